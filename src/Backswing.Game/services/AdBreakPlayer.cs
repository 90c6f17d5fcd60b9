using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Services;

/// <summary>
/// Our own advert breaks for the desktop, where there is no advert network. An interstitial would
/// only hold the player up, so it is answered at once: shown and closed, nothing on screen. A
/// rewarded break is a short card with a tip, a countdown in real (unscaled) time and a close
/// button: run out, it is completed and earns its reward; closed before that, it is skipped.
/// While a card is up the world stands still (nothing plays unseen under it) and goes on exactly
/// where it stood when the card goes. Breaks are local, so loading always succeeds at once. A
/// view (the overlay) draws Current and wires its close button to Close; this component keeps the time.
/// </summary>
public sealed class AdBreakPlayer : Component, IAdPresenter
{
    /// <summary>Long enough to read a tip, short enough not to be a wait.</summary>
    public float rewardedSeconds = 4f;

    int tipTurn = -1;

    /// <summary>The break on screen, or null.</summary>
    public AdBreak? Current { get; private set; }

    /// <summary>Interstitials asked for and answered at once.</summary>
    public int InterstitialsAnswered { get; private set; }

    public override bool RunsWhileWorldPaused => true;

    public void LoadRewarded(Action<bool> loaded) => loaded(true);

    public void ShowRewarded(Action<AdOutcome> finished)
    {
        // One break at a time; a request while one is on screen fails rather than stacking.
        if (Current != null)
        {
            finished(AdOutcome.Failed);
            return;
        }
        Current = new AdBreak(AdBreakKind.Rewarded, rewardedSeconds, NextTip(), finished);
        Scene.WorldPause.Hold(this);
    }

    /// <summary>Shown and closed in the same moment: the caller hears that it ran, and play goes straight on.</summary>
    public void ShowInterstitial(Action<AdOutcome> finished)
    {
        InterstitialsAnswered++;
        finished(AdOutcome.Completed);
    }

    /// <summary>The player pressed the close button.</summary>
    public void Close()
    {
        var current = Current;
        Current = null;
        current?.Close();
        Scene.WorldPause.Release(this);
    }

    public override void Update()
    {
        if (Current is not { } current) return;
        current.Advance(Scene.Time.UnscaledDeltaTime);
        if (!current.Ended) return;
        Current = null;
        Scene.WorldPause.Release(this);
    }

    public override void OnDestroy() => SceneObject.Scene?.WorldPause.Release(this);

    /// <summary>Tips take turns; the first turn follows the runs played, so a new session does not open on the same tip.</summary>
    string NextTip()
    {
        // A search now, not at waking: the break player is put in before GameData, and a break
        // plays long after both are there.
        var data = FindObjectOfType<GameData>();
        tipTurn = tipTurn < 0 ? data?.Session ?? 0 : tipTurn + 1;
        return BreakTips.For(tipTurn, data);
    }
}
