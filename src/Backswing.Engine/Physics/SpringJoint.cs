using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Backswing.Engine;

/// <summary>
/// Pulls the anchors together like a spring once their distance leaves [MinDistance, MaxDistance]
/// by more than Tolerance. Spring, Damper, Tolerance and the connected anchor may change at run time.
/// A soft distance limit in Jitter; a spring of no length and no tolerance is a soft ball socket,
/// as a distance limit has no direction to pull in at zero length.
/// </summary>
public sealed class SpringJoint : Joint
{
    const float ZeroLength = 1e-3f;

    float minDistance;
    float maxDistance;
    float tolerance = 0.025f;
    DistanceLimit? limit;
    BallSocket? socket;

    /// <summary>Stiffness in newtons per unit of stretch.</summary>
    public float Spring { get; set; } = 10f;

    /// <summary>Damping in newton-seconds per unit.</summary>
    public float Damper { get; set; } = 0.2f;

    public float MinDistance
    {
        get => minDistance;
        set { minDistance = value; NeedsRebuild = true; }
    }

    public float MaxDistance
    {
        get => maxDistance;
        set { maxDistance = value; NeedsRebuild = true; }
    }

    public float Tolerance
    {
        get => tolerance;
        set { tolerance = value; NeedsRebuild = true; }
    }

    internal override void Create(World world, PhysicsBody own, RigidBody body2, Vector3 anchor, Vector3 connected)
    {
        var body1 = own.Body;
        var low = MathF.Max(0f, MathF.Min(minDistance, maxDistance) - MathF.Max(tolerance, 0f));
        var high = MathF.Max(minDistance, maxDistance) + MathF.Max(tolerance, 0f);
        if (high < ZeroLength)
        {
            socket = world.CreateConstraint<BallSocket>(body1, body2);
            Parts.Add(socket);
            socket.Initialize(anchor.ToJitter());
            socket.Anchor2 = connected.ToJitter();
            return;
        }
        limit = world.CreateConstraint<DistanceLimit>(body1, body2);
        Parts.Add(limit);
        var middle = 0.5f * (low + high);
        limit.Initialize(anchor.ToJitter(), connected.ToJitter(), new LinearLimit(low - middle, high - middle));
        limit.TargetDistance = middle;
    }

    internal override void MoveConnectedAnchor(Vector3 connected)
    {
        if (socket != null) socket.Anchor2 = connected.ToJitter();
        if (limit != null) limit.Anchor2 = connected.ToJitter();
    }

    /// <summary>Soft-constraint terms from stiffness k and damping c at step h: softness 1 / (c + h k), bias h k / (c + h k).</summary>
    internal override void Prepare(float h)
    {
        var k = MathF.Max(Spring, 0f);
        var c = MathF.Max(Damper, 0f);
        var denominator = MathF.Max(c + h * k, 1e-6f);
        var softness = 1f / denominator;
        var bias = h * k / denominator;
        if (socket != null)
        {
            socket.Softness = softness;
            socket.Bias = bias;
        }
        if (limit != null)
        {
            limit.Softness = softness;
            limit.Bias = bias;
        }
    }

    internal override void Forget()
    {
        base.Forget();
        socket = null;
        limit = null;
    }
}
