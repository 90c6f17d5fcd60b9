/*
 * Changes collision switches and body modes between frames and checks that the simulation follows.
 * Each test builds its own host, lets bodies fall, rest or fly, flips a switch, and then reads
 * positions, velocities and the lines in the contact logs. The logs matter as much as the motion:
 * a change that rebuilds contacts inside the world must not report a lasting touch a second time.
 * Floors have their top at y 0, so a ball of radius 0.25 rests with its centre near 0.25.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Physics;

/// <summary>The layer matrix, and switches that must act at once: collider enabled, trigger flag, layer, kinematic.</summary>
public class LayerAndSwitchTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void LayerMatrix_DecidesWhetherAPairTouches(bool collide, bool ballRests)
    {
        var host = new HeadlessHost();
        host.Scene.Physics.SetLayerCollision(14, 3, collide);
        PhysicsScene.Floor(host, layer: 3);
        var ball = PhysicsScene.Ball(host, "ball", new Vector3(0, 1, 0), radius: 0.25f);
        // The layer changes after the ball has joined the scene, so the filter must go by the
        // current layer.
        ball.Layer = 14;
        host.RunSeconds(1.5f);
        Assert.Equal(ballRests, ball.Transform.Position.Y > 0.2f);
        Assert.Equal(ballRests ? 1 : 0, ball.Log().Count("collision:floor"));
        // Set as (14, 3) and read as (3, 14): the matrix is symmetric.
        Assert.Equal(collide, host.Scene.Physics.GetLayerCollision(3, 14));
    }

    [Fact]
    public void LayerPairAllowedAgain_TouchesAtOnce_AndOtherContactsAreNotRenewed()
    {
        var host = new HeadlessHost();
        host.Scene.Physics.SetLayerCollision(14, 3, false);
        var floor = PhysicsScene.Floor(host, layer: 3);
        var resting = PhysicsScene.Ball(host, "resting", new Vector3(2, 0.26f, 0), radius: 0.25f);
        var ball = PhysicsScene.Ball(host, "ball", new Vector3(0, 0.3f, 0), radius: 0.25f);
        ball.Layer = 14;
        // Two frames leave the ball close to the floor, still free to pass through it when the
        // pair is allowed again.
        host.RunFrames(2);
        host.Scene.Physics.SetLayerCollision(14, 3, true);
        host.RunSeconds(1f);
        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);
        // Neither this unrelated pair nor the ball's move to layer 2 stops it touching the floor,
        // so the ongoing contacts must carry on without a new report.
        host.Scene.Physics.SetLayerCollision(14, 5, false);
        ball.Layer = 2;
        host.RunSeconds(0.5f);
        Assert.Equal(1, resting.Log().Count("collision:floor"));
        Assert.Equal(1, ball.Log().Count("collision:floor"));
        // One line for each of the two balls, so nothing was repeated on the floor's side either.
        Assert.Equal(2, floor.Log().Lines.Count);
    }

    public static TheoryData<string> FloorSwitches => ["disable collider", "make trigger", "move ball to blocked layer", "block the layers", "deactivate floor"];

    [Theory]
    [MemberData(nameof(FloorSwitches))]
    public void BallRestingOnTheFloor_FallsAtOnce_WhenTheFloorStopsTouchingIt(string change)
    {
        var host = new HeadlessHost();
        var floor = PhysicsScene.Floor(host, layer: 3);
        var ball = PhysicsScene.Ball(host, "ball", new Vector3(0, 0.5f, 0), radius: 0.25f);
        host.RunSeconds(1f);
        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);
        // Does nothing to the ball yet, which is on layer 0. It prepares the case that moves the
        // ball to layer 14.
        host.Scene.Physics.SetLayerCollision(14, 3, false);
        switch (change)
        {
            case "disable collider": floor.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "make trigger": floor.GetComponent<BoxCollider>()!.IsTrigger = true; break;
            case "move ball to blocked layer": ball.Layer = 14; break;
            case "block the layers": host.Scene.Physics.SetLayerCollision(0, 3, false); break;
            case "deactivate floor": floor.SetActive(false); break;
        }
        host.RunSeconds(0.5f);
        // Half a second of free fall covers about 1.2 units, so a ball released at once is well
        // below this mark, while a body left asleep would still be near 0.25.
        Assert.True(ball.Transform.Position.Y < -0.3f, $"the ball fell, at {ball.Transform.Position.Y}");
    }

    [Fact]
    public void BodySwitchedKinematicAndBack_StopsThenFallsAndLandsAgain()
    {
        var host = new HeadlessHost();
        PhysicsScene.Floor(host);
        var ball = PhysicsScene.Ball(host, "ball", new Vector3(0, 5, 0), radius: 0.25f);
        var body = ball.Body();
        host.RunSeconds(0.3f);
        body.IsKinematic = true;
        // Read before another frame runs: the switch itself clears the velocity.
        Assert.Equal(Vector3.Zero, body.Velocity);
        var held = ball.Transform.Position;
        host.RunSeconds(0.5f);
        // Exact equality, since a kinematic body left alone must not drift at all.
        Assert.Equal(held, ball.Transform.Position);
        body.IsKinematic = false;
        host.RunSeconds(0.3f);
        // Starting from rest, 0.3 seconds of gravity gives about 2.9 downwards.
        Assert.True(body.Velocity.Y < -2f, $"falling again at {body.Velocity}");
        host.RunSeconds(2f);
        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);
        // The ball was stopped in mid-air, so its first landing comes after the second switch.
        Assert.Equal(1, ball.Log().Count("collision:floor"));
    }

    [Fact]
    public void KinematicBodyMovedByScript_PushesADynamicOne()
    {
        var host = new HeadlessHost();
        PhysicsScene.Floor(host);
        var pusher = new SceneObject("pusher");
        pusher.Transform.Position = new Vector3(-2, 0.5f, 0);
        pusher.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        pusher.AddComponent<BoxCollider>();
        host.Scene.Add(pusher);
        var ball = PhysicsScene.Ball(host, "ball", new Vector3(0, 0.25f, 0), radius: 0.25f);
        for (var i = 0; i < 60; i++)
        {
            // Sixty moves of 0.05 take the pusher from -2 to 1. The ball is given no velocity, so
            // its motion must come from the pusher.
            pusher.Transform.Position += new Vector3(0.05f, 0, 0);
            host.RunFrame();
        }
        Assert.InRange(pusher.Transform.Position.X, 0.99f, 1.01f);
        Assert.True(ball.Transform.Position.X > 1.5f, $"the ball was pushed ahead, to {ball.Transform.Position}");
    }

    [Fact]
    public void KinematicBatSwungByScript_SendsTheBallOffAtTheBatsSpeed()
    {
        // One frame lasts one fixed step, so moving the bat 0.2 per frame means 0.2 / 0.02 = 10
        // units per second, the speed expected of the ball.
        var host = new HeadlessHost { FrameTime = 0.02f };
        var bat = new SceneObject("bat");
        bat.Transform.Position = new Vector3(-1, 1, 0);
        bat.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        bat.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.1f, 1, 1));
        host.Scene.Add(bat);
        var ball = PhysicsScene.Ball(host, "ball", new Vector3(0, 1, 0), radius: 0.25f, gravity: false);
        for (var frame = 0; frame < 10; frame++)
        {
            bat.Transform.Position += new Vector3(0.2f, 0, 0);
            host.RunFrame();
        }
        Assert.InRange(ball.Body().Velocity.X, 9f, 12f);
        Assert.Equal(1, ball.Log().Count("collision:bat"));
    }

    /// <summary>
    /// With Y frozen the ball travels 4 * 0.5 = 2 sideways and keeps its height. With X frozen it
    /// stays at 0 and falls about 1.2, from 5 to below 4.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionY, 2f, false)]
    [InlineData(RigidbodyConstraints.FreezePositionX, 0f, true)]
    public void FreezingOneAxis_LeavesTheOthersFree(RigidbodyConstraints freeze, float expectedX, bool falls)
    {
        var host = new HeadlessHost();
        var ball = PhysicsScene.Ball(host, "ball", new Vector3(0, 5, 0), new Vector3(4, 0, 0));
        ball.Body().Constraints = freeze;
        host.RunSeconds(0.5f);
        Assert.Equal(expectedX, ball.Transform.Position.X, 0.1f);
        Assert.Equal(falls, ball.Transform.Position.Y < 4f);
    }

    [Fact]
    public void FreezeAll_HoldsABodyAgainstAHit()
    {
        var host = new HeadlessHost();
        var target = PhysicsScene.Ball(host, "target", new Vector3(0, 1, 0), radius: 0.3f, gravity: false);
        target.Body().Constraints = RigidbodyConstraints.FreezeAll;
        PhysicsScene.Ball(host, "shot", new Vector3(-2, 1, 0), new Vector3(20, 0, 0), radius: 0.3f, gravity: false);
        host.RunSeconds(0.5f);
        // Compared exactly: the hit may not shift a frozen body even slightly, yet the contact
        // below is still reported.
        Assert.Equal(new Vector3(0, 1, 0), target.Transform.Position);
        Assert.Equal(1, target.Log().Count("collision:shot"));
    }
}
