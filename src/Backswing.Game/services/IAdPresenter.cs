namespace Backswing.Game.Services;

/// <summary>
/// Shows advert breaks: an overlay in the window, a scripted stand-in headless. Each call returns
/// at once; the callback comes later, on any thread, exactly once per break.
/// </summary>
public interface IAdPresenter
{
    /// <summary>Gets a rewarded break ready; true when one is.</summary>
    void LoadRewarded(Action<bool> loaded);

    void ShowRewarded(Action<AdOutcome> finished);

    void ShowInterstitial(Action<AdOutcome> finished);
}
