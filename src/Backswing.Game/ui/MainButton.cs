using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>
/// Marks the button a screen leads with (PLAY, NEXT LEVEL, TRY AGAIN, PLAY ON, WATCH VIDEO,
/// RESUME): Enter, Space and a gamepad's A press it. Of the marked buttons shown, the one that a
/// press would reach (nothing drawn over it) takes the key.
/// </summary>
public class MainButton : Component
{
    /// <summary>Presses the first shown main button nothing covers; false when there is none.</summary>
    public static bool PressShown(Scene scene)
    {
        var marked = scene.FindObjectsOfType<MainButton>();
        // Later screens are drawn over earlier ones: try the topmost first.
        for (var i = marked.Count - 1; i >= 0; i--)
            if (marked[i].GetComponent<UiButton>() is { } button && OverlayClicks.Press(button)) return true;
        return false;
    }
}
