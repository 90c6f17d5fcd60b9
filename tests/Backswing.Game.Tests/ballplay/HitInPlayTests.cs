using System.Numerics;
using Backswing.Content.Balls;
using Backswing.Game.Ballplay;

namespace Backswing.Game.Tests.Ballplay;

/// <summary>A real launch steered at the boy, met by stepping toward it as a player would.</summary>
public class HitInPlayTests
{
    enum Outcome { Missed, Perfect, Plain, OnTheBoy }

    /// <summary>Launches from a cannon to the boy's right and steps him right for that many frames once the ball is 10 units off.</summary>
    static Outcome StepInto(int frames)
    {
        // A boy waiting for the ball: none is sent at his body for standing still here.
        var scene = new HitScene(needs: [40, 3], seed: 3, configure: d => d.standStillSeconds = float.PositiveInfinity);
        var ball = scene.Scene.Instantiate(BallTemplates.Cannonball, new Vector3(5f, 1f, 30f), Quaternion.Identity, scene.BallParent).GetComponent<Ball>()!;
        ball.pushOnStartToPlayerPos = true;
        scene.Spawner.balls.Add(ball);
        var stepped = 0;
        while (!ball.wasHitted && ball.Transform.Position.Z > -3f && scene.Host.FramesRun < 900)
        {
            var near = Vector3.Distance(ball.Transform.Position, scene.Boy.Transform.Position) < 10f;
            if (near && stepped++ < frames) scene.Boy.MoveRight();
            scene.Host.RunFrame();
        }
        if (!ball.wasHitted) return Outcome.Missed;
        if (scene.Data.UserHitCount > 0) return Outcome.OnTheBoy;
        return ball.perfectHit ? Outcome.Perfect : Outcome.Plain;
    }

    // Too short a step leaves the ball beside the bat; a step into line meets it on the sweet
    // spot; further in, the handle; too far, and it gets past the bat to the boy.
    [Fact]
    public void SteppingIntoAnIncomingBall_MeetsItWithTheSweetSpot_TheHandle_OrNotAtAll()
    {
        var outcomes = Enumerable.Range(0, 9).Select(i => StepInto(6 + 3 * i)).ToList();

        Assert.Equal(Outcome.Missed, outcomes[0]);
        Assert.Contains(Outcome.Perfect, outcomes);
        Assert.Contains(Outcome.Plain, outcomes);
        Assert.Equal(Outcome.OnTheBoy, outcomes[^1]);
        var perfect = outcomes.IndexOf(Outcome.Perfect);
        Assert.True(outcomes.IndexOf(Outcome.Plain) > perfect, string.Join(", ", outcomes));
    }
}
