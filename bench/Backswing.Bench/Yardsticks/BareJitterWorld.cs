using System.Diagnostics;
using Backswing.Engine;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Backswing.Bench.Yardsticks;

/// <summary>
/// A Jitter world built from a census and stepped with nothing else around it: no scene, no
/// transforms to sync, no triggers, no callbacks. What the game's physics would cost if the
/// engine around Jitter cost nothing. Its pair table starts as small as the game's.
/// </summary>
internal sealed class BareJitterWorld
{
    readonly World world;
    readonly BareFilter filter;

    public BareJitterWorld(PhysicsCensus census)
    {
        world = new World { SolveMode = SolveMode.Deterministic, AllowDeactivation = false, Gravity = new JVector(0, -9.81f, 0) };
        PairTable.StartSmall(world.DynamicTree);
        filter = new BareFilter(census.LayerCollides);
        world.BroadPhaseFilter = filter;
        var bodies = census.Bodies.Select(Create).ToList();
        foreach (var joint in census.Joints) Join(joint, bodies);
    }

    RigidBody Create(CensusBody b)
    {
        var body = world.CreateRigidBody();
        foreach (var shape in b.Shapes)
        {
            var copy = PhysicsCensus.Copy(shape.Shape);
            filter.Add(copy, shape.Layer, shape.Trigger);
            body.AddShape(copy, MassInertiaUpdateMode.Preserve);
        }
        body.Position = b.Position;
        body.Orientation = b.Orientation;
        body.MotionType = b.Motion;
        if (b.Motion == MotionType.Dynamic) body.SetMassInertia(JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 0.4f * b.Mass), b.Mass);
        if (b.Motion != MotionType.Static)
        {
            body.Velocity = b.Velocity;
            body.AngularVelocity = b.AngularVelocity;
        }
        body.AffectedByGravity = b.Gravity;
        body.Friction = b.Friction;
        body.Restitution = b.Restitution;
        return body;
    }

    /// <summary>The same kind of constraint between the same bodies; anchors at the first body, as the game's joints sit near it.</summary>
    void Join(CensusJoint joint, List<RigidBody> bodies)
    {
        var body1 = joint.Body1 >= 0 ? bodies[joint.Body1] : world.NullBody;
        var body2 = joint.Body2 >= 0 ? bodies[joint.Body2] : world.NullBody;
        var anchor = body1.Position;
        if (joint.KeepsApart) filter.KeepApart(body1, body2);
        switch (joint.Kind)
        {
            case nameof(BallSocket):
                world.CreateConstraint<BallSocket>(body1, body2).Initialize(anchor);
                break;
            case nameof(ConeLimit):
                world.CreateConstraint<ConeLimit>(body1, body2).Initialize(JVector.UnitY, AngularLimit.FromDegree(0f, 45f));
                break;
            case nameof(TwistAngle):
                world.CreateConstraint<TwistAngle>(body1, body2).Initialize(JVector.UnitY, JVector.UnitY, AngularLimit.FromDegree(-30f, 30f));
                break;
            case nameof(DistanceLimit):
                world.CreateConstraint<DistanceLimit>(body1, body2).Initialize(anchor, body2.Position, new LinearLimit(0f, 0.1f));
                break;
        }
    }

    /// <summary>Steps the world through the planned steps as the game took them; milliseconds in all.</summary>
    public double Run(List<PlannedStep> schedule)
    {
        var start = Stopwatch.GetTimestamp();
        foreach (var planned in schedule)
        {
            world.SubstepCount = planned.Inner;
            for (var i = 0; i < planned.Steps; i++) world.Step(planned.Length, false);
        }
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
