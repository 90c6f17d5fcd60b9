/*
 * Drives a live camera in a small player scene through its public calls, runs frames by hand, and
 * compares position, angles and offsets with the CameraViews constants. Ready builds that scene,
 * and its frame length decides how many frames a shake takes, so the tests that count shake frames
 * pass their own. StartMoveAfterBoy takes a follow step inside the call itself, so a position read
 * after it already includes that step. One test runs the full course scene instead, because there
 * a level places the boy. AssertAngles and PositionNear do the tolerant comparisons.
 */
using System.Numerics;
using Backswing.Content.Cameras;
using Backswing.Engine;
using Backswing.Game.Cameras;
using Backswing.Game.Tests.Player;

namespace Backswing.Game.Tests.Cameras;

/// <summary>The camera's follow, shakes, view blends, console settings and the last-hit flight, with the real views.</summary>
public class GameCameraTests
{
    /// <summary>
    /// The frame time is set before the first frame runs, so the two warm-up frames already use it
    /// and no test sees a mixed step length.
    /// </summary>
    static (PlayerScene Scene, GameCamera Camera) Ready(float frameTime = 1f / 60f)
    {
        var scene = new PlayerScene();
        scene.Host.FrameTime = frameTime;
        scene.Host.RunFrames(2);
        return (scene, scene.GameCamera);
    }

    [Fact]
    public void AtCreation_ShowsTheMainScreenView()
    {
        // No view has been asked for yet: the angles are the bridge view's own, but the position
        // is that view moved by a fixed offset, so comparing with BridgePosition alone would fail.
        var (_, camera) = Ready();
        Assert.Equal(CameraViews.BridgePosition + new Vector3(0, -0.17f, -3f), camera.Transform.Position);
        AssertAngles(CameraViews.BridgeRotation, camera.Transform.EulerAngles);
    }

    [Fact]
    public void HitShake_RunsSevenLegsOfAFrameOrMoreEach_StaysInTheScreenPlane_AndEndsAtExactlyZero()
    {
        // At 50 frames a second each 0.05 s leg ends on its third frame.
        var (scene, camera) = Ready(0.02f);
        camera.PlayerHit();
        var frames = 0;
        var moved = false;
        while (frames < 100)
        {
            var v = camera.playerHitVector;
            Assert.Equal(0f, v.Z);
            Assert.True(v.Length() <= camera.playerHitStrength + 1e-5f, $"offset {v.Length()} is longer than the strength");
            // The offset may still be zero before the first step, so zero ends the loop only after
            // movement was seen. The cap of 100 frames keeps a shake that never settles from
            // hanging the test; the count below then fails.
            moved |= v != Vector3.Zero;
            if (moved && v == Vector3.Zero) break;
            scene.Host.RunFrame();
            frames++;
        }
        Assert.True(moved);
        // Seven legs of three frames make 21 frames, and one frame fewer is accepted.
        Assert.InRange(frames, 20, 21);
        scene.Host.RunFrames(5);
        Assert.Equal(Vector3.Zero, camera.playerHitVector);
    }

    [Fact]
    public void AHitDuringAShake_StartsAgainFromTheCurrentOffset()
    {
        var (scene, camera) = Ready(0.02f);
        camera.MissHit();
        scene.Host.RunFrames(4);
        var offset = camera.playerHitVector;
        Assert.NotEqual(Vector3.Zero, offset);
        // Two offsets within the strength are at most twice the strength apart, and a leg lasts
        // playerHitTimer seconds, so one 0.02 s frame may cover only 0.02 / playerHitTimer of that
        // distance. With a 0.05 s leg that is 0.8 of the strength; a larger jump means the new
        // shake did not start from the old offset.
        camera.PlayerHit();
        // The first leg of the new shake starts where the old one stood.
        Assert.True(Vector3.Distance(offset, camera.playerHitVector) <= camera.playerHitStrength * 2f * 0.02f / camera.playerHitTimer + 1e-4f);
        var frames = 0;
        while (camera.playerHitVector != Vector3.Zero && frames < 100)
        {
            scene.Host.RunFrame();
            frames++;
        }
        // The second hit gets a full shake of its own, not just the frames the first one had left.
        Assert.InRange(frames, 20, 21);
    }

    [Fact]
    public void Follow_ClosesSevenAndAHalfPercentOfTheGapEachFrame_AndIsWithinOnePercentAfterSixtyFrames()
    {
        var (scene, camera) = Ready();
        camera.Transform.Position = new Vector3(5, 20, -30);
        camera.StartMoveAfterBoy();
        var boy = scene.BoyPosition;
        // The goal takes X from the boy and adds only the view's height and depth, so the camera
        // settles straight behind him.
        var goal = boy + new Vector3(0, CameraViews.StartPosition.Y, CameraViews.StartPosition.Z);
        var gap0 = Vector3.Distance(new Vector3(5, 20, -30), goal);
        // The start takes the first step at once.
        Assert.Equal(gap0 * 0.925f, Vector3.Distance(camera.Transform.Position, goal), 3);
        // With the step taken at the start this makes 60 steps, and 0.925 to the power 60 is about
        // 0.0093, inside the range checked below.
        scene.Host.RunFrames(59);
        var gap = Vector3.Distance(camera.Transform.Position, goal);
        Assert.InRange(gap / gap0, 0.008f, 0.01f);
    }

    [Fact]
    public void Follow_TrailsTheBoySideways_AndCatchesHimWhenHeStops()
    {
        var (scene, camera) = Ready();
        camera.StartMoveAfterBoy();
        // Two seconds let the camera settle on the boy first, so the lag measured below comes from
        // his steps alone.
        scene.Host.RunFrames(120);
        for (var i = 0; i < 30; i++)
        {
            scene.Boy.MoveRight();
            scene.Host.RunFrame();
        }
        // The lower bound shows that the camera did move, the upper one that it still lags at
        // least half a unit behind the boy.
        Assert.InRange(camera.Transform.Position.X, 0.2f, scene.BoyPosition.X - 0.5f);
        scene.Host.RunFrames(120);
        Assert.Equal(scene.BoyPosition.X, camera.Transform.Position.X, 2);
    }

    [Fact]
    public void BridgeThenMainRotation_BlendInHalfASecond_AndLandExactlyOnTheViews()
    {
        var (scene, camera) = Ready();
        camera.StartMoveAfterBoy();
        camera.MainRotation();
        // Slightly longer than the half-second blend, so the last frame has landed on the view
        // whatever the rounding of the frame times.
        scene.Host.RunSeconds(0.55f);
        AssertAngles(CameraViews.StartRotation, camera.Transform.EulerAngles);
        camera.BridgeRotation();
        scene.Host.RunSeconds(0.25f);
        // Halfway through the blend the pitch must be at least a degree away from both views,
        // which rules out a jump to either end.
        Assert.InRange(camera.Transform.EulerAngles.X, CameraViews.StartRotation.X + 1f, CameraViews.BridgeRotation.X - 1f);
        scene.Host.RunSeconds(0.3f);
        AssertAngles(CameraViews.BridgeRotation, camera.Transform.EulerAngles);
        // The bridge view is a fixed place in the world while zModifier is an offset from the boy,
        // so his own Z is taken off.
        Assert.Equal(CameraViews.BridgePosition.Z - scene.BoyPosition.Z, camera.zModifier, 4);
    }

    /// <summary>
    /// The follow keeps the play view's offsets from the boy himself (a hard reset starts it on
    /// them); the blend into the play view must end on the same offsets, not a unit lower (the boy
    /// stands a unit above where the level placed him), and so must the return from the bridge.
    /// </summary>
    [Fact]
    public void InTheRealGame_ThePlayFraming_IsTheFollowsOwnStartFraming()
    {
        using var game = new Backswing.Game.Tests.Course.CourseScene(2, onBoardingPassed: true);
        game.Host.RunFrame();
        var camera = game.Scene.FindObjectOfType<GameCamera>()!;
        game.Input.PlayButtonPressed();

        // Long enough for the blend to end and for the follow to close its gap; the 0.05 allowed
        // below covers what little remains.
        game.Host.RunSeconds(2f);
        AssertPlayOffsets(camera);
        var framing = camera.Transform.Position - game.Data.Boy!.Transform.Position;
        Assert.True(Vector3.Distance(CameraViews.StartPosition, framing) < 0.05f, $"the camera stands {framing} from the boy");

        // Each one-second wait outlasts a half-second blend, so the return starts from the
        // finished bridge view and not from a point on the way.
        camera.BridgeRotation();
        game.Host.RunSeconds(1f);
        camera.MainRotation();
        game.Host.RunSeconds(1f);
        AssertPlayOffsets(camera);
    }

    static void AssertPlayOffsets(GameCamera camera)
    {
        Assert.Equal(CameraViews.StartPosition.Y, camera.yModifier, 4);
        Assert.Equal(CameraViews.StartPosition.Z, camera.zModifier, 4);
    }

    [Fact]
    public void FrozenRotation_BlendsLeaveTheRotation_OffsetsStillBlend_HardResetMovesOnly()
    {
        var (scene, camera) = Ready();
        scene.Data.DEBUG_freezeCameraRotation = true;
        camera.DEBUG_SetRotation(10, 20, 0);
        // Read after the angles are set, so any blend that still turned the camera would show as a
        // difference from this value.
        var held = camera.Transform.Rotation;
        camera.StartMoveAfterBoy();
        camera.MainRotation();
        camera.DeathRotation();
        camera.RessurrectRotation();
        camera.BridgeRotation();
        scene.Host.RunSeconds(1f);
        Assert.Equal(held, camera.Transform.Rotation);
        // The blend started last ends last: the bridge view's offset.
        Assert.Equal(CameraViews.BridgePosition.Z, camera.zModifier, 4);
        // The follow is stopped before the reset so that only the reset decides where the camera
        // stands.
        camera.StopMoveAfterBoy();
        camera.ResetPositionHard();
        Assert.Equal(CameraViews.StartPosition, camera.Transform.Position);
        Assert.Equal(held, camera.Transform.Rotation);
    }

    [Fact]
    public void ConsoleSetsOneAngle_KeepingTheOtherTwo()
    {
        var (_, camera) = Ready();
        camera.DEBUG_SetRotation(10, 20, 0);
        camera.DEBUG_SetRotation_x(30);
        AssertAngles(new Vector3(30, 20, 0), camera.Transform.EulerAngles);
        camera.DEBUG_SetFov(45);
        Assert.Equal(45f, camera.GetComponent<Camera>()!.FieldOfView);
    }

    [Fact]
    public void DeathRotation_StopsFollowingAfterOneAndAHalfSeconds()
    {
        var (scene, camera) = Ready();
        camera.StartMoveAfterBoy();
        camera.DeathRotation();
        // The two checks, at 1.4 and 1.6 seconds, bracket the moment the follow ends.
        scene.Host.RunSeconds(1.4f);
        Assert.True(camera.IsFollowing);
        scene.Host.RunSeconds(0.2f);
        Assert.False(camera.IsFollowing);
        AssertAngles(CameraViews.DeathRotation, camera.Transform.EulerAngles);
    }

    [Fact]
    public void LastHit_AlreadyCloseToTheShip_FollowsOneStepThenPullsBackToTheLevelPassedViewOfTheBoy()
    {
        var (scene, camera) = Ready();
        var ship = new SceneObject("Ship");
        ship.Transform.Position = camera.Transform.Position + new Vector3(0, 0, 4f);
        scene.Scene.Add(ship);
        var ball = new SceneObject("Ball");
        // The camera's place behind this ball is ball plus BallFollowPosition, which comes out one
        // unit short of the ship, so the flight has hardly any way to go.
        ball.Transform.Position = ship.Transform.Position - CameraViews.BallFollowPosition - new Vector3(0, 0, 1f);
        scene.Scene.Add(ball);
        camera.StartMoveAfterBoy();
        // Read after StartMoveAfterBoy, whose immediate step would otherwise be mistaken for
        // movement by the last-hit flight.
        var start = camera.Transform.Position;
        camera.LastHitCam(ball.Transform, ship.Transform);
        Assert.False(camera.IsFollowing);
        Assert.True(camera.IsFlyingLastHit);
        // The one follow step, at the very start of the blend, leaves the camera where it was, 4 from the ship.
        Assert.Equal(start, camera.Transform.Position);
        scene.Host.RunSeconds(1.2f);
        Assert.False(camera.IsFlyingLastHit);
        var boy = scene.Scene.FindObjectOfType<Backswing.Game.Core.GameData>()!.Boy!.Transform.Position;
        Assert.Equal(boy + CameraViews.LevelPassedPosition, camera.Transform.Position, new PositionNear(1e-3f));
        AssertAngles(CameraViews.LevelPassedRotation, camera.Transform.EulerAngles);
    }

    [Fact]
    public void LastHit_FliesBehindTheBall_UntilCloseToTheShip()
    {
        var (scene, camera) = Ready();
        var ship = new SceneObject("Ship");
        ship.Transform.Position = new Vector3(3, 1, 40);
        scene.Scene.Add(ship);
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(0, 1, 2);
        scene.Scene.Add(ball);
        camera.LastHitCam(ball.Transform, ship.Transform);
        for (var i = 0; i < 90 && camera.IsFlyingLastHit; i++)
        {
            // The ball covers 5% of its remaining way before each frame. After the 61 moves made
            // by i == 60, about 4.4% of the first 38 units is left, some 1.7 units, and the camera
            // may trail its place behind the ball by 0.8.
            ball.Transform.Position = Vector3.Lerp(ball.Transform.Position, ship.Transform.Position, 0.05f);
            scene.Host.RunFrame();
            if (i == 60) Assert.Equal(ball.Transform.Position + CameraViews.BallFollowPosition, camera.Transform.Position, new PositionNear(0.8f));
        }
        // Forward has length one, so more than 0.5 along Z means within 60 degrees of the
        // direction in which the ship lies.
        Assert.True(camera.Transform.Forward.Z > 0.5f, "the camera looks toward the ship");
    }

    sealed class PositionNear(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Equality here is by distance, so two equal vectors can differ in their bits; one shared
        /// hash keeps the rule that equal values hash alike.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    /// <summary>
    /// Compares the shortest turn between the angles, not the raw numbers, so that -10 and 350
    /// count as the same angle. Each axis must agree to two decimals.
    /// </summary>
    static void AssertAngles(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(0f, Mathf.DeltaAngle(expected.X, actual.X), 2);
        Assert.Equal(0f, Mathf.DeltaAngle(expected.Y, actual.Y), 2);
        Assert.Equal(0f, Mathf.DeltaAngle(expected.Z, actual.Z), 2);
    }
}
