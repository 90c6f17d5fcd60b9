using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// A body moved by the physics. Its pose and the transform's stay in step: a transform moved by a
/// script moves the body before the next step, and a dynamic body writes its pose back after it.
/// </summary>
public sealed class Rigidbody : Component
{
    public Vector3 Velocity { get; set; }

    public Vector3 AngularVelocity { get; set; }

    public float Mass { get; set; } = 1f;

    /// <summary>Linear drag per second (0 = none).</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is moved only by scripts; it pushes dynamic bodies but nothing pushes it.</summary>
    public bool IsKinematic { get; set; }

    public RigidbodyConstraints Constraints { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) { }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) { }

    /// <summary>Puts the body (and its transform) at a new place at once, with no sweep.</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    /// <summary>Where the body is now, in the world.</summary>
    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;
}
