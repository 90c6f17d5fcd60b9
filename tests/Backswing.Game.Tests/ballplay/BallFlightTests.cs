/*
 * Checks a ball's flight from launch to removal: its height, speed, aim, markers and shrinking.
 * Launch creates a ball, sets its flags and runs the one frame in which it starts moving, so each
 * test begins with a ball already in flight. The tests then step the host and compare position or
 * velocity with the boy, who stands at x = 0, z = 0 and height 1 while balls approach along -Z.
 * Settings that would add chance or change the launch speed are pinned through the scene's
 * configure callback.
 */
using System.Numerics;
using Backswing.Content.Balls;
using Backswing.Engine;
using Backswing.Game.Ballplay;

namespace Backswing.Game.Tests.Ballplay;

public class BallFlightTests
{
    /// <summary>Launches one ball from the first ship's left cannon (or the given point) and runs its first frame.</summary>
    static Ball Launch(BallPlayScene scene, Vector3? from = null, Action<Ball>? flags = null)
    {
        // With three ships the first stands at x = -8 and its left cannon one unit further out, so
        // the default start is (-9, cannonHeight, 38).
        var position = from ?? scene.Ship(0).ballSpawnPositions[0].Position;
        var ball = scene.Scene.Instantiate(BallTemplates.Cannonball, position, Quaternion.Identity, scene.BallParent).GetComponent<Ball>()!;
        ball.pushOnStartToPlayerPos = true;
        // Runs after the default aim flag is set and before the first frame, so a test can switch
        // that flag off or replace the markers before the ball acts on them.
        flags?.Invoke(ball);
        scene.Host.RunFrame();
        return ball;
    }

    static float Speed(Ball ball) => ball.rigidbody!.Velocity.Length();

    static float DistanceToBoy(BallPlayScene scene, Ball ball) => Vector3.Distance(scene.Boy.Transform.Position, ball.Transform.Position);

    [Fact]
    public void ABallLaunchedAboveTheBoy_FliesAtHisHeightFromItsFirstFrame()
    {
        var scene = new BallPlayScene(cannonHeight: 6f);
        var ball = Launch(scene);

        // The cannon is 5 units above the boy, yet the height is checked from the first frame on:
        // the ball drops to his level at once instead of gliding down.
        for (var i = 0; i < 90 && DistanceToBoy(scene, ball) > 2f; i++)
        {
            Assert.Equal(BallPlayScene.BoyStart.Y, ball.Transform.Position.Y, 3);
            scene.Host.RunFrame();
        }
    }

    [Fact]
    public void ABallLaunchedBelowTheBoy_ClimbsAsItClosesIn_AndNeverRisesAboveHim()
    {
        var scene = new BallPlayScene(cannonHeight: -3f);
        var ball = Launch(scene);
        var lastY = ball.Transform.Position.Y;

        // Stops just before the boy's line. The frame limit keeps a ball that never arrives from
        // hanging the test.
        while (ball.Transform.Position.Z > 1f && scene.Host.FramesRun < 600)
        {
            scene.Host.RunFrame();
            var y = ball.Transform.Position.Y;
            Assert.True(y >= lastY - 1e-4f, $"fell from {lastY} to {y}");
            Assert.True(y <= BallPlayScene.BoyStart.Y + 1e-4f, $"rose to {y}");
            lastY = y;
        }
        // Starting at y = -3 with the boy at 1, the ball must have climbed at least half of the 4
        // units.
        Assert.True(lastY > -1f, $"only reached {lastY}");
    }

    // The launch speed is the push force (5) times the level's speed factor: the easy table's own
    // entry on levels 1 to 5, its first entry on the onboarding course, the curve after that.
    [Theory]
    [InlineData(1, false, 3f)]
    [InlineData(3, false, 4f)]
    [InlineData(2, true, 2.5f)]
    [InlineData(6, false, 7.5f)]
    public void ABallLeavesAtThePushForceTimesTheSpeedFactor(int level, bool onboarding, float speed)
    {
        // The frozen factor of 1.5 only shows on level 6, where 5 × 1.5 = 7.5. The other rows
        // ignore it: speeds 3, 4 and 2.5 come from factors 0.6, 0.8 and 0.5.
        var scene = new BallPlayScene(level, onboarding, configure: d =>
        {
            d.DEBUG_freezeBallSpeed = true;
            d.DEBUG_ballSpeed = 1.5f;
        });

        var ball = Launch(scene);

        // The aim's vertical part is dropped and the rest is not stretched back to length 1.
        Assert.InRange(Speed(ball), speed * 0.995f, speed + 1e-4f);
    }

    [Fact]
    public void NearTheBoy_TheSpeedReachesTheNearBoyBand()
    {
        var scene = new BallPlayScene(level: 6, configure: d => d.DEBUG_freezeBallSpeed = true);
        var ball = Launch(scene);
        // The lower bound sits just under 5 because dropping the vertical part of the aim leaves a
        // direction slightly shorter than 1.
        Assert.InRange(Speed(ball), 4.97f, 5f + 1e-4f);

        var speeds = new List<float>();
        while (ball.Transform.Position.Z > 1.5f && scene.Host.FramesRun < 900)
        {
            scene.Host.RunFrame();
            speeds.Add(Speed(ball));
        }

        // Abreast of the boy it is still a few units off (it aims beside him), so a little of the launch speed is left.
        Assert.InRange(speeds[^1], 11f, 17f);
        // Covers the whole approach, so the speed may neither dip below the launch speed nor
        // overshoot the band on the way.
        Assert.All(speeds, s => Assert.InRange(s, 4.97f, 17.01f));
    }

    [Fact]
    public void ABallAimsAFewUnitsBesideTheBoy_OnItsOwnSide()
    {
        // A miss chance of zero rules out the deliberately wide shots, leaving the ordinary aim
        // beside the boy to be measured where the balls cross his line.
        var scene = new BallPlayScene(level: 6, configure: d => d.ballSpawnMissWidthChance = 0f);
        var left = Launch(scene, new Vector3(-8f, 2f, 40f));
        var right = Launch(scene, new Vector3(8f, 2f, 40f));

        scene.Host.RunUntil(() => left.Transform.Position.Z <= 0f && right.Transform.Position.Z <= 0f, 900);

        Assert.InRange(left.Transform.Position.X, -4.5f, -1.5f);
        Assert.InRange(right.Transform.Position.X, 1.5f, 4.5f);
    }

    [Theory]
    [InlineData(false, 7f)]
    [InlineData(true, 4.5f)]
    public void AShotMeantToMissAimsWide_ButNeverOnTheOnboardingCourse(bool onboarding, float limit)
    {
        var scene = new BallPlayScene(level: 6, onboarding: onboarding, configure: d => d.ballSpawnMissWidthChance = 1f);
        var ball = Launch(scene, new Vector3(8f, 2f, 40f));

        scene.Host.RunUntil(() => ball.Transform.Position.Z <= 0f, 900);

        // The comparison flips with the row: on level 6 "X below 7" must be false, so the ball
        // passes at 7 or wider; on the onboarding course "X below 4.5" must be true, although the
        // miss chance is 1 there too.
        Assert.Equal(onboarding, ball.Transform.Position.X < limit);
    }

    [Fact]
    public void AVolleyBall_StartsAlongItsVolleysFlatDirection_AndIsSteeredAtTheBoyHimself()
    {
        var scene = new BallPlayScene(level: 6, configure: d => d.DEBUG_freezeBallSpeed = true);
        // The direction points up and away from the boy: from x = 8 it leads further right. The
        // flat launch shows that the upward part is dropped, and a crossing within 1 unit of x = 0
        // shows that steering turned the ball back to him, not to a point beside him.
        var push = Vector3.Normalize(new Vector3(0.5f, 0.3f, -1f));
        var ball = Launch(scene, new Vector3(8f, 1f, 40f), b =>
        {
            b.isInSequence = true;
            b.pushVectorInSequence = push;
        });

        var v = ball.rigidbody!.Velocity;
        Assert.Equal(0f, v.Y, 4);
        scene.Host.RunUntil(() => ball.Transform.Position.Z <= 0f, 900);

        Assert.InRange(ball.Transform.Position.X, -1f, 1f);
    }

    [Fact]
    public void AFrontModeBall_FliesStraightDownTheCourse_WithNoSteering()
    {
        var scene = new BallPlayScene(level: 6, configure: d => d.DEBUG_freezeBallSpeed = true);
        // Front mode needs both flags changed, since Launch has already switched on the aim at the
        // boy.
        var ball = Launch(scene, new Vector3(3f, 4f, 35f), b =>
        {
            b.pushOnStartToPlayerPos = false;
            b.pushOnStart = true;
        });

        // One second is time for any steering to show. Velocity must still be exactly the push of
        // 5 along -Z, with X and Y where they began.
        scene.Host.RunFrames(60);

        Assert.Equal(new Vector3(0, 0, -5f), ball.rigidbody!.Velocity);
        Assert.Equal(3f, ball.Transform.Position.X, 4);
        Assert.Equal(4f, ball.Transform.Position.Y, 4);
    }

    [Fact]
    public void OnStart_TheBallSpins_ShowsItsIncomingMarker_AndPuffsSmoke()
    {
        var scene = new BallPlayScene();
        var ball = Launch(scene);
        scene.Host.RunFrame();

        Assert.True(ball.rigidbody!.AngularVelocity.Length() > 0f);
        Assert.NotNull(ball.currentToken);
        // The marker is a child of the ball, so it travels with it. It is compared with its
        // template by name because the scene holds a copy, not the template itself.
        Assert.Equal(ball.Transform, ball.currentToken!.Transform.Parent);
        Assert.Equal(BallEffects.NotHittedToken.Name, ball.currentToken.Name);
        Assert.NotNull(scene.Scene.FindObjectByName(BallEffects.Smoke.Name));
    }

    [Fact]
    public void ABallWithNoMarkers_FliesWithoutOne_AndAHitOnlyShowsTheHitEffect()
    {
        var scene = new BallPlayScene();
        var ball = Launch(scene, flags: b =>
        {
            // Cleared before the first frame, when the ball would otherwise put up its incoming
            // marker.
            b.notHittedToken = null;
            b.hittedToken = null;
        });
        Assert.Null(ball.currentToken);

        ball.HitVfx();

        Assert.Null(ball.currentToken);
        Assert.NotNull(scene.Scene.FindObjectByName(BallEffects.Hit.Name));
    }

    [Fact]
    public void HitVfx_SwapsTheMarker_StopsTheOldOnesSparkles_AndEndsTheSteering()
    {
        var scene = new BallPlayScene();
        var ball = Launch(scene);
        // Kept in hand because HitVfx puts the new marker in currentToken, and the old one's
        // sparkles must be checked afterwards.
        var old = ball.currentToken!;

        ball.HitVfx();

        Assert.False(old.GetComponent<ParticleEffect>()!.IsPlaying);
        Assert.Equal(BallEffects.HittedToken.Name, ball.currentToken!.Name);
        Assert.False(ball.directionCorrectionCoroutine!.IsRunning);
        Assert.False(ball.correctVerticalCoroutine!.IsRunning);
    }

    [Fact]
    public void Destroy_ThenDestroyAgain_ShrinksOnceAfterTheFirstPause()
    {
        var scene = new BallPlayScene();
        var ball = Launch(scene);

        // The first call decides the timing. Had the second, with no pause, taken over, the ball
        // would already be shrinking at 110 frames (1.83 s); instead it is full size then, smaller
        // at 130 (2.17 s) and gone by 160 (2.67 s).
        ball.Destroy(2f);
        ball.Destroy(0f);
        Assert.False(ball.collider!.Enabled);
        scene.Host.RunFrames(110);
        Assert.Equal(Vector3.One, ball.Transform.LocalScale);

        scene.Host.RunFrames(20);
        Assert.True(ball.Transform.LocalScale.X < 1f);
        scene.Host.RunFrames(30);
        Assert.False(ball.SceneObject.Exists);
    }

    [Fact]
    public void WhenTheBoyDies_TheBallStopsEveryRoutine_ItsShrinkIncluded_AndFliesOn()
    {
        var scene = new BallPlayScene();
        var ball = Launch(scene);
        // The boy is marked dead before Destroy is called, so the shrink is asked for with no
        // pause and still must not happen in the 1.5 s that follow.
        scene.Data.boyIsAlive = false;
        ball.Destroy(0f);
        var velocity = ball.rigidbody!.Velocity;

        scene.Host.RunFrames(90);

        Assert.True(ball.SceneObject.Exists);
        Assert.Equal(Vector3.One, ball.Transform.LocalScale);
        Assert.Equal(velocity, ball.rigidbody.Velocity);
    }

    [Fact]
    public void PerfectHit_MarksTheBall_AndLightsItsFire()
    {
        var scene = new BallPlayScene();
        var ball = Launch(scene);
        // The fire is part of the ball from the start but inactive, so PerfectHit only has to
        // switch it on.
        Assert.False(ball.perfectFire!.ActiveSelf);

        ball.PerfectHit();

        Assert.True(ball.perfectHit);
        Assert.True(ball.perfectFire.ActiveSelf);
    }
}
