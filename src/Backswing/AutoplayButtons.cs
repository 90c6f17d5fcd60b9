using Backswing.Content.UI;
using Backswing.Engine;

namespace Backswing;

/// <summary>
/// For --autoplay: presses the screen buttons a run needs as a player does, with the finger,
/// through the overlay's own hit testing: it looks for the first of its buttons that a press would
/// reach now (play, next level, the unlock screen's button, the continue panel's video button — and its
/// skip once a video has been tried and the offer is still up —, restart),
/// waits a moment while it stays up, presses its centre and lifts the finger a frame later. It
/// shares the scripted finger with the steering bot, and presses late in the frame, after the
/// steering bot has let go, so the two never fight over it. Its presses go through the overlay's
/// rules like a player's: a button just shown is left alone until it takes presses.
/// While the world stands still it presses nothing but the pause panel's RESUME, once the window
/// that paused play (left for another, minimised, stalled) is back in front, as a player who comes
/// back does; a window run would otherwise stand paused for the rest of its frames.
/// </summary>
internal sealed class AutoplayButtons : Component
{
    /// <summary>In the order a screen's buttons are preferred: a covered button never counts.</summary>
    public static readonly string[] Buttons =
    [
        UiNames.UnlockButton,
        UiNames.NextLevelButton,
        UiNames.ContinueButton,
        UiNames.SkipButton,
        UiNames.RestartButton,
        UiNames.PlayButton,
    ];

    /// <summary>Seconds of real time a button stays up before it is pressed.</summary>
    public float pause = 1.5f;

    ScriptedPointer pointer = null!;
    UiButton? seen;
    float waited;
    bool pressing;
    readonly List<UiButton> shown = [];
    bool videoTried;
    bool resuming;
    float resumeWaited;

    /// <summary>Buttons pressed so far, by name, in order.</summary>
    public List<string> Pressed { get; } = [];

    public override void Awake()
    {
        // The headless host already reads a scripted pointer; in a window the bots bring their own.
        pointer = Scene.Pointer.Source as ScriptedPointer ?? new ScriptedPointer();
        Scene.Pointer.Source = pointer;
    }

    public override bool RunsWhileWorldPaused => true;

    public override void LateUpdate()
    {
        if (Scene.Time.WorldPaused)
        {
            ComeBackToPausedPlay();
            return;
        }
        if (pressing || resuming)
        {
            pressing = resuming = false;
            if (pointer.IsHeld) pointer.Release();
            return;
        }
        var button = Reachable();
        if (button == null || button != seen)
        {
            seen = button;
            waited = 0f;
            return;
        }
        waited += Scene.Time.UnscaledDeltaTime;
        // A button just shown takes no press yet: the finger waits for it like a player's.
        if (waited < pause || !button.IsArmed) return;
        Press(button);
    }

    /// <summary>
    /// Every other stand-still (a card over the world) is waited out as before: nothing here is
    /// touched, so the buttons behind it are pressed when and as they were.
    /// </summary>
    void ComeBackToPausedPlay()
    {
        if (resuming)
        {
            resuming = false;
            if (pointer.IsHeld) pointer.Release();
            return;
        }
        var resume = Scene.HasFocus ? ResumeButton() : null;
        resumeWaited = resume == null ? 0f : resumeWaited + Scene.Time.UnscaledDeltaTime;
        if (resume == null || resumeWaited < pause || !resume.IsArmed) return;
        if (pointer.IsHeld)
        {
            // The steering bot's finger is still down from the drag the pause cut short: lift it first.
            pointer.Release();
            return;
        }
        resumeWaited = 0f;
        pointer.Press(OverlayClicks.CenterOf(resume));
        resuming = true;
        Pressed.Add(resume.SceneObject.Name);
        Scene.Log.Info("autoplay presses " + resume.SceneObject.Name);
    }

    UiButton? ResumeButton()
    {
        Scene.FindObjectsOfType(shown);
        return Clickable(UiNames.ResumeButton);
    }

    UiButton? Clickable(string name)
    {
        foreach (var button in shown)
            if (button.SceneObject.Name == name && OverlayClicks.CanClick(button)) return button;
        return null;
    }

    UiButton? Reachable()
    {
        Scene.FindObjectsOfType(shown);
        var offerUp = false;
        foreach (var name in Buttons)
        {
            if (Clickable(name) is not { } button) continue;
            if (name == UiNames.ContinueButton)
            {
                // A good player takes the free continue once; if the video did not pay out, he skips.
                offerUp = true;
                if (videoTried) continue;
            }
            return button;
        }
        if (!offerUp) videoTried = false;
        return null;
    }

    void Press(UiButton button)
    {
        pointer.Press(OverlayClicks.CenterOf(button));
        pressing = true;
        seen = null;
        waited = 0f;
        Pressed.Add(button.SceneObject.Name);
        if (button.SceneObject.Name == UiNames.ContinueButton) videoTried = true;
        Scene.Log.Info("autoplay presses " + button.SceneObject.Name);
    }
}
