/*
 * Checks when a ball's contact with the bat counts as perfect and what that does to the streak,
 * the counters and time. Each test builds its own HitScene, so counters start fresh: Data.Perfect
 * stands at 1 with no streak, and one perfect makes it 2. Contact tests shoot a ball and run
 * frames until it is struck; the others call the controller or PerfectPart directly.
 */
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Ballplay;

namespace Backswing.Game.Tests.Ballplay;

public class PerfectHitTests
{
    [Fact]
    public void ABallMeetingTheBatInsideTheSweetSpot_IsAPerfectHit_ThatSlowsTime_AndBurnsItsShip()
    {
        var scene = new HitScene(level: 2, needs: [6, 3]);
        var ball = scene.ShootAcrossBat(HitShot.SweetSpot);

        Assert.True(scene.RunUntilStruck(ball));

        Assert.True(ball.perfectHit);
        Assert.True(ball.perfectFire!.ActiveSelf);
        Assert.Equal(2, scene.Data.Perfect);
        Assert.Equal(1, scene.Data.PerfectHitCount);
        Assert.Equal(2 * 2, scene.Data.Score);
        Assert.True(scene.Scene.Time.TimeScale < 0.1f);
        Assert.Equal(1, scene.SoundCount("perfect"));
        var ship = ball.myTarget!;

        // Time is still slowed after the strike, so the flight needs more frames than at normal
        // speed.
        Assert.True(scene.RunUntilGone(ball, 3000));

        Assert.Equal(1, ship.fireHits);
    }

    // At 40 a step covers 0.8, more than the sweet spot stands clear of the bat: the ball is
    // outside it after one step and both inside it and on the bat during the next, as when the
    // bat swings hard into a ball.
    [Fact]
    public void ABallThatEntersTheSweetSpotInTheStepItMeetsTheBat_IsAPerfectHit()
    {
        var scene = new HitScene(needs: [6, 3]);
        // A step of 0.02 at speed 40 covers 0.8, so from 2.7 the steps reach 1.9, 1.1 and 0.3 from
        // the bat's axis; another distance could land one inside the sweet spot before contact.
        var (from, velocity) = HitShot.Across(scene.Bat, HitShot.SweetSpot, speed: 40f, away: 2.7f);
        var ball = scene.Shoot(from, velocity);

        Assert.True(scene.RunUntilStruck(ball));

        Assert.True(ball.perfectHit);
        Assert.Equal(2, scene.Data.Perfect);
    }

    [Fact]
    public void ABallThatLeavesTheSweetSpotBeforeItTouchesTheBat_IsAPlainHit()
    {
        var scene = new HitScene(needs: [6, 3]);
        var ball = scene.Shoot(new Vector3(0.9f, HitScene.BallHeight, 6f), new Vector3(0, 0, -15f));
        var flagged = false;
        // The flag drops again once the ball is out of the sweet spot, so it is sampled after each
        // frame while the ball flies parallel to the bat, 0.9 to its side.
        while (ball.Transform.Position.Z > 1.6f && scene.Host.FramesRun < 600)
        {
            scene.Host.RunFrame();
            flagged |= ball.wasHittedByPerfect;
        }
        Assert.True(flagged, "the ball passed through the sweet spot");
        Assert.False(ball.wasHittedByPerfect);
        Assert.False(ball.wasHitted);

        ball.rigidbody!.Velocity = new Vector3(-15f, 0, 0);
        Assert.True(scene.RunUntilStruck(ball));

        Assert.False(ball.perfectHit);
        Assert.Equal(1, scene.Data.Perfect);
        Assert.Equal(0, scene.Data.PerfectHitCount);
        Assert.Equal(1, scene.Data.HitCount);
    }

    [Fact]
    public void APerfectHit_SlowsTimeTo003_AndTimeIsBackToNormal76FramesLater()
    {
        var scene = new HitScene(needs: [6, 3]);
        var ball = scene.ShootAcrossBat(HitShot.SweetSpot);
        Assert.True(scene.RunUntilStruck(ball));
        Assert.True(ball.perfectHit);

        // The strike's own frame was already slow and ran before the count, hence the 1.
        var slowFrames = 1 + CountSlowFrames(scene);

        Assert.Equal(76, slowFrames);
        Assert.Equal(0.02f, scene.Scene.Time.FixedDeltaTime);
    }

    [Fact]
    public void APerfectHitDuringTheRecovery_DropsTimeBackTo003_AndStartsTheRecoveryAfresh()
    {
        var scene = new HitScene(needs: [6, 3]);
        scene.Core.PerfectHit(Vector3.Zero);
        scene.Host.RunFrames(10);
        Assert.True(scene.Scene.Time.TimeScale > 0.05f);

        scene.Core.PerfectHit(Vector3.Zero);
        // The call makes the first recovery step itself: 0.03 gains 0.0006 + 0.005 and reads
        // 0.0356. Repeating that rule passes 1 on the 76th step, which leaves 75 for the frames
        // counted below.
        Assert.Equal(0.03f + (0.03f / 50f + 0.005f), scene.Scene.Time.TimeScale);
        Assert.Equal(scene.Scene.Time.TimeScale * 0.02f, scene.Scene.Time.FixedDeltaTime);

        Assert.Equal(75, CountSlowFrames(scene));
    }

    /// <summary>
    /// Runs frames until time is back to normal and returns how many it took. If time never
    /// recovers, the limit of 500 ends the loop and the equality check fails.
    /// </summary>
    static int CountSlowFrames(HitScene scene)
    {
        var frames = 0;
        while (scene.Scene.Time.TimeScale < 1f && frames < 500)
        {
            scene.Host.RunFrame();
            frames++;
        }
        Assert.Equal(1f, scene.Scene.Time.TimeScale);
        return frames;
    }

    // The check runs two physics steps after it starts. A ball still coming at the boy was met
    // from behind and is deflected first; either way it goes back to a ship as a perfect hit.
    [Theory]
    [InlineData(-15f, true)]
    [InlineData(15f, false)]
    public void TheBackHitCheck_GivesItsVerdictTwoStepsOn_AndSendsTheBallBackAsAPerfectHit(float vz, bool fromBehind)
    {
        var scene = new HitScene(needs: [6, 3]);
        // One frame is now one physics step, so the two-step delay can be checked frame by frame.
        scene.Host.FrameTime = 0.02f;
        var spot = scene.Boy.perfect!.SceneObject.GetComponentInChildren<PerfectPart>()!;
        var ball = scene.Shoot(new Vector3(5f, 1f, 12f), new Vector3(0, 0, vz));
        scene.Host.RunFrame();

        spot.CheckHittedFromBackDelayed(ball);
        scene.Host.RunFrame();
        Assert.False(ball.wasHitted);
        var before = ball.Transform.Position;
        scene.Host.RunFrame();

        Assert.True(ball.wasHitted);
        // At speed 15 a step covers 0.3, so a jump to the bat or the boy would exceed this.
        Assert.True(Vector3.Distance(before, ball.Transform.Position) < 1.5f, "the return starts where the ball is");
        Assert.True(ball.perfectHit);
        Assert.Equal(fromBehind, ball.destroyCoroutine != null);
        Assert.True(ball.rigidbody!.Velocity.Z > 0f);
        Assert.Equal(2, scene.Data.HitCount);
        Assert.Equal(1, scene.Data.PerfectHitCount);
        var ship = ball.myTarget!;
        Assert.True(scene.RunUntilGone(ball, 3000));
        Assert.Equal(1, ship.fireHits);
    }
}
