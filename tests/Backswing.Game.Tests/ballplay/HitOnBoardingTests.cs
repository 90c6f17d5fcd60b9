/*
 * Checks the contact rules on the onboarding course, where balls have no ship to claim and a hit
 * on the boy costs no life. A struck ball is thrown off under gravity with its collider off for
 * half a second, while a ball that meets the boy keeps its collider throughout. Both tests set the
 * onboarding flag and a high pass count when building the scene.
 */
using Backswing.Game.Ballplay;

namespace Backswing.Game.Tests.Ballplay;

public class HitOnBoardingTests
{
    [Fact]
    public void OnTheOnboardingCourse_AStruckBallFliesOffUnderGravityAt96_AndIsSolidAgainAfterHalfASecond()
    {
        // Ten balls to pass keeps this one strike from finishing the onboarding while the ball is
        // still being watched.
        var scene = new HitScene(level: 1, onboarding: true, configure: d => d.needBallsToPass = 10);
        Assert.True(scene.Data.isOnBoardingLevel);
        var ball = scene.ShootAcrossBat(HitShot.Handle);

        Assert.True(scene.RunUntilStruck(ball));
        var struck = scene.Host.FramesRun;

        Assert.Equal(96f, HitScene.Speed(ball), 1);
        Assert.True(ball.rigidbody!.UseGravity);
        Assert.False(ball.collider!.Enabled);
        Assert.Null(ball.myTarget);
        Assert.Equal(1, scene.Data.HittedBallsInOnboarding);
        Assert.Equal(1, scene.Data.Score);

        scene.Host.RunUntil(() => ball.collider.Enabled, 60);
        // Frames are counted from the strike and turned into seconds; the range around 0.5 s
        // leaves room for whole frames.
        var seconds = (scene.Host.FramesRun - struck) * scene.Host.FrameTime;
        Assert.InRange(seconds, 0.49f, 0.52f);
        Assert.Equal(1f, ball.rigidbody.Mass);
        Assert.Equal(Ball.ReturningBallLayer, ball.SceneObject.Layer);
    }

    [Fact]
    public void OnTheOnboardingCourse_ABallOnTheBoyStaysInPlay_AndCostsNothing()
    {
        var scene = new HitScene(level: 1, onboarding: true, configure: d => d.needBallsToPass = 10);
        var lives = scene.Data.BoyCurrentLifes;
        var ball = scene.ShootAtBoy();

        Assert.True(scene.RunUntilStruck(ball));

        Assert.Equal(lives, scene.Data.BoyCurrentLifes);
        Assert.Equal(1, scene.Data.UserHitCount);
        Assert.True(scene.Data.boyIsAlive);
        // The ball changes to the returning layer yet stays solid, and no destroy routine is
        // started, so it goes on rolling in play.
        Assert.Equal(Ball.ReturningBallLayer, ball.SceneObject.Layer);
        Assert.True(ball.collider!.Enabled);
        Assert.Null(ball.destroyCoroutine);
        Assert.True(ball.rigidbody!.UseGravity);
        Assert.Equal(1, scene.SoundCount("maleHurt"));
    }
}
