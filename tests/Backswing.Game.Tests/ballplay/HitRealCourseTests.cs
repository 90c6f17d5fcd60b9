/*
 * Repeats the main strike outcomes on the full level 2 scene, to show that they hold with moving
 * ships and the real bat. Start brings the game into play and silences the spawner; after that
 * each test goes through Shoot, Strike and Arrive in that order. StrikeUntilOneHitLeft plays a
 * zone down to its last hit, so that the next shot is the one that completes it. Ships differ in
 * what they owe here, so expected values are read from the claimed ship before the ball lands.
 */
using System.Numerics;
using Backswing.Content.Balls;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Cameras;
using Backswing.Game.Tests.Course;

namespace Backswing.Game.Tests.Ballplay;

/// <summary>
/// The hit responses in the real game scene: the level 2 course (two zones), its drifting ships,
/// the real character, bat, ball and bomb. The spawner is kept quiet; each test sends its own
/// straight shot across the bat.
/// </summary>
public sealed class HitRealCourseTests
{
    /// <summary>
    /// The order matters: the ships must be ready before play is pressed, and the spawner is
    /// silenced last, once play has begun. The caller disposes the scene.
    /// </summary>
    static CourseScene Start()
    {
        var game = new CourseScene(2, onBoardingPassed: true);
        game.StartAndWaitForShips();
        game.Input.PlayButtonPressed();
        Quiet(game);
        return game;
    }

    /// <summary>
    /// Spawning stops before the balls are removed, so none can appear in between; the extra frame
    /// lets the removal settle before a test shoots.
    /// </summary>
    static void Quiet(CourseScene game)
    {
        game.Data.BallSpawner!.StopBallSpawning();
        game.Data.BallSpawner.HardRemoveExistingBalls();
        game.Host.RunFrame();
    }

    static Ball Shoot(CourseScene game, float along, Template? template = null)
    {
        var spawner = game.Data.BallSpawner!;
        // The path is worked out from where the bat is at this moment, so the shot has to be made
        // after the boy has reached his standing point.
        var (from, velocity) = HitShot.Across(game.Data.Boy!.bitTransform!, along);
        var ball = game.Scene.Instantiate(template ?? BallTemplates.Cannonball, from, Quaternion.Identity, spawner.ballParent).GetComponent<Ball>()!;
        ball.rigidbody!.Velocity = velocity;
        // The ball did not come from the spawner, so it is added to the spawner's list by hand to
        // be treated as one in play.
        spawner.balls.Add(ball);
        return ball;
    }

    /// <summary>
    /// The limit of 120 frames is for normal time; a shot made while time is slowed could run out
    /// of frames before it met the bat.
    /// </summary>
    static void Strike(CourseScene game, Ball ball) =>
        Assert.True(game.Host.RunUntil(() => ball.wasHitted, 120), "the ball never met the bat");

    static void Arrive(CourseScene game, Ball ball) =>
        Assert.True(game.Host.RunUntil(() => !ball.SceneObject.Exists, 1200), "the ball never reached its ship");

    /// <summary>Strikes balls back one at a time, each to its ship, until the zone needs one hit more.</summary>
    static void StrikeUntilOneHitLeft(CourseScene game)
    {
        // The need is read again on each pass and falls by one with each plain strike. From 4,
        // three balls are struck and the loop stops at 1; a zone that already needs 1 gets none.
        while (game.Level.CurrentZoneNeedBalls > 1)
        {
            var ball = Shoot(game, HitShot.Handle);
            Strike(game, ball);
            Arrive(game, ball);
            // Waits out any slow motion, so that the next ball flies at full speed.
            game.Host.RunUntil(() => game.Scene.Time.TimeScale >= 1f, 200);
        }
    }

    [Fact]
    public void APlainStrike_GoesBackAt60_AndStrikesTheShipItClaimed()
    {
        using var game = Start();
        var ball = Shoot(game, HitShot.Handle);

        Strike(game, ball);

        Assert.Equal(60f, ball.rigidbody!.Velocity.Length(), 2);
        var ship = ball.myTarget!;
        // Read while the ball is still in the air, because the arrival lowers it.
        var owed = ship.needHitsToDie;
        Assert.Equal(owed - 1, ship.predictedNeedHits);
        Arrive(game, ball);
        Assert.Equal(owed - 1, ship.needHitsToDie);
        Assert.Equal(2, game.Data.Score);
    }

    [Fact]
    public void TheStrikeThatCompletesTheFirstZone_LeavesAt96_AndOnArrivalTurnsTheCameraToTheBridge()
    {
        using var game = Start();
        StrikeUntilOneHitLeft(game);
        var ball = Shoot(game, HitShot.Handle);

        Strike(game, ball);

        Assert.True(ball.isLastBall);
        Assert.Equal(96f, ball.rigidbody!.Velocity.Length(), 2);
        Assert.False(game.Data.BoyIsPlaying);
        Assert.True(ball.SceneObject.Exists);
        Assert.Null(ball.destroyCoroutine);
        Arrive(game, ball);
        var camera = game.Scene.FindObjectOfType<GameCamera>()!;
        // The camera turns over time, so it gets 0.6 s before its angles are compared with the
        // bridge view.
        game.Host.RunSeconds(0.6f);
        var turn = camera.Transform.EulerAngles - camera.bridgeRotation;
        Assert.True(turn.Length() < 0.5f, $"the camera stands at {camera.Transform.EulerAngles}, not the bridge view {camera.bridgeRotation}");
    }

    [Fact]
    public void TheLastStrikeOfTheLevel_SlowsTime_AndTheCameraFliesBehindTheBall()
    {
        using var game = Start();
        StrikeUntilOneHitLeft(game);
        // This shot completes the first zone; the slow motion and the camera flight are expected
        // only from the second zone's last strike.
        var first = Shoot(game, HitShot.Handle);
        Strike(game, first);
        Arrive(game, first);
        // All three conditions are needed: the zone number can change before the boy may play
        // again and before the new ships can be claimed.
        Assert.True(game.Host.RunUntil(() => game.Level.currentZone == 1 && game.Data.BoyIsPlaying && game.Data.TargetsReadyToShot, 1200));
        // The first call quieted only the first zone's play, so the spawner is silenced again
        // before shooting in the second.
        Quiet(game);
        Assert.True(game.Level.isFinalZone);
        StrikeUntilOneHitLeft(game);
        var ball = Shoot(game, HitShot.Handle);

        Strike(game, ball);

        Assert.True(ball.isLastBall);
        Assert.Equal(BallEffects.LastHitToken.Name, ball.currentToken!.Name);
        Assert.True(game.Scene.Time.TimeScale < 0.1f);
        Assert.True(game.Scene.FindObjectOfType<GameCamera>()!.IsFlyingLastHit);
        Arrive(game, ball);
        // The level counts as passed only some time after the arrival, so the test runs on for up
        // to 600 frames.
        Assert.True(game.Host.RunUntil(() => game.Core.Statistics.LevelsPassed == 1, 600));
    }

    [Fact]
    public void ABombStruckBack_SinksItsShip_AndCreditsEveryHitTheShipOwed()
    {
        using var game = Start();
        var bomb = Shoot(game, HitShot.Handle, BallTemplates.Bomb);

        Strike(game, bomb);
        var ship = bomb.myTarget!;
        var owed = ship.needHitsToDie;
        Assert.Equal(1f, game.Level.zoneBallsHitted[0]);

        Arrive(game, bomb);

        Assert.Equal(owed, game.Level.zoneBallsHitted[0]);
        // A ship that owed 3 gives 2 + 3 * 2 * 1 * 2 = 14 points, the first 2 of them from the
        // strike itself.
        Assert.Equal(2 + owed * 2 * 1 * 2, game.Data.Score);
        Assert.True(ship.IsSinking);
    }

    [Fact]
    public void APerfectStrike_OnTheRealBat_BurnsItsShip()
    {
        using var game = Start();
        var ball = Shoot(game, HitShot.SweetSpot);

        Strike(game, ball);

        Assert.True(ball.perfectHit);
        // A perfect strike brings this counter to 2, where a plain one leaves it at 1.
        Assert.Equal(2, game.Data.Perfect);
        var ship = ball.myTarget!;
        Arrive(game, ball);
        Assert.Equal(1, ship.fireHits);
        // A ship may have no fire object assigned, and then only the fire hit count shows the
        // burn.
        Assert.True(ship.burnFire1 is null || ship.burnFire1.ActiveSelf);
    }
}
