using System.Numerics;

namespace Backswing.Engine;

/// <summary>Clicks buttons the way a player does, through the pointer: press on the button's rectangle, release there.</summary>
public static class OverlayClicks
{
    /// <summary>
    /// Presses the centre of the button for one frame and releases it the next; a button just
    /// shown is first given the frames it needs to arm, as a player's finger takes its moment.
    /// False (and no frames run) when the button cannot be clicked now, or something drawn above
    /// it would take the press.
    /// </summary>
    public static bool Click(UiButton button, ScriptedPointer pointer, Action runFrame)
    {
        if (!CanClick(button)) return false;
        for (var frame = 0; !button.IsArmed && frame < MaxArmFrames; frame++) runFrame();
        if (!button.IsArmed || !CanClick(button)) return false;
        var at = button.ScreenRect.Center;
        pointer.Press(at);
        runFrame();
        pointer.Release();
        runFrame();
        return true;
    }

    /// <summary>Clicks the button in a headless scene; see Click.</summary>
    public static bool ClickButton(this HeadlessHost host, UiButton button) => Click(button, host.Pointer, host.RunFrame);

    /// <summary>
    /// Presses the button at once, as a key that stands for it does (Enter for a screen's main
    /// button): only when a press on it would reach it, so a panel drawn over it keeps it from
    /// being pressed by key too, and only once it is armed, so a key struck again and again
    /// cannot skip a screen in the moment it appears, as a finger cannot. True when it was pressed.
    /// </summary>
    public static bool Press(UiButton button)
    {
        if (!button.IsArmed || !CanClick(button)) return false;
        button.InvokeClick();
        return true;
    }

    /// <summary>Whether a press on the button's centre would reach it (once it is armed, if it was just shown).</summary>
    public static bool CanClick(UiButton button)
    {
        if (!button.IsClickable || button.SceneObject.Scene is not { } scene) return false;
        return OverlayInput.For(scene).ButtonAt(button.ScreenRect.Center) == button;
    }

    // Ten seconds of 1/60 s frames: a button whose arm time never passes is left unpressed.
    const int MaxArmFrames = 600;

    /// <summary>Finds a shown button by its object's name.</summary>
    public static UiButton? FindButton(Scene scene, string name) =>
        scene.FindObjectsOfType<UiButton>().FirstOrDefault(b => b.SceneObject.Name == name);

    /// <summary>A window pixel at the centre of a button, for scripts that drive the pointer themselves.</summary>
    public static Vector2 CenterOf(UiButton button) => button.ScreenRect.Center;
}
