using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Backswing.Engine;

/// <summary>
/// A body moved by the physics. Its pose and the transform's stay in step: a transform moved by a
/// script moves the body before the next step, and a dynamic body writes its pose back after it.
/// A kinematic body moved by a script is carried there over the step, so it pushes what it meets.
/// </summary>
public sealed class Rigidbody : Component
{
    Vector3 velocity;
    Vector3 angularVelocity;
    float mass = 1f;
    bool useGravity = true;
    bool isKinematic;
    RigidbodyConstraints constraints;
    Vector3 pendingForce;
    Vector3 pendingAcceleration;
    Vector3 pendingTorque;
    Vector3 pendingAngularAcceleration;
    bool warnedNonFinite;

    /// <summary>The body in the world while this component is enabled on an active object.</summary>
    internal PhysicsBody? Body { get; set; }

    RigidBody? Jitter => Body?.Body;

    public Vector3 Velocity
    {
        get => Jitter?.Velocity.ToNumerics() ?? velocity;
        set
        {
            if (Refused(value, nameof(Velocity))) return;
            velocity = value;
            if (Jitter is { } body) body.Velocity = Mask(value, linear: true).ToJitter();
        }
    }

    public Vector3 AngularVelocity
    {
        get => Jitter?.AngularVelocity.ToNumerics() ?? angularVelocity;
        set
        {
            if (Refused(value, nameof(AngularVelocity))) return;
            angularVelocity = value;
            if (Jitter is { } body) body.AngularVelocity = Mask(value, linear: false).ToJitter();
        }
    }

    public float Mass
    {
        get => mass;
        set
        {
            // Like the usual engines, a mass of zero or less is held at a tiny positive one.
            mass = float.IsFinite(value) ? MathF.Max(value, 1e-6f) : 1f;
            Body?.UpdateMass();
        }
    }

    /// <summary>Linear drag per second (0 = none).</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            if (useGravity == value) return;
            useGravity = value;
            if (Jitter is not { } body) return;
            body.AffectedByGravity = value;
            // The gravity of the coming step is already folded in; drop it with the switch.
            if (!value) body.Data.DeltaVelocity = JVector.Zero;
        }
    }

    /// <summary>A kinematic body is moved only by scripts; it pushes dynamic bodies but nothing pushes it.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (Body == null) return;
            ApplyMotionType(Body.Body);
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (Jitter is { } body) body.AllowedMotion = AllowedMotion(value);
        }
    }

    /// <summary>Continuous modes act over the coming step; Impulse and VelocityChange change the velocity at once.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Jitter is not { } body || body.MotionType != MotionType.Dynamic || Refused(force, nameof(AddForce))) return;
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            case ForceMode.Impulse: Velocity += force / mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    /// <summary>Like AddForce, about the body's centre of mass, through its inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Jitter is not { } body || body.MotionType != MotionType.Dynamic || Refused(torque, nameof(AddTorque))) return;
        switch (mode)
        {
            case ForceMode.Force: pendingTorque += torque; break;
            case ForceMode.Acceleration: pendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: AngularVelocity += InverseInertia(body, torque); break;
            case ForceMode.VelocityChange: AngularVelocity += torque; break;
        }
    }

    /// <summary>
    /// Moves the transform. A kinematic body, or one held by joints, is carried there over the next
    /// step and pushes what it meets; any other body is put there at once, with no sweep.
    /// </summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    /// <summary>Where the body is now, in the world.</summary>
    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    public override void OnEnable() => Scene.Physics.Register(this);

    public override void OnDisable() => Scene.Physics.Unregister(this);

    /// <summary>Sets up a freshly made Jitter body from this component's settings.</summary>
    internal void Configure(RigidBody body)
    {
        ApplyMotionType(body);
        body.AffectedByGravity = useGravity;
        body.AllowedMotion = AllowedMotion(constraints);
        if (!isKinematic)
        {
            body.Velocity = Mask(velocity, linear: true).ToJitter();
            body.AngularVelocity = Mask(angularVelocity, linear: false).ToJitter();
        }
    }

    internal void ApplyConstraints(RigidBody body) => body.AllowedMotion = AllowedMotion(constraints);

    /// <summary>Keeps the last velocities when the body leaves the world.</summary>
    internal void Release(RigidBody body)
    {
        velocity = body.Velocity.ToNumerics();
        angularVelocity = body.AngularVelocity.ToNumerics();
        pendingForce = pendingAcceleration = pendingTorque = pendingAngularAcceleration = Vector3.Zero;
    }

    /// <summary>Turns the forces gathered since the last step into velocity, over a step of dt.</summary>
    internal void ApplyPendingForces(float dt)
    {
        if (Jitter is not { } body) return;
        if (pendingForce == Vector3.Zero && pendingAcceleration == Vector3.Zero && pendingTorque == Vector3.Zero && pendingAngularAcceleration == Vector3.Zero) return;
        if (body.MotionType == MotionType.Dynamic)
        {
            Velocity += (pendingForce / mass + pendingAcceleration) * dt;
            AngularVelocity += InverseInertia(body, pendingTorque) * dt + pendingAngularAcceleration * dt;
        }
        pendingForce = pendingAcceleration = pendingTorque = pendingAngularAcceleration = Vector3.Zero;
    }

    void ApplyMotionType(RigidBody body)
    {
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (isKinematic)
        {
            // Jitter keeps a kinematic body moving at its old velocity; a switched body should stand.
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }
        else
        {
            Body?.UpdateMass();
        }
    }

    /// <summary>A non-finite value (a division by zero in a script) is ignored, with one warning, rather than poisoning the world.</summary>
    bool Refused(Vector3 v, string what)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)) return false;
        if (!warnedNonFinite) SceneObject?.Scene?.Log.Warn($"{what} on '{SceneObject.Name}' got {v}; ignored");
        warnedNonFinite = true;
        return true;
    }

    static Vector3 InverseInertia(RigidBody body, Vector3 torque)
    {
        var world = body.Data.InverseInertiaWorld;
        return JVector.Transform(torque.ToJitter(), world).ToNumerics();
    }

    Vector3 Mask(Vector3 v, bool linear)
    {
        var shift = linear ? 1 : 4;
        var bits = (int)constraints >> shift;
        return new Vector3((bits & 1) != 0 ? 0 : v.X, (bits & 2) != 0 ? 0 : v.Y, (bits & 4) != 0 ? 0 : v.Z);
    }

    static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
