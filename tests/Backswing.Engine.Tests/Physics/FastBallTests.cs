using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Physics;

/// <summary>A ball at 60 units per second against thin things: it must neither jump a trigger nor tunnel through the bat.</summary>
public class FastBallTests
{
    // Start offsets spread the ball's phase against the step grid (1.2 units per fixed step).
    public static TheoryData<float> Phases => [0f, 0.07f, 0.19f, 0.33f, 0.5f, 0.61f, 0.77f, 0.93f, 1.1f];

    [Theory]
    [MemberData(nameof(Phases))]
    public void BallAt60_EntersAndLeavesAThinTrigger_ExactlyOnceEach(float phase)
    {
        var host = new HeadlessHost();
        var gate = PhysicsScene.Box(host, "gate", new Vector3(0, 1, 0), new Vector3(0.1f, 2, 2), trigger: true);
        var ball = PhysicsScene.Ball(host, "ball", new Vector3(-6 - phase, 1, 0), new Vector3(60, 0, 0), gravity: false);
        host.RunSeconds(0.5f);
        Assert.True(ball.Transform.Position.X > 10, "the ball flew on, unhindered");
        Assert.Equal(["enter:ball", "exit:ball"], gate.Log().Lines);
        Assert.Equal(["enter:gate", "exit:gate"], ball.Log().Lines);
    }

    [Fact]
    public void FastBallInEmptySpace_TakesTheLeastSubSteps()
    {
        var host = new HeadlessHost();
        PhysicsScene.Box(host, "bat", new Vector3(0, 1, 0), new Vector3(0.1f, 1, 1));
        PhysicsScene.Ball(host, "ball", new Vector3(-60, 1, 0), new Vector3(-60, 0, 0), gravity: false);
        host.RunFrames(3);
        Assert.Equal(PhysicsWorld.FewestSubSteps, host.Scene.Physics.LastSubSteps);
    }

    [Theory]
    [MemberData(nameof(Phases))]
    public void BallAt60_BouncesOffAThinBat(float phase)
    {
        var host = new HeadlessHost();
        var bat = PhysicsScene.Box(host, "bat", new Vector3(0, 1, 0), new Vector3(0.1f, 1, 1), bounce: 0.8f);
        var ball = PhysicsScene.Ball(host, "ball", new Vector3(-6 - phase, 1, 0), new Vector3(60, 0, 0), gravity: false, bounce: 0.8f);
        var mostSteps = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            host.RunFrame();
            mostSteps = Math.Max(mostSteps, host.Scene.Physics.LastSubSteps);
        }
        // Far from the bat the least steps do; near it the world steps finer.
        Assert.True(mostSteps > PhysicsWorld.MinSubSteps);
        Assert.True(ball.Transform.Position.X < -1, $"the ball came back, at {ball.Transform.Position}");
        Assert.True(ball.Body().Velocity.X < -30, $"it bounced, at {ball.Body().Velocity}");
        Assert.Equal(["collision:bat"], ball.Log().Lines);
        Assert.Equal(["collision:ball"], bat.Log().Lines);
    }
}
