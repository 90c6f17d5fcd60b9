/*
 * Drives a boy in a PlayerScene through his own methods and checks the body, yaw and flags that
 * result. Each test builds its scene with Ready, calls a step, turn, reset or walk on scene.Boy,
 * and runs host frames so that time, contacts and joints can follow. Steps act within the call
 * itself, while the reset and the walk spread over many frames, so those tests count frames until
 * an end state shows. The border tests also read the spawner's counters, and the bat test follows
 * its parent and constraints across a walk.
 */
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Player;

namespace Backswing.Game.Tests.Player;

/// <summary>The boy's steps and turns, the borders, the turn back to facing forward and the walk to the next zone.</summary>
public class BoyMovementTests
{
    /// <summary>
    /// The tweak goes into the scene's constructor, so a changed speed or timer is in place before
    /// the two frames run here.
    /// </summary>
    static PlayerScene Ready(Action<Backswing.Game.Core.GameData>? configure = null)
    {
        var scene = new PlayerScene(configure: configure);
        scene.Host.RunFrames(2);
        return scene;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OneStep_MovesAlongWorldX_AndTurnsAboutHisOwnUpAxis(bool right)
    {
        var scene = Ready();
        var dt = scene.Host.FrameTime;
        for (var i = 0; i < 10; i++)
        {
            if (right) scene.Boy.MoveRight();
            else scene.Boy.MoveLeft();
            scene.Host.RunFrame();
        }
        // Ten frames of the previous frame's time; the steps use the frame time of the frame they run in.
        var sign = right ? 1f : -1f;
        // The expected distance takes each of the ten steps as speed times one frame's time, with
        // the sign giving the side; the yaw below is built the same way from the rotation speed.
        Assert.Equal(sign * 10 * scene.Data.boyMoveSpeed * dt, scene.BoyPosition.X, 3);
        Assert.Equal(0f, scene.BoyPosition.Z, 4);
        // A left turn gives a negative sum, so it is wrapped into one circle first: -30 would be
        // compared as 330.
        Assert.Equal(Mathf.Repeat360(sign * 10 * scene.Data.boyRotationSpeed * dt), scene.BoyYaw, 2);
        Assert.Equal(right, scene.Boy.isRotatingRight);
        Assert.Equal(right, scene.Boy.moveRight);
    }

    [Fact]
    public void SteeringOneWayLongEnough_TurnsThroughFullCircles()
    {
        // At 600 degrees a second a frame of 1/60 s turns him 10 degrees, so 120 frames make 1200:
        // three full circles and 120 degrees more.
        var scene = Ready(d => d.boyRotationSpeed = 600f);
        var turned = 0f;
        var last = scene.BoyYaw;
        for (var i = 0; i < 120; i++)
        {
            scene.Boy.RotateRight();
            // The yaw alone starts again after each circle, so the signed differences are added
            // up. That works only while one step stays under half a circle; here it is 10 degrees.
            turned += Mathf.DeltaAngle(last, scene.BoyYaw);
            last = scene.BoyYaw;
            scene.Host.RunFrame();
        }
        Assert.Equal(1200f, turned, 0);
    }

    [Fact]
    public void FirstStepAfterADirectionChange_StartsFromAStandstill_LaterStepsDoNot()
    {
        var scene = Ready();
        var body = scene.Boy.Body!;
        // With the constraints lifted, a velocity that reads zero below can only have been cleared
        // by the step.
        body.Constraints = RigidbodyConstraints.None;
        var drift = new Vector3(0.5f, 0, 0.5f);
        var spin = new Vector3(0, 1, 0);

        body.Velocity = drift;
        body.AngularVelocity = spin;
        // The very first step counts as a change of direction too. No frame runs in this test, so
        // physics cannot alter the vectors and they can be compared exactly.
        scene.Boy.MoveRight();
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);

        // The same drift again before a second step to the right: this one must leave both vectors
        // as they are.
        body.Velocity = drift;
        body.AngularVelocity = spin;
        scene.Boy.MoveRight();
        Assert.Equal(drift, body.Velocity);
        Assert.Equal(spin, body.AngularVelocity);

        scene.Boy.MoveLeft();
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
    }

    [Fact]
    public void AtTheRightBorder_SteeringRightTurnsButDoesNotMove_SteeringLeftMoves()
    {
        var scene = Ready();
        // Touching the right border should copy this number into the left counter and leave the
        // right one at zero.
        scene.Spawner.ifBorderThenSpawnThisAmountToOppositeDirecton = 3;
        scene.AddBorder(Tags.BorderRight, 0.6f);
        scene.Host.RunFrames(2);
        Assert.False(scene.Boy.CanMoveRight);
        Assert.Equal(3, scene.Spawner.needToSpawnLeftAmount);
        Assert.Equal(0, scene.Spawner.needToSpawnRightAmount);

        var x = scene.BoyPosition.X;
        scene.Boy.MoveRight();
        // Compared without a tolerance: a blocked step may turn him but must not shift him at all.
        Assert.Equal(x, scene.BoyPosition.X);
        Assert.True(scene.BoyYaw > 0f);

        scene.Boy.MoveLeft();
        Assert.True(scene.BoyPosition.X < x);
    }

    [Fact]
    public void LeavingABorder_RestoresMovement_WithoutTouchingTheSpawner_EnteringSetsItAgain()
    {
        var scene = Ready();
        scene.Spawner.ifBorderThenSpawnThisAmountToOppositeDirecton = 2;
        scene.AddBorder(Tags.BorderLeft, -0.6f);
        scene.Host.RunFrames(2);
        Assert.False(scene.Boy.CanMoveLeft);
        Assert.Equal(2, scene.Spawner.needToSpawnRightAmount);

        // Emptied by hand, so that a write on leaving the border would show as 2 instead of 0.
        scene.Spawner.needToSpawnRightAmount = 0;
        // Stops at the first frame in which left is free again; the cap of 30 makes a border that
        // never lets go fail the check below instead of looping for ever.
        for (var i = 0; i < 30 && !scene.Boy.CanMoveLeft; i++)
        {
            scene.Boy.MoveRight();
            scene.Host.RunFrame();
        }
        Assert.True(scene.Boy.CanMoveLeft);
        Assert.Equal(0, scene.Spawner.needToSpawnRightAmount);

        for (var i = 0; i < 60 && scene.Boy.CanMoveLeft; i++)
        {
            scene.Boy.MoveLeft();
            scene.Host.RunFrame();
        }
        Assert.False(scene.Boy.CanMoveLeft);
        Assert.Equal(2, scene.Spawner.needToSpawnRightAmount);
    }

    [Fact]
    public void ResetMovement_FromYaw340_KeepsTurningLeftAllTheWayRound()
    {
        var scene = Ready();
        // From 340 the short way to zero is 20 degrees to the right. The test wants the long way,
        // with the yaw falling through all 340 degrees.
        scene.Boy.Transform.EulerAngles = new Vector3(0, 340, 0);
        scene.Host.RunFrame();
        scene.Boy.ResetMovement();
        var last = scene.BoyYaw;
        var frames = 0;
        // Only an exact identity rotation ends the loop before its cap, so a turn that stopped
        // merely close to zero would fail on the frame count.
        while (scene.Boy.Transform.Rotation != Quaternion.Identity && frames < 120)
        {
            scene.Host.RunFrame();
            frames++;
            Assert.True(scene.BoyYaw <= last + 1e-3f, $"yaw rose from {last} to {scene.BoyYaw}");
            // Frame 21 is 0.35 s, half of the 0.7 s, so the yaw should be near half of 340, which
            // is 170.
            if (frames == 21) Assert.InRange(scene.BoyYaw, 150f, 190f);
            last = scene.BoyYaw;
        }
        // 0.7 s at 60 frames a second: the call itself takes the first step, the frame at 0.7 s the last.
        Assert.InRange(frames, 41, 43);
        Assert.Equal(Vector3.Zero, scene.Boy.Transform.EulerAngles);
    }

    [Fact]
    public void WalkToTheNextZone_LastsTheCrossingTime_EndsExactlyOnTheStandingPointZ_AndReportsOnce()
    {
        var scene = Ready(d => d.boyMoveToNextZoneTimer = 2.5f);
        // One step off the middle gives him an x that is neither 0 nor the target's 7, so the
        // later check shows that the walk takes only z from the target.
        scene.Boy.MoveRight();
        scene.Host.RunFrame();
        var x = scene.BoyPosition.X;
        var next = new Vector3(7f, 0f, 40f);
        // As the game flow does when the boy sets off.
        scene.Data.BoyIsPlaying = false;
        scene.Boy.MoveToNextZone(next);
        Assert.True(scene.Boy.Body!.IsKinematic);
        var frames = 0;
        // The boy's arrival sets BoyIsPlaying back to true, which is the report waited for here.
        // The 2.5 s crossing takes 150 frames at 60 a second.
        while (!scene.Data.BoyIsPlaying && frames < 400)
        {
            scene.Host.RunFrame();
            frames++;
        }
        Assert.InRange(frames, 150, 152);
        Assert.Equal(40f, scene.BoyPosition.Z);
        Assert.Equal(x, scene.BoyPosition.X, 4);
        Assert.False(scene.Boy.Body.IsKinematic);
        // Cleared by hand after the arrival: a second report within the next second would set it
        // again.
        scene.Data.BoyIsPlaying = false;
        scene.Host.RunSeconds(1f);
        Assert.False(scene.Data.BoyIsPlaying);
    }

    [Fact]
    public void SteeringDuringTheWalk_StillMovesHimSideways()
    {
        var scene = Ready();
        scene.Boy.MoveToNextZone(new Vector3(0, 0, 30f));
        for (var i = 0; i < 30; i++)
        {
            scene.Boy.MoveRight();
            scene.Host.RunFrame();
        }
        // Thirty steps add up to their full sideways length although the body is being walked, and
        // the z range shows that the walk went on meanwhile.
        Assert.Equal(30 * scene.StepLength, scene.BoyPosition.X, 3);
        Assert.InRange(scene.BoyPosition.Z, 5f, 8f);
    }

    [Fact]
    public void FrozenBat_IsCarriedRigidlyAcrossTheWalk_ThenGoesBackToItsJointsLevel()
    {
        var scene = Ready();
        var boy = scene.Boy;
        var bat = boy.bitRigidbody!;
        // Kept from before the freeze, since unfreezing has to bring back exactly these.
        var constraints = bat.Constraints;
        boy.FreezeBit();
        Assert.Equal(RigidbodyConstraints.FreezeAll, bat.Constraints);
        // The bat hangs one level below the object that changes parent, hence the two steps up: to
        // the boy while frozen, to his root afterwards.
        Assert.Same(boy.Transform, bat.Transform.Parent!.Parent);
        scene.Data.BoyIsPlaying = false;
        boy.MoveToNextZone(new Vector3(0, 0, 40f));
        Assert.True(scene.Host.RunUntil(() => scene.Data.BoyIsPlaying, 400));
        // Measured in the boy's own space, so the 40 units walked drop out and only a slip of the
        // bat against him would show.
        var ahead = boy.Transform.InverseTransformPoint(bat.Transform.Position);
        Assert.Equal(2.104f, ahead.Z, 2);
        Assert.Equal(0f, ahead.X, 2);
        boy.UnfreezeBit();
        Assert.Same(boy.Root, bat.Transform.Parent!.Parent);
        Assert.Equal(constraints, bat.Constraints);
        // DeltaAngle makes an angle just under 360 count as almost level, where a plain comparison
        // with zero would fail.
        Assert.Equal(0f, Mathf.DeltaAngle(0f, bat.Transform.EulerAngles.X), 3);
        Assert.Equal(0f, Mathf.DeltaAngle(0f, bat.Transform.EulerAngles.Z), 3);
        scene.Host.RunSeconds(1f);
        // After a second on its joints the bat may have swayed a little, so one decimal is enough
        // here against two while it was frozen.
        Assert.Equal(2.104f, boy.Transform.InverseTransformPoint(bat.Transform.Position).Z, 1);
    }

    [Fact]
    public void HiddenPlayer_IsInvisible_ShowsNoStreak_YetMovesAsUsual()
    {
        var scene = Ready(d => d.DEBUG_showPlayer = false);
        Assert.All(scene.Character.GetComponentsInChildren<MeshRenderer>(true), r => Assert.False(r.Enabled));
        scene.Data.Perfect = 3;
        scene.Boy.UpdatePerfect();
        // Three perfects in a row bring the stage to 1, so the count behind the streak still works
        // when nothing of it is drawn.
        Assert.Equal(1, scene.Boy.perfect!.perfectStage);
        scene.Boy.MoveRight();
        Assert.True(scene.BoyPosition.X > 0f);
    }

    [Fact]
    public void Creation_KeepsEveryBatSpring_AndEveryPartColour_InOrder()
    {
        var scene = Ready();
        var boy = scene.Boy;
        Assert.Equal(2, boy.bitJoints.Count);
        // The stored lists run parallel to the joints and parts: entry i belongs to joint or part
        // i, so the order matters as much as the values.
        Assert.Equal(boy.bitJoints.Select(j => j.Spring), boy.bitJointsSpring);
        Assert.Equal(boy.bitJoints.Select(j => j.Tolerance), boy.bitJointsTolerance);
        Assert.Equal(boy.allBoyParts.Select(p => p.Material.Color), boy.boyPartsColors);
        Assert.Same(boy.myBall, boy.BallPrefab);
    }
}
