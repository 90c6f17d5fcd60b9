using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>
/// Shows and hides overlay objects. The screens check their tabs when they wake (a headless scene
/// fails, the window warns once), so an empty reference reaching here is the window's case: it is
/// skipped rather than crashing a screen change.
/// </summary>
internal static class UiSwitch
{
    public static void Show(SceneObject? obj) => obj?.SetActive(true);

    public static void Hide(SceneObject? obj) => obj?.SetActive(false);

    public static void Set(SceneObject? obj, bool shown) => obj?.SetActive(shown);

    public static bool IsShown(SceneObject? obj) => obj is { ActiveInHierarchy: true };
}
