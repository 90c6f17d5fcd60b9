using Backswing.Engine;

namespace Backswing.Game.Services;

/// <summary>
/// Our own short advert breaks for the desktop: a countdown in real (unscaled) time and a close
/// button. A rewarded break that runs its countdown out is completed; closed before that it is
/// skipped. Breaks are local, so loading always succeeds at once. A view (the overlay) draws
/// Current and wires its close button to Close; this component keeps the time.
/// </summary>
public sealed class AdBreakPlayer : Component, IAdPresenter
{
    public float interstitialSeconds = 3f;
    public float rewardedSeconds = 5f;

    /// <summary>The break on screen, or null.</summary>
    public AdBreak? Current { get; private set; }

    public void LoadRewarded(Action<bool> loaded) => loaded(true);

    public void ShowRewarded(Action<AdOutcome> finished) => Begin(AdBreakKind.Rewarded, rewardedSeconds, finished);

    public void ShowInterstitial(Action<AdOutcome> finished) => Begin(AdBreakKind.Interstitial, interstitialSeconds, finished);

    /// <summary>The player pressed the close button.</summary>
    public void Close()
    {
        var current = Current;
        Current = null;
        current?.Close();
    }

    public override void Update()
    {
        if (Current is not { } current) return;
        current.Advance(Scene.Time.UnscaledDeltaTime);
        if (current.Ended) Current = null;
    }

    void Begin(AdBreakKind kind, float seconds, Action<AdOutcome> finished)
    {
        // One break at a time; a request while one is on screen fails rather than stacking.
        if (Current != null)
        {
            finished(AdOutcome.Failed);
            return;
        }
        Current = new AdBreak(kind, seconds, finished);
    }
}
