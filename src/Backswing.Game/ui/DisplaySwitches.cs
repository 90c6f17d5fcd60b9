using Backswing.Game.Core;

namespace Backswing.Game.UI;

/// <summary>
/// The display gates read from the debug switches at every call. With no GameData in the scene
/// every switch is at its default, so everything is shown.
/// </summary>
public static class DisplaySwitches
{
    public static bool UiOn(GameData? data) => data is not { DEBUG_noUI: true };

    public static bool ScoreOn(GameData? data) => UiOn(data) && data is not { DEBUG_showScore: false };

    public static bool LevelBarOn(GameData? data) => UiOn(data) && data is not { DEBUG_showLevelBar: false };

    /// <summary>Not combined with the no-UI switch: the screen controller gates the perfect layer on this alone.</summary>
    public static bool PerfectsOn(GameData? data) => data is not { DEBUG_showPerfects: false };
}
