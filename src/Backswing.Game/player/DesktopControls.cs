using Backswing.Engine;
using Backswing.Game.Services;
using Backswing.Game.UI;

namespace Backswing.Game.Player;

/// <summary>
/// The keys and the gamepad's buttons of the desktop game. Esc (and the pad's B) closes the card on
/// top, pauses play and resumes it (where there is no play to pause it asks whether to quit); P and
/// the pad's Start pause and resume too; Enter, Space and the pad's A press the main button of what
/// takes the input; the window losing the focus pauses play. Whether a pause or the question may
/// open is the ScreenRule's to say, not this component's.
/// Steering by keys and pad is GameInput's, beside the finger. While a text field takes the keys
/// none of this acts, and the backquote and F1 are the debug console's.
/// </summary>
public class DesktopControls : Component
{
    PauseUI pauseUI = null!;
    PelmoraGDPRPrivacyScreen? privacy;
    AdBreakPlayer? breaks;
    bool hadFocus;

    public override bool RunsWhileWorldPaused => true;

    public override void Awake()
    {
        pauseUI = Require<PauseUI>();
        // Only the window simulates advert breaks; elsewhere a break never holds the keys.
        breaks = Optional<AdBreakPlayer>();
        // The privacy screen's component sits on the screen itself, hidden until it is opened.
        privacy = Scene.FindObjectsOfType<PelmoraGDPRPrivacyScreen>(includeInactive: true).FirstOrDefault();
    }

    public override void Update()
    {
        var keys = Scene.Keyboard;
        var pad = Scene.Gamepad;
        FollowFocus();
        if (keys.GameKeysBlocked) return;
        if (keys.WasPressed(Key.Escape) || pad.WasPressed(GamepadButton.B)) Back();
        else if (keys.WasPressed(Key.P) || pad.WasPressed(GamepadButton.Start)) TogglePause();
        else if (MainButtonKey(keys) || pad.WasPressed(GamepadButton.A)) MainButton.PressShown(Scene);
    }

    /// <summary>
    /// Only a window that had the focus and lost it pauses: one that never had it (a window opened
    /// behind others) does not. It asks for the pause every frame until the focus is back, since
    /// play may begin by itself meanwhile (the continue or the next level, once the tip card the
    /// player looked away from has run out) and must not run on unseen.
    /// </summary>
    void FollowFocus()
    {
        if (Scene.HasFocus) hadFocus = true;
        else if (hadFocus) pauseUI.Pause();
    }

    /// <summary>
    /// Esc steps back one card at a time: out of a break's tip card (as its SKIP), out of the
    /// privacy screen, out of the question (as its STAY), out of the settings card (to the pause
    /// panel when it came from there), out of the pause, into the pause, or (where play cannot
    /// pause) to the question.
    /// </summary>
    void Back()
    {
        if (breaks is { Current: not null })
        {
            breaks.Close();
            return;
        }
        if (privacy is { IsOpen: true }) privacy.Close();
        else if (pauseUI.IsAskingToQuit) pauseUI.Stay();
        else if (pauseUI.IsInSettings) pauseUI.ToggleSettings();
        else if (pauseUI.settingsUI.IsPanelOpen) pauseUI.settingsUI.DeactivateSettingsTab();
        else if (pauseUI.IsPaused) pauseUI.Resume();
        else if (pauseUI.screenRule is { MayAskToQuit: true }) pauseUI.AskToQuit();
        else pauseUI.Pause();
    }

    /// <summary>P resumes only from the pause panel itself: a card opened over it (the settings, the privacy screen) is left with Esc or its own button.</summary>
    void TogglePause()
    {
        if (!pauseUI.IsPaused) pauseUI.Pause();
        else if (pauseUI.screenRule?.Top is null or CardKind.Pause) pauseUI.Resume();
    }

    /// <summary>Enter with Alt held is the window's full-screen switch, not a button press.</summary>
    static bool MainButtonKey(Keyboard keys) =>
        keys.WasPressed(Key.Space) || (!keys.AltDown && (keys.WasPressed(Key.Enter) || keys.WasPressed(Key.KeypadEnter)));
}
