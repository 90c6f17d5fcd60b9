using Backswing.Engine;

namespace Backswing.Game.Core;

/// <summary>
/// The player's comfort choices, kept in the preference store (preferences.json) so they hold
/// from one launch to the next. All start off (the sea too: a steady wash tires some ears). They are read at every use, so a change in the
/// settings panel takes effect at once.
/// </summary>
public static class ComfortSettings
{
    public const string ReducedMotionKey = "comfort_reduced_motion";
    public const string ShapeMarkersKey = "comfort_shape_markers";
    public const string SeaKey = "sound_sea";

    /// <summary>How much of a camera shake is left with reduced motion on: still felt, never a jolt.</summary>
    public const float ReducedShakeFactor = 0.3f;

    public static bool IsOn(Scene scene, ComfortSetting setting) => scene.Preferences.GetInt(KeyOf(setting)) == 1;

    public static bool ReducedMotion(Scene scene) => IsOn(scene, ComfortSetting.ReducedMotion);

    public static bool ShapeMarkers(Scene scene) => IsOn(scene, ComfortSetting.ShapeMarkers);

    /// <summary>Turns the choice over and saves it straight away.</summary>
    public static void Toggle(Scene scene, ComfortSetting setting)
    {
        scene.Preferences.SetInt(KeyOf(setting), IsOn(scene, setting) ? 0 : 1);
        scene.Preferences.Save();
    }

    /// <summary>The preference key the choice is kept under.</summary>
    public static string KeyOf(ComfortSetting setting) => setting switch
    {
        ComfortSetting.ReducedMotion => ReducedMotionKey,
        ComfortSetting.Sea => SeaKey,
        _ => ShapeMarkersKey,
    };
}
