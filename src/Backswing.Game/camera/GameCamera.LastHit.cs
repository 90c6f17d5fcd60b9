using System.Collections;
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.Cameras;

// The end of a level: the camera flies behind the last ball to the last ship, then pulls back to
// the level-passed view, which shows the boy on his island with the sea the ships sank in.
public sealed partial class GameCamera
{
    /// <summary>True while the last-hit flight or its pull-back runs.</summary>
    public bool IsFlyingLastHit { get; private set; }

    public void LastHitCam(Transform ball, Transform lastShip)
    {
        StopMoveAfterBoy();
        StartRoutine(LastHitBallFollowCoroutine(ball, lastShip));
    }

    /// <summary>
    /// Runs on physics steps while it follows, and its clock advances twice per step (once on each
    /// side of the wait), so the blend into the follow view takes about half its timer. A ball or
    /// ship that is gone before the camera arrives ends the follow where it stands and the
    /// pull-back goes on from the last place the ship was seen.
    /// </summary>
    IEnumerator LastHitBallFollowCoroutine(Transform ball, Transform lastShip)
    {
        IsFlyingLastHit = true;
        var t = 0f;
        var startPos = transform.Position;
        var startRot = transform.Rotation;
        var lastShipPos = lastShip.Position;
        while (ball.SceneObject.Exists && lastShip.SceneObject.Exists)
        {
            FollowStep(ball, lastShip, t, startPos, startRot);
            lastShipPos = lastShip.Position;
            t += FrameTime;
            yield return Wait.FixedStep;
            t += FrameTime;
            if (Vector3.Distance(transform.Position, lastShipPos) <= distanceToStop) break;
        }
        yield return PullBack(lastShipPos);
        IsFlyingLastHit = false;
    }

    void FollowStep(Transform ball, Transform lastShip, float t, Vector3 startPos, Quaternion startRot)
    {
        var behindBall = ball.Position + ballFollowPosition;
        if (t <= smoothLastHitCamTimer)
        {
            var f = smoothLastHitCamTimer > 0f ? t / smoothLastHitCamTimer : 1f;
            var wanted = WantedLook(lastShip);
            transform.Rotation = Mathf.Lerp(startRot, wanted, f);
            transform.Position = Mathf.Lerp(startPos, behindBall, f);
            return;
        }
        transform.LookAt(lastShip);
        transform.Position = behindBall;
    }

    /// <summary>The rotation that looks from the camera at the ship, worked out on the helper object.</summary>
    Quaternion WantedLook(Transform lastShip)
    {
        if (lookAtObj == null) return Quat.LookRotation(lastShip.Position - transform.Position, Vector3.UnitY);
        lookAtObj.LookAt(lastShip);
        return lookAtObj.Rotation;
    }

    /// <summary>
    /// Back from the ship to the level-passed view over the step-back time. A pull-back straight
    /// away from the ship ended far out over open water, the island lost in the haze behind the
    /// panels: the view is measured from the boy instead, so the story of the level stays in the
    /// picture at every window shape.
    /// </summary>
    IEnumerator PullBack(Vector3 lastShipPos)
    {
        var t = 0f;
        var startPos = transform.Position;
        var startRot = transform.Rotation;
        var standsAt = gameData.Boy is { } boy && boy.SceneObject.Exists ? boy.Transform.Position : lastShipPos;
        var endPos = standsAt + levelPassedPosition;
        var endRot = Euler.ToQuaternion(levelPassedRotation);
        while (true)
        {
            t += FrameTime;
            var f = t / levelPassedStepBackTimer;
            transform.Position = Mathf.Lerp(startPos, endPos, f);
            if (!RotationFrozen) transform.Rotation = Mathf.Lerp(startRot, endRot, f);
            yield return null;
            if (t >= levelPassedStepBackTimer) break;
        }
    }
}
