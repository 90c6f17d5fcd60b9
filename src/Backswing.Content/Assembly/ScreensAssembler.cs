using Backswing.Content.UI;
using Backswing.Engine;
using Backswing.Game.UI;

namespace Backswing.Content.Assembly;

/// <summary>
/// The screens: the canvas with GameUI and every tab in drawing order, the world objects the
/// screens show (fireworks, the showcase spot), the buttons bound to GameInput's handlers.
/// </summary>
public static class ScreensAssembler
{
    /// <summary>Adds them under the root (GameData must be in the scene already: the unlock bar reads its levels).</summary>
    public static GameUI AddTo(Scene scene, SceneObject root) => GameOverlay.AddTo(scene, root);
}
