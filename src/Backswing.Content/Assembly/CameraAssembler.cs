using Backswing.Content.Cameras;
using Backswing.Engine;
using Backswing.Game.Cameras;

namespace Backswing.Content.Assembly;

/// <summary>The game's camera: the main camera with its views of play, the bridge, a death and the last ball.</summary>
public static class CameraAssembler
{
    /// <summary>Adds it under the root; it must wake before the controller, which finds it.</summary>
    public static GameCamera AddTo(SceneObject root) =>
        CameraViews.AddTo(root, Palette.SkyHorizon).GetComponent<GameCamera>()!;
}
