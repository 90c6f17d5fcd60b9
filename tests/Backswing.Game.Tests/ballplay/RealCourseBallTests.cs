/*
 * Plays whole courses through CourseScene, one host frame at a time, and checks when balls leave,
 * where they start, whom they approach and what is heard. Each test builds its own scene and runs
 * it before reading the spawner or the counters. Waits are bounded by a number of frames, so a
 * ball that never comes fails the test instead of hanging it.
 */
using System.Numerics;
using Backswing.Content.Balls;
using Backswing.Content.Sounds;
using Backswing.Game.Tests.Course;

namespace Backswing.Game.Tests.Ballplay;

/// <summary>Ball play in the whole game scene, on the real courses, ships, characters and balls.</summary>
public sealed class RealCourseBallTests
{
    [Fact]
    public void OnANormalLevel_TheFirstBallLeavesOnTheFrameAfterTheShipsAreReady()
    {
        using var game = new CourseScene(level: 6, onBoardingPassed: true);
        game.Host.RunFrame();
        game.Input.PlayButtonPressed();
        var spawner = game.Data.BallSpawner!;

        Assert.True(game.Host.RunUntil(() => game.Data.TargetsReadyToShot, 900), "the ships never all stood");
        // Nothing may move yet when the wait ends, so the launch can only come from the single
        // frame run next.
        Assert.DoesNotContain(spawner.balls, b => b.rigidbody!.Velocity != Vector3.Zero);

        game.Host.RunFrame();

        var ball = Assert.Single(spawner.balls);
        Assert.True(ball.rigidbody!.Velocity.Length() > 1f, $"the first ball stands at {ball.Transform.Position}");
        // The first launch may be a ball or a bomb, hence the sum of both counters.
        Assert.Equal(1, game.Data.BallsSpawned + game.Data.BombsSpawned);
    }

    [Fact]
    public void OnTheOnboardingCourse_TheOnboardingBallsFlyAtTheBoy_FromTheCoursesSpawnPoint()
    {
        using var game = new CourseScene();
        game.Host.RunFrame();
        var spawner = game.Data.BallSpawner!;
        var from = game.Level.OnBoardingBallSpawnPoint!.Position;

        Assert.True(game.Host.RunUntil(() => spawner.balls.Count > 0, 300), "no ball came");
        var ball = spawner.balls[0];
        // Exact equality holds only because the ball is read as soon as it is listed, before
        // further frames move it.
        Assert.Equal(from, ball.Transform.Position);
        Assert.StartsWith(BallTemplates.OnboardingBall.Name, ball.SceneObject.Name);
        game.Host.RunFrames(30);

        var boy = game.Data.Boy!.Transform.Position;
        Assert.True(Vector3.Distance(ball.Transform.Position, boy) < Vector3.Distance(from, boy));
        Assert.Equal(0, game.Data.BombsSpawned);
    }

    [Fact]
    public void EveryLaunchPlaysACannonShot_AndWithSoundOffTheWholeRunIsSilent()
    {
        using var loud = new CourseScene();
        loud.Host.RunFrames(600);
        var cannons = loud.Host.Audio.Played.Count(p => GameSounds.TargetAttack.Contains(p.Clip));
        // Without this guard, a run with no launches would pass as zero equal to zero.
        Assert.True(loud.Data.BallsSpawned > 2);
        Assert.Equal(loud.Data.BallsSpawned, cannons);

        using var quiet = new CourseScene(configure: d => d.userData.sound = false);
        quiet.Host.RunFrames(600);
        Assert.True(quiet.Data.BallsSpawned > 2);
        Assert.Empty(quiet.Host.Audio.Played);
    }
}
