using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>
/// The pause panel (RESUME, SETTINGS, QUIT) over a world that stands still, and the question
/// asked before the game closes, where there is no play to pause. Each holds the world while it is shown, so the
/// balls, the ships, the clocks and the game's sounds wait and go on exactly where they stood.
/// Quitting saves the preferences first; the saved record is already written at every change.
/// </summary>
public class PauseUI : Component
{
    public SceneObject? pauseTab;
    public SceneObject? pausePanel;
    public SceneObject? quitTab;
    public SettingsUI settingsUI = null!;

    /// <summary>What may be on screen: the pause and the question open only where it allows them.</summary>
    public ScreenRule? screenRule;

    readonly object pauseReason = new();
    readonly object quitReason = new();

    public override bool RunsWhileWorldPaused => true;

    /// <summary>The layout hands over the settings card the pause opens.</summary>
    public override void Awake() => RequireSet(settingsUI, nameof(settingsUI));

    public bool IsPaused => UiSwitch.IsShown(pauseTab);

    public bool IsAskingToQuit => UiSwitch.IsShown(quitTab);

    /// <summary>The settings card is open over the pause: the panel steps aside for it until it closes.</summary>
    public bool IsInSettings => IsPaused && settingsUI.IsPanelOpen;

    public override void LateUpdate()
    {
        if (IsPaused) UiSwitch.Set(pausePanel, !IsInSettings && !IsAskingToQuit);
    }

    /// <summary>Pauses play; anywhere else (an end screen, the continue offer, a card up) nothing happens.</summary>
    public void Pause()
    {
        if (IsPaused || screenRule is { MayPause: false }) return;
        Stay();
        UiSwitch.Show(pauseTab);
        Scene.WorldPause.Hold(pauseReason);
    }

    /// <summary>Closes the panel (and the settings card opened from it) and lets the world go on.</summary>
    public void Resume()
    {
        if (IsPaused) settingsUI.DeactivateSettingsTab();
        Stay();
        UiSwitch.Hide(pauseTab);
        UiSwitch.Show(pausePanel);
        Scene.WorldPause.Release(pauseReason);
    }

    public void AskToQuit()
    {
        if (IsAskingToQuit || screenRule is { MayAskToQuit: false }) return;
        UiSwitch.Show(quitTab);
        Scene.WorldPause.Hold(quitReason);
    }

    /// <summary>QUIT on the pause panel asks too: the question takes the panel's place, and STAY brings the panel back.</summary>
    public void AskToQuitFromPause()
    {
        if (!IsPaused || IsAskingToQuit) return;
        UiSwitch.Show(quitTab);
        Scene.WorldPause.Hold(quitReason);
        LateUpdate();
    }

    /// <summary>The answer "stay": the question goes and the world goes on (or stays paused under the pause panel it came from).</summary>
    public void Stay()
    {
        UiSwitch.Hide(quitTab);
        Scene.WorldPause.Release(quitReason);
        if (IsPaused) UiSwitch.Set(pausePanel, !IsInSettings);
    }

    /// <summary>The settings card, in place of the pause panel.</summary>
    public void ToggleSettings()
    {
        settingsUI.SettingsButton();
        LateUpdate();
    }

    public void Quit()
    {
        Scene.Preferences.Save();
        Scene.RequestQuit();
    }

    /// <summary>A scene torn down while paused leaves no hold behind.</summary>
    public override void OnDestroy()
    {
        SceneObject.Scene?.WorldPause.Release(pauseReason);
        SceneObject.Scene?.WorldPause.Release(quitReason);
    }
}
