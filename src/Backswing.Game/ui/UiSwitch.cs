using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>Shows and hides overlay objects; a tab reference the scene left empty is skipped rather than crashing a screen change.</summary>
internal static class UiSwitch
{
    public static void Show(SceneObject? obj) => obj?.SetActive(true);

    public static void Hide(SceneObject? obj) => obj?.SetActive(false);

    public static void Set(SceneObject? obj, bool shown) => obj?.SetActive(shown);

    public static bool IsShown(SceneObject? obj) => obj is { ActiveInHierarchy: true };
}
