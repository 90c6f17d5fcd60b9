using System.Collections;
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.Player;

// Between zones: the turn back to facing forward, the walk across the bridge, the frozen bat.
public sealed partial class Boy
{
    /// <summary>Stops sliding and turns back to facing forward.</summary>
    public void ResetMovement()
    {
        // A turn back already under way is left to run; the later one ends later and wins.
        resetRotationCoroutine = StartRoutine(ResetRotationCoroutine());
        if (rigidbody != null) rigidbody.Velocity = Vector3.Zero;
    }

    /// <summary>
    /// Each Euler angle runs on its own from where it stands to zero, with no shortest path: a boy
    /// at yaw 340 keeps turning left all the way round rather than 20 degrees back.
    /// </summary>
    IEnumerator ResetRotationCoroutine()
    {
        var t = 0f;
        var start = transform.EulerAngles;
        while (true)
        {
            t += FrameTime;
            transform.EulerAngles = Mathf.Lerp(start, Vector3.Zero, t / resetRotaionTimer);
            yield return null;
            if (t >= resetRotaionTimer) break;
        }
        transform.EulerAngles = Vector3.Zero;
    }

    /// <summary>Walks forward to the next zone's standing point; only z is driven, so steering still applies.</summary>
    public void MoveToNextZone(Vector3 nextPlayPos)
    {
        NextStageSuperClonesIsOver();
        if (rigidbody != null) rigidbody.IsKinematic = true;
        var position = transform.Position;
        var target = new Vector3(position.X, position.Y, nextPlayPos.Z);
        moveToNextZoneCoroutine = StartRoutine(MoveToNextZoneCoroutine(target));
    }

    IEnumerator MoveToNextZoneCoroutine(Vector3 target)
    {
        var t = 0f;
        var startZ = transform.Position.Z;
        var duration = gameData.BoyMoveToNextZoneTimer;
        while (true)
        {
            var position = transform.Position;
            transform.Position = position with { Z = Mathf.Lerp(startZ, target.Z, duration > 0f ? t / duration : 1f) };
            t += FrameTime;
            yield return null;
            if (t >= duration) break;
        }
        transform.Position = transform.Position with { Z = target.Z };
        gameCore.PlayerMovedToNextStage();
        if (rigidbody != null) rigidbody.IsKinematic = false;
    }

    /// <summary>For a walk-only crossing: the bat is locked and carried rigidly under the boy.</summary>
    public void FreezeBit()
    {
        if (bitRigidbody == null) return;
        bitConstrains = bitRigidbody.Constraints;
        bitRigidbody.Constraints = RigidbodyConstraints.FreezeAll;
        BitHolder?.SetParent(transform, true);
    }

    /// <summary>Hands the bat back to the joints, level again (only its yaw is kept).</summary>
    public void UnfreezeBit()
    {
        if (bitRigidbody == null) return;
        // A bat made with no holder of its own goes back to being a loose object.
        BitHolder?.SetParent(bitHolder == null || Root == transform ? null : Root, true);
        var bat = bitRigidbody.Transform;
        bat.EulerAngles = new Vector3(0, bat.EulerAngles.Y, 0);
        bitRigidbody.Constraints = bitConstrains;
    }

    /// <summary>The object the bat hangs under, as the character was made (or the bat itself).</summary>
    Transform? BitHolder => bitHolder ?? bitRigidbody?.Transform;
}
