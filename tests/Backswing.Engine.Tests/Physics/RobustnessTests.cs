/*
 * Feeds NaN and infinity into velocities, poses and joint anchors, then checks that the world
 * keeps running on the last good values and that warnings stay few. The host's log collects the
 * warnings that the tests count.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Physics;

/// <summary>Nonsense from a script costs one warning, never the world.</summary>
public class RobustnessTests
{
    [Fact]
    public void NonFiniteVelocityAndPose_AreRefusedWithOneWarning_AndTheBallFlysOn()
    {
        var host = new HeadlessHost();
        var ball = PhysicsScene.Ball(host, "ball", Vector3.Zero, new Vector3(1, 0, 0), gravity: false);
        host.RunFrame();
        ball.Body().Velocity = new Vector3(float.NaN, 0, 0);
        ball.Body().Velocity = new Vector3(0, float.PositiveInfinity, 0);
        ball.Transform.Position = new Vector3(float.NaN, 0, 0);
        host.RunSeconds(1f);
        // The velocity from before the bad writes is still in force.
        Assert.Equal(1f, ball.Body().Velocity.X, 1e-3f);
        Assert.True(float.IsFinite(ball.Transform.Position.X) && ball.Transform.Position.X > 0.9f);
        // Three bad writes leave two warnings, so repeated nonsense does not warn each time.
        Assert.Equal(2, host.Log.Warnings.Count);
    }

    [Fact]
    public void JointWithABrokenAnchor_WarnsAndHoldsNothing_UntilItIsMended()
    {
        var host = new HeadlessHost();
        var weight = PhysicsScene.Ball(host, "weight", Vector3.Zero);
        var joint = weight.AddComponent<CharacterJoint>(j => j.Anchor = new Vector3(float.NaN, 0, 0));
        host.RunSeconds(0.5f);
        // Many steps ran with the broken anchor, yet it was reported once.
        Assert.Single(host.Log.Warnings);
        Assert.True(weight.Transform.Position.Y < -0.5f, "nothing held the weight");
        joint.Anchor = Vector3.Zero;
        // The weight is already falling here, so the mended joint must stop it as well as hold it.
        var heldAt = weight.Transform.Position;
        host.RunSeconds(0.5f);
        Assert.Equal(heldAt.Y, weight.Transform.Position.Y, 0.05f);
    }
}
