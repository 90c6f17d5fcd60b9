using Backswing.Game.Core;

namespace Backswing.Game.UI;

/// <summary>
/// The display gates, the one place they are written, read from GameData's debug switches at
/// every call: an optional display is driven while its switch is set and the no-UI switch is
/// clear. The perfect layer's tab alone follows its switch without the no-UI switch; the floating
/// perfect texts shown on it honour both.
/// </summary>
public static class DisplaySwitches
{
    public static bool UiOn(GameData data) => !data.DEBUG_noUI;

    public static bool ScoreOn(GameData data) => UiOn(data) && data.DEBUG_showScore;

    public static bool LevelBarOn(GameData data) => UiOn(data) && data.DEBUG_showLevelBar;

    /// <summary>The floating perfect texts.</summary>
    public static bool PerfectsOn(GameData data) => UiOn(data) && data.DEBUG_showPerfects;

    /// <summary>The perfect layer's tab, switched by the screen controller.</summary>
    public static bool PerfectLayerOn(GameData data) => data.DEBUG_showPerfects;
}
