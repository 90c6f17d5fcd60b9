/*
 * Follows a ball from the bat's contact to its end: launch speed, the ship it claims, the homing
 * flight and the arrival. Each test builds its own HitScene, shoots a ball and steps frames until
 * RunUntilStruck reports the contact. State is read at that moment and again after the flight,
 * because a claim and a landed hit are counted at different times. The last test skips the bat and
 * starts the homing routine by hand, to pin down the arrival distance.
 */
using System.Numerics;
using Backswing.Content.Balls;
using Backswing.Engine;
using Backswing.Game.Ballplay;

namespace Backswing.Game.Tests.Ballplay;

public class HitBatStrikeTests
{
    /// <summary>Runs the ball to its arrival and returns where it was on its last frame.</summary>
    static Vector3 RunToArrival(HitScene scene, Ball ball)
    {
        // The position has to be sampled before each frame, because the frame that ends the flight
        // also removes the ball. The cap of 3000 counts the frames since the scene began, those
        // before the strike included, so a ball that never arrives fails the assertion below
        // instead of hanging the run.
        var last = ball.Transform.Position;
        while (ball.SceneObject.Exists && scene.Host.FramesRun < 3000)
        {
            last = ball.Transform.Position;
            scene.Host.RunFrame();
        }
        Assert.False(ball.SceneObject.Exists);
        return last;
    }

    [Fact]
    public void APlainStrike_LeavesAt60TowardTheShips_ClaimsAShip_AndHomesOnOneOfItsCannons()
    {
        var scene = new HitScene(needs: [4, 3]);
        var ball = scene.ShootAcrossBat(HitShot.Handle);

        Assert.True(scene.RunUntilStruck(ball));

        Assert.Equal(60f, HitScene.Speed(ball), 2);
        Assert.True(ball.rigidbody!.Velocity.Z > 0f);
        Assert.Equal(Ball.ReturningBallLayer, ball.SceneObject.Layer);
        Assert.False(ball.collider!.Enabled);
        Assert.DoesNotContain(ball, scene.Spawner.balls);
        Assert.False(ball.isLastBall);
        var target = ball.myTarget!;
        // The claim lowers only the predicted count; needHitsToDie waits for the arrival. A ship
        // that owes 2 reads 1 predicted here and still 2 owed, and the two agree once the ball
        // lands.
        Assert.Equal(target.needHitsToDie - 1, target.predictedNeedHits);
        Assert.Equal(1, scene.Data.HitCount);
        Assert.Equal(2, scene.Data.Score);
        Assert.Equal(1, scene.Data.Perfect);

        var owed = target.needHitsToDie;
        // ToList reads the positions now. Left as a lazy query, they would be read only after the
        // arrival had changed the ship.
        var cannons = target.ballSpawnPositions.Select(c => c.Position).ToList();
        var last = RunToArrival(scene, ball);

        // The sampled position is one frame old, so the ball was still a step away from the
        // cannon, hence the loose 2.5 units.
        Assert.Contains(cannons, c => Vector3.Distance(c, last) < 2.5f);
        Assert.Equal(owed - 1, target.needHitsToDie);
        Assert.Equal(1, scene.SoundCount("targetHit"));
    }

    [Fact]
    public void TheStrikeThatCompletesAZone_LeavesAt96_OutlivesTheZonesCleanUp_AndEndsTheZoneOnArrival()
    {
        // One ship owing one hit makes the first strike complete the zone, and the second zone
        // keeps it from being the final one, which would slow time and change the speed.
        var scene = new HitScene(needs: [1, 1], ships: 1);
        // A second ball, off to the side and creeping at half a unit a second, is still in play at
        // the strike. It shows that the clean-up takes the other balls and spares the one that
        // completed the zone.
        var waiting = scene.Shoot(new Vector3(6f, 1f, 20f), new Vector3(0, 0, -0.5f));
        var ball = scene.ShootAcrossBat(HitShot.Handle);

        Assert.True(scene.RunUntilStruck(ball));

        Assert.Equal(96f, HitScene.Speed(ball), 2);
        Assert.True(ball.isLastBall);
        Assert.False(scene.Data.BoyIsPlaying);
        Assert.Null(ball.destroyCoroutine);
        Assert.NotNull(waiting.destroyCoroutine);
        var target = ball.myTarget!;

        RunToArrival(scene, ball);

        Assert.True(target.IsSinking);
        Assert.False(scene.Host.Scene.Time.TimeScale < 1f, "a zone that is not the last one brings no slow motion");
        Assert.True(scene.Host.RunUntil(() => scene.Level.currentZone == 1, 300));
    }

    [Fact]
    public void TheLastBallOfTheFinalZone_GetsItsMarker_SlowsTime_AndLeavesAtNineTenthsOf96()
    {
        // A single zone needing a single hit makes the first strike the last of the level. The
        // launch speed is then 96 * 0.9 = 86.4.
        var scene = new HitScene(needs: [1], ships: 1);
        var ball = scene.ShootAcrossBat(HitShot.Handle);

        Assert.True(scene.RunUntilStruck(ball));

        Assert.True(ball.isLastBall);
        Assert.Equal(96f * 0.9f, HitScene.Speed(ball), 2);
        Assert.Equal(BallEffects.LastHitToken.Name, ball.currentToken!.Name);
        Assert.True(scene.Scene.Time.TimeScale < 0.1f);
        Assert.NotNull(ball.myTarget);
    }

    // A ball coming off the bat toward one side goes for the ship on that side.
    [Theory]
    [InlineData(-1f, 0)]
    [InlineData(1f, 2)]
    public void AStruckBall_ChoosesTheShipNearestAcrossToWhereItWillBeInASecond(float side, int ship)
    {
        // Three ships 8 apart stand at x = -8, 0 and 8, so side -1 should pick index 0 and side 1
        // index 2, and the middle ship neither time.
        var scene = new HitScene(needs: [6, 3], ships: 3);
        var (from, velocity) = HitShot.Across(scene.Bat, HitShot.Handle, side: side);
        var ball = scene.Shoot(from, velocity);

        Assert.True(scene.RunUntilStruck(ball));

        // Checks the premise first: the ball really left toward the side that was asked for.
        Assert.Equal(side, MathF.Sign(ball.rigidbody!.Velocity.X));
        Assert.Same(scene.Ships[ship], ball.myTarget);
    }

    [Fact]
    public void WithOneShipLeftToClaim_ThatShipIsChosenWhereverItStands()
    {
        var scene = new HitScene(needs: [6, 3], ships: 3);
        // A bomb's claim takes everything a ship still owes, so one call for each ship is enough
        // to keep plain balls from choosing it.
        scene.Ships[0].SetAsAGoalForBomb();
        scene.Ships[1].SetAsAGoalForBomb();
        var ball = scene.ShootAcrossBat(HitShot.Handle);

        Assert.True(scene.RunUntilStruck(ball));

        Assert.Same(scene.Ships[2], ball.myTarget);
    }

    [Fact]
    public void WithNoShipLeftToClaim_TheStruckBallShrinksAway_ItsHitStillCounted()
    {
        var scene = new HitScene(needs: [6, 3]);
        foreach (var ship in scene.Ships) ship.SetAsAGoalForBomb();
        var ball = scene.ShootAcrossBat(HitShot.Handle);

        Assert.True(scene.RunUntilStruck(ball));

        Assert.Null(ball.myTarget);
        Assert.NotNull(ball.destroyCoroutine);
        Assert.Equal(1, scene.Data.HitCount);
        Assert.True(scene.RunUntilGone(ball, 120));
    }

    [Fact]
    public void AGoalThatSinksAway_LeavesTheBallFlyingOnAtItsLastVelocity()
    {
        var scene = new HitScene(needs: [6, 3]);
        var ball = scene.ShootAcrossBat(HitShot.Handle);
        Assert.True(scene.RunUntilStruck(ball));
        // Three frames let the homing get under way, so the goal vanishes in mid-flight and not
        // before it.
        scene.Host.RunFrames(3);

        scene.Scene.Destroy(ball.myTarget!.SceneObject);
        // The velocity is sampled only after the homing has had two frames to notice the loss.
        // From then on it must stay exactly equal, which rules out both steering and gravity.
        scene.Host.RunFrames(2);
        var velocity = ball.rigidbody!.Velocity;
        scene.Host.RunFrames(30);

        Assert.True(ball.SceneObject.Exists);
        Assert.Equal(velocity, ball.rigidbody.Velocity);
        Assert.Equal(0, scene.SoundCount("targetHit"));
    }

    [Fact]
    public void HomingArrives_WhenTheBallIsThreeTenthsShortOfTheGoalInZ()
    {
        var scene = new HitScene(needs: [6, 3]);
        var ship = scene.Ships[0];
        var goal = ship.ballSpawnPositions[0];
        Assert.Equal(38f, goal.Position.Z);
        // The ball starts 38 - 37.69 = 0.31 short of the goal, just outside the arrival distance,
        // and is so slow that one frame hardly moves it.
        var ball = scene.Shoot(new Vector3(goal.Position.X, 1f, 37.69f), new Vector3(0, 0, 0.001f));
        // No bat has struck this ball, so the target and the hit position are filled in by hand
        // before the routine starts.
        ball.myTarget = ship;
        ball.hitPos = ball.Transform.Position;
        var owed = ship.needHitsToDie;

        ball.StartRoutine(ball.MagnetToTarget(goal));
        scene.Host.RunFrame();
        Assert.True(ball.SceneObject.Exists);

        // Now the gap is 38 - 37.7 = 0.3, and the next frame must count as the arrival.
        ball.Transform.Position = new Vector3(goal.Position.X, 1f, 37.7f);
        scene.Host.RunFrame();

        Assert.False(ball.SceneObject.Exists);
        Assert.Equal(owed - 1, ship.needHitsToDie);
    }
}
