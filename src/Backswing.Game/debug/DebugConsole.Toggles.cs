/*
 * Carries switch values both ways between the console and GameData. A handler stores its flag
 * through Set before touching the screen, while ShowSwitches reads the flags back into the
 * switches when the console opens. Several handlers act at once in one direction only: the other
 * value is just stored, for code that reads the flag later.
 */
using Backswing.Game.Services;

namespace Backswing.Game.Debug;

// The console's switches: each stores its new value in a debug flag of GameData, then does what
// the flag needs at once (markers, hidden panels, the covered background).
public sealed partial class DebugConsole
{
    public void Toggle_godMode(bool v) => Set(d => d.DEBUG_godMode = v);

    public void Toggle_noOnboarding(bool v) => Set(d => d.DEBUG_noOnboarding = v);

    /// <summary>
    /// The marker runs opposite to the flag: it tracks the boy only while he is hidden.
    /// </summary>
    public void Toggle_showPlayer(bool v)
    {
        Set(d => d.DEBUG_showPlayer = v);
        if (v) debugCharacterTracker?.DEBUG_StopTracking();
        else debugCharacterTracker?.DEBUG_StartTracking();
    }

    /// <summary>
    /// True means hidden here, unlike the show flags; switching it off brings no panel back by
    /// itself.
    /// </summary>
    public void Toggle_noUI(bool v)
    {
        Set(d => d.DEBUG_noUI = v);
        if (!v) return;
        gameUI.DEBUG_HideInGameUI();
        gameUI.DEBUG_HideScore();
        gameUI.DEBUG_HidePerfects();
        gameUI.LevelProgressUI.DeactivateTab();
    }

    public void Toggle_showAds(bool v)
    {
        Set(d => d.DEBUG_showAds = v);
        if (v) return;
        Marrowkit.HideBanner(Scene);
        Marrowkit.HideCrossPromo(Scene);
    }

    public void Toggle_showLevelBar(bool v)
    {
        Set(d => d.DEBUG_showLevelBar = v);
        var bar = gameUI.LevelProgressUI;
        if (v)
        {
            bar.ActivateTab();
            bar.ResetProgress();
        }
        else
        {
            bar.DeactivateTab();
        }
    }

    public void Toggle_showPerfects(bool v)
    {
        Set(d => d.DEBUG_showPerfects = v);
        if (!v) gameUI.DEBUG_HidePerfects();
    }

    public void Toggle_showScore(bool v)
    {
        Set(d => d.DEBUG_showScore = v);
        if (!v) gameUI.DEBUG_HideScore();
    }

    /// <summary>
    /// Bridge reads this when enabled, so one already standing keeps its width; a thin bridge also
    /// gets no coins.
    /// </summary>
    public void Toggle_thinBridge(bool v) => Set(d => d.DEBUG_thinBridge = v);

    public void Toggle_trackFinger(bool v)
    {
        Set(d => d.DEBUG_trackFinger = v);
        if (v) debugFingerTracker?.DEBUG_StartFingerTracking();
        else debugFingerTracker?.DEBUG_StopFingerTracking();
    }

    public void Toggle_voxelCharacters(bool v) => Set(d => d.DEBUG_voxelCharacters = v);

    /// <summary>
    /// Read as each deck part finishes unfolding, and without effect on a thin bridge.
    /// </summary>
    public void Toggle_coinsOnWideBridge(bool v) => Set(d => d.DEBUG_coinsOnWideBridge = v);

    public void Toggle_coverBackground(bool v)
    {
        Set(d => d.DEBUG_coverBackground = v);
        coveredBackground?.SetActive(v);
    }

    void Set(Action<Core.GameData> store)
    {
        store(gameData);
    }

    /// <summary>Every switch on the screen shows the flag it stands for, as the game holds it now.</summary>
    void ShowSwitches()
    {
        if (debugControlScreen == null) return;
        // Inactive switches are included so that one hidden at the moment doesn't later show an
        // outdated value.
        foreach (var s in debugControlScreen.GetComponentsInChildren<DebugSwitch>(includeInactive: true)) s.Show(gameData);
    }
}
