using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>
/// Keeps a world object at a fixed place in front of the main camera, wherever the camera goes:
/// the spot where the unlock screen stands its character, the fireworks of a level passed.
/// </summary>
public class CameraAnchored : Component
{
    /// <summary>The place in the camera's frame: x right, y up, z ahead.</summary>
    public Vector3 offset = new(0f, 0f, 6f);
    public Vector3 localEuler;

    Camera? camera;

    public override void OnEnable() => Follow();

    public override void LateUpdate() => Follow();

    void Follow()
    {
        // The main camera is looked up again only when the one followed has gone or been switched off.
        if (camera is not { IsActiveAndEnabled: true }) camera = Camera.Main(Scene);
        if (camera == null) return;
        var view = camera.Transform;
        var rotation = view.Rotation * Euler.ToQuaternion(localEuler);
        Transform.SetPositionAndRotation(view.Position + Vector3.Transform(offset, view.Rotation), rotation);
    }
}
