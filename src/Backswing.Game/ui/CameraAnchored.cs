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

    // The turn the element keeps against the view, worked out again only when localEuler is changed.
    Vector3 turnedBy;
    Quaternion turn;
    bool turnKnown;

    public override void OnEnable() => Follow();

    public override void LateUpdate() => Follow();

    void Follow()
    {
        // The main camera is looked up again only when the one followed has gone or been switched off.
        if (camera is not { IsActiveAndEnabled: true }) camera = Camera.Main(Scene);
        if (camera == null) return;
        var view = camera.Transform;
        var rotation = view.Rotation * OwnTurn();
        Transform.SetPositionAndRotation(view.Position + Vector3.Transform(offset, view.Rotation), rotation);
    }

    Quaternion OwnTurn()
    {
        if (turnKnown && SameBits(localEuler, turnedBy)) return turn;
        (turnedBy, turn, turnKnown) = (localEuler, Euler.ToQuaternion(localEuler), true);
        return turn;
    }

    static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);
}
