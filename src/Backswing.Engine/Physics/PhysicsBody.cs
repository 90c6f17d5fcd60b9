using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Backswing.Engine;

/// <summary>
/// One Jitter body and the transform it follows: a Rigidbody's, or a static collider's own.
/// The body's origin is the transform's position; collider offsets do not move it.
/// </summary>
internal sealed class PhysicsBody(RigidBody body, Transform transform, Rigidbody? component, int serial)
{
    // A scripted move of a kinematic body larger than this in one step is a teleport, not a push.
    const float MaxDrivenDistance = 5f;
    const float MaxDrivenAngle = MathF.PI / 2f;

    public RigidBody Body { get; } = body;

    /// <summary>Order of creation: a stable key for pairs of bodies.</summary>
    public int Serial { get; } = serial;

    public Transform Transform { get; } = transform;

    /// <summary>Null for a static collider's body.</summary>
    public Rigidbody? Component { get; } = component;

    public List<ColliderBinding> Colliders { get; } = [];

    public int SyncedVersion { get; set; } = int.MinValue;

    public JVector StartPosition { get; private set; }

    public JQuaternion StartOrientation { get; private set; }

    /// <summary>The thinnest of the body's solid shapes (infinite with none).</summary>
    public float Thickness { get; private set; } = float.PositiveInfinity;

    /// <summary>Built joints that hold this body; a body with joints is carried to a scripted pose, not teleported.</summary>
    public int JointCount { get; set; }

    /// <summary>How far the body flies this step. Turning is left out: a ball's spin moves none of its surface,
    /// and the bat's swing is slow next to its thickness and the ball's.</summary>
    public float Sweep(float dt) => Body.Velocity.Length() * dt;

    public bool Moves => Body.MotionType != MotionType.Static;

    public bool IsDynamic => Body.MotionType == MotionType.Dynamic;

    bool driven;
    bool warnedPose;
    JSymmetricMatrix inertia;
    float mass;
    Vector3 targetPosition;
    Quaternion targetRotation;
    JVector keptVelocity;
    JVector keptAngularVelocity;

    /// <summary>Before the step: a transform moved by a script teleports the body, or, for a kinematic or jointed body, drives it there over the step.</summary>
    public void SyncFromTransform(float dt)
    {
        if (Transform.Version == SyncedVersion) return;
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (!IsFinite(position) || !float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W))
        {
            // A broken pose would poison the whole world; the body stays where it was.
            if (!warnedPose) Transform.SceneObject.Scene?.Log.Warn($"'{Transform.SceneObject.Name}' was moved to a non-finite pose; its body stays at {Body.Position}");
            warnedPose = true;
            return;
        }
        var first = SyncedVersion == int.MinValue;
        var drivable = Body.MotionType == MotionType.Kinematic || (Body.MotionType == MotionType.Dynamic && JointCount > 0);
        if (!first && drivable && TryDrive(position, rotation, dt)) return;
        var jitterPosition = position.ToJitter();
        var jitterOrientation = rotation.ToJitter();
        // A transform touched but left where the body is (a parent set to the same place) moves
        // nothing: setting the pose would only refit the body's place in the broad phase.
        if (Body.Position == jitterPosition && Body.Orientation == jitterOrientation) return;
        Place(jitterPosition, jitterOrientation);
    }

    /// <summary>
    /// Puts the body at the pose. Each of Jitter's pose setters refits the body's shapes in the
    /// broad phase at once (a removal and an insertion in the tree, and the pairs they make); a
    /// ball lifted by a script keeps its turn, and setting an unchanged orientation after the
    /// position would only refit it again at the very same pose, to the very same tree.
    /// </summary>
    void Place(JVector position, JQuaternion orientation)
    {
        Body.Position = position;
        if (Body.Orientation != orientation) Body.Orientation = orientation;
    }

    bool TryDrive(Vector3 position, Quaternion rotation, float dt)
    {
        var from = Body.Position.ToNumerics();
        var turn = Quaternion.Normalize(rotation * Quaternion.Conjugate(Body.Orientation.ToNumerics()));
        if (turn.W < 0) turn = -turn;
        var angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        var distance = Vector3.Distance(from, position);
        if (distance > MaxDrivenDistance || angle > MaxDrivenAngle) return false;
        var axis = new Vector3(turn.X, turn.Y, turn.Z);
        var axisLength = axis.Length();
        var angular = axisLength > 1e-9f ? axis / axisLength * (angle / dt) : Vector3.Zero;
        keptVelocity = Body.Velocity;
        keptAngularVelocity = Body.AngularVelocity;
        if (Body.MotionType == MotionType.Dynamic)
        {
            // For this step the script rules the body: nothing pushes it, and its frozen axes are free to follow.
            Body.SetMassInertia(JSymmetricMatrix.Zero, 0f, setAsInverse: true);
            Body.AllowedMotion = MotionAxes.All;
            Body.AffectedByGravity = false;
            Body.Data.DeltaVelocity = JVector.Zero;
            Body.Data.DeltaAngularVelocity = JVector.Zero;
        }
        Body.Velocity = ((position - from) / dt).ToJitter();
        Body.AngularVelocity = angular.ToJitter();
        driven = true;
        targetPosition = position;
        targetRotation = rotation;
        return true;
    }

    /// <summary>
    /// A world point worked out from the transform, moved to where it is on the body now: they
    /// differ while a scripted move is being carried out over the step.
    /// </summary>
    public Vector3 OnBody(Vector3 worldPoint)
    {
        var local = Vector3.Transform(worldPoint - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        return Body.Position.ToNumerics() + Vector3.Transform(local, Body.Orientation.ToNumerics());
    }

    /// <summary>A world direction from the transform, as it points on the body now.</summary>
    public Vector3 OnBodyDirection(Vector3 worldDirection) =>
        Vector3.Transform(Vector3.Transform(worldDirection, Quaternion.Inverse(Transform.Rotation)), Body.Orientation.ToNumerics());

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public void RecordStart()
    {
        StartPosition = Body.Position;
        StartOrientation = Body.Orientation;
    }

    /// <summary>After the step: a driven body lands exactly where the script put it; a moving body writes its pose back.</summary>
    public void WriteBack()
    {
        if (driven)
        {
            driven = false;
            Place(targetPosition.ToJitter(), targetRotation.ToJitter());
            Body.Velocity = keptVelocity;
            Body.AngularVelocity = keptAngularVelocity;
            if (Body.MotionType == MotionType.Dynamic && Component != null)
            {
                // The mass the drive took away for the step, as last worked out from the colliders.
                Body.SetMassInertia(inertia, mass);
                Component.ApplyConstraints(Body);
                Body.AffectedByGravity = Component.UseGravity;
            }
            return;
        }
        if (!Moves) return;
        var position = Body.Position;
        var orientation = Body.Orientation;
        if (position == StartPosition && orientation == StartOrientation) return;
        Transform.SetPositionAndRotation(position.ToNumerics(), orientation.ToNumerics());
    }

    /// <summary>Records the transforms as seen by the physics, so only later script moves count as moves.</summary>
    public void MarkSynced()
    {
        SyncedVersion = Transform.Version;
        foreach (var binding in Colliders) binding.TransformVersion = binding.Collider.Transform.Version;
    }

    /// <summary>Thickness, and mass from the solid colliders' shapes, scaled to the body's mass; triggers weigh nothing.</summary>
    public void UpdateMass()
    {
        Thickness = float.PositiveInfinity;
        foreach (var binding in Colliders)
            if (binding.IsSolid) Thickness = MathF.Min(Thickness, binding.Thickness);
        if (Component == null) return;
        var mass = MathF.Max(Component.Mass, 1e-6f);
        var inertia = JSymmetricMatrix.Zero;
        var shapeMass = 0f;
        foreach (var binding in Colliders)
        {
            if (!binding.IsSolid) continue;
            binding.Shape.CalculateMassInertia(out var shapeInertia, out _, out var m);
            inertia = JSymmetricMatrix.Add(inertia, shapeInertia);
            shapeMass += m;
        }
        inertia = shapeMass > 1e-12f ? JSymmetricMatrix.Multiply(inertia, mass / shapeMass) : JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, mass);
        (this.inertia, this.mass) = (inertia, mass);
        Body.SetMassInertia(inertia, mass);
    }

    /// <summary>Friction and bounciness combine as the larger of the two bodies' values, so a body takes its colliders' largest.</summary>
    public void UpdateMaterial()
    {
        var friction = 0f;
        var bounce = 0f;
        var any = false;
        foreach (var binding in Colliders)
        {
            if (!binding.IsSolid) continue;
            any = true;
            friction = MathF.Max(friction, binding.Collider.Friction);
            bounce = MathF.Max(bounce, binding.Collider.Bounciness);
        }
        Body.Friction = any ? friction : 0f;
        Body.Restitution = Math.Clamp(bounce, 0f, 1f);
    }
}
