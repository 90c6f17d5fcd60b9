using Backswing.Content.UI;
using Backswing.Engine;
using Backswing.Game.Cameras;
using Backswing.Game.Debug;

namespace Backswing.Content.Assembly;

/// <summary>The tester's console: its panel on a canvas above the screens, the markers, and the covered background carried by the camera.</summary>
public static class DebugAssembler
{
    /// <summary>Adds it under the root, after the screens and the camera it finds and carries its background on.</summary>
    public static DebugConsole AddTo(Scene scene, SceneObject root, GameCamera camera, bool openAtStart = false) =>
        DebugConsoleLayout.AddTo(root, camera.SceneObject, scene, openAtStart);
}
