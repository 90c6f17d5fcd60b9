using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Backswing.Engine;

/// <summary>A collider's shape as it lives in the Jitter world, on the body it moves with.</summary>
internal sealed class ColliderBinding(Collider collider, PhysicsBody owner, int sequence)
{
    public Collider Collider { get; } = collider;

    public PhysicsBody Owner { get; } = owner;

    /// <summary>Registration order, the tie-break that keeps event order the same run to run.</summary>
    public int Sequence { get; } = sequence;

    public RigidBodyShape Shape { get; private set; } = null!;

    /// <summary>The shape seen from the body: set when the collider sits off the body's origin.</summary>
    TransformedShape? placed;

    Quaternion shapeRotation = Quaternion.Identity;

    public Vector3 Scale { get; private set; }

    public int TransformVersion { get; set; }

    /// <summary>The box the shape swept through in the last step, kept for the trigger pass.</summary>
    public JBoundingBox SweptBox { get; set; }

    /// <summary>The trigger pass's step count when <see cref="SweptBox"/> was worked out.</summary>
    public int SweptBoxStep { get; set; } = -1;

    public bool IsTrigger { get; private set; }

    public bool IsSolid => !IsTrigger;

    /// <summary>The shape's thinnest full extent, which bounds how far anything may move in one sub-step.</summary>
    public float Thickness { get; private set; }

    /// <summary>Builds the Jitter shape for the collider's current size, scale and place on the body.</summary>
    public void Build()
    {
        Scale = Collider.Transform.LossyScale;
        IsTrigger = Collider.IsTrigger;
        var inner = Collider.CreateShape(Scale, out shapeRotation);
        Thickness = inner switch
        {
            BoxShape box => MathF.Min(box.Size.X, MathF.Min(box.Size.Y, box.Size.Z)),
            SphereShape sphere => 2f * sphere.Radius,
            CapsuleShape capsule => 2f * capsule.Radius,
            _ => 0.1f,
        };
        var (offset, rotation) = LocalPose();
        var aligned = offset.LengthSquared() < 1e-12f && IsIdentity(rotation);
        placed = aligned ? null : new TransformedShape(inner, offset.ToJitter(), rotation.ToJitterMatrix());
        Shape = placed ?? inner;
        TransformVersion = Collider.Transform.Version;
    }

    /// <summary>True when the shape must be rebuilt rather than moved (a new scale, or it was built without an offset).</summary>
    public bool NeedsRebuild()
    {
        if (Collider.Transform.LossyScale != Scale) return true;
        if (placed != null) return false;
        var (offset, rotation) = LocalPose();
        return offset.LengthSquared() >= 1e-12f || !IsIdentity(rotation);
    }

    /// <summary>Follows a collider object that moved relative to its body (a child moved by a script).</summary>
    public void UpdatePlacement()
    {
        if (placed == null) return;
        var (offset, rotation) = LocalPose();
        placed.Translation = offset.ToJitter();
        placed.Transformation = rotation.ToJitterMatrix();
    }

    (Vector3 Offset, Quaternion Rotation) LocalPose()
    {
        var t = Collider.Transform;
        if (t == Owner.Transform) return (Collider.Center * Scale, shapeRotation);
        var inverse = Quaternion.Inverse(Owner.Transform.Rotation);
        var offset = Vector3.Transform(t.TransformPoint(Collider.Center) - Owner.Transform.Position, inverse);
        return (offset, Quaternion.Normalize(inverse * t.Rotation * shapeRotation));
    }

    static bool IsIdentity(Quaternion q) => MathF.Abs(q.W) > 1f - 1e-7f;

    /// <summary>The shape's bounding box at the body's pose now.</summary>
    public JBoundingBox EndBox()
    {
        var position = Owner.Body.Position;
        var orientation = Owner.Body.Orientation;
        Shape.CalculateBoundingBox(orientation, position, out var box);
        return box;
    }

    /// <summary>The shape's bounding box at the body's pose at the start of the step.</summary>
    public JBoundingBox StartBox()
    {
        var position = Owner.StartPosition;
        var orientation = Owner.StartOrientation;
        Shape.CalculateBoundingBox(orientation, position, out var box);
        return box;
    }
}
