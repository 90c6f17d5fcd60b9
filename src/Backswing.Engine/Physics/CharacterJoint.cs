using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Backswing.Engine;

/// <summary>
/// A ball-socket joint with angular limits: twist about Axis, swing within a cone (degrees).
/// Built from Jitter's ball socket, cone limit and twist angle; the pose it is built in is at rest.
/// </summary>
public sealed class CharacterJoint : Joint
{
    Vector3 axis = Vector3.UnitX;
    float lowTwistLimit = -20f;
    float highTwistLimit = 70f;
    float swingLimit = 40f;
    BallSocket? socket;

    /// <summary>The twist axis, local to this object.</summary>
    public Vector3 Axis
    {
        get => axis;
        set { axis = value; NeedsRebuild = true; }
    }

    public float LowTwistLimit
    {
        get => lowTwistLimit;
        set { lowTwistLimit = value; NeedsRebuild = true; }
    }

    public float HighTwistLimit
    {
        get => highTwistLimit;
        set { highTwistLimit = value; NeedsRebuild = true; }
    }

    /// <summary>The half angle of the swing cone.</summary>
    public float SwingLimit
    {
        get => swingLimit;
        set { swingLimit = value; NeedsRebuild = true; }
    }

    internal override void Create(World world, PhysicsBody own, RigidBody body2, Vector3 anchor, Vector3 connected)
    {
        var body1 = own.Body;
        socket = world.CreateConstraint<BallSocket>(body1, body2);
        Parts.Add(socket);
        socket.Initialize(anchor.ToJitter());
        socket.Anchor2 = connected.ToJitter();
        var direction = Transform.TransformDirection(axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitX);
        var worldAxis = own.OnBodyDirection(direction).ToJitter();
        if (swingLimit < 180f)
        {
            var cone = world.CreateConstraint<ConeLimit>(body1, body2);
            Parts.Add(cone);
            // Jitter refuses a cone closed to a line; a tiny opening holds as well.
            cone.Initialize(worldAxis, AngularLimit.FromDegree(0f, Math.Clamp(swingLimit, 0.05f, 179.9f)));
        }
        if (highTwistLimit - lowTwistLimit < 360f)
        {
            var twist = world.CreateConstraint<TwistAngle>(body1, body2);
            Parts.Add(twist);
            twist.Initialize(worldAxis, worldAxis, AngularLimit.FromDegree(lowTwistLimit, highTwistLimit));
        }
    }

    internal override void Forget()
    {
        base.Forget();
        socket = null;
    }

    internal override void MoveConnectedAnchor(Vector3 connected)
    {
        if (socket != null) socket.Anchor2 = connected.ToJitter();
    }
}
