using System.Collections;
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Cameras;

/// <summary>
/// The game's one camera. In play it trails the boy, closing 7.5 % of the gap each frame; it shakes
/// when he is hit; it blends between the play, bridge and death views; after the last hit of a
/// level it flies behind the ball to the last ship and pulls back. Its position is written only by
/// the follow, the last-hit flight and a hard reset. The follow and the rotation blends are in
/// this file; the shakes, the last-hit flight and the console's calls in the other parts.
/// </summary>
public sealed partial class GameCamera : Component
{
    const float FollowKeep = 0.925f;
    const float StopFollowAfterDeathSeconds = 1.5f;
    static readonly Vector3 MainScreenOffset = new(0, -0.17f, -3f);

    public float levelPassedStepBackTimer = 1f;
    /// <summary>Kept for the tuning tables: the pull-back after the last hit now ends at the level-passed view, measured from the boy.</summary>
    public float levelPassedStepBackDistance = 20f;
    public float smoothLastHitCamTimer = 0.5f;
    public float distanceToStop = 5f;
    public float rotationChangeTimer = 0.5f;
    public float positionChangeTimer = 0.5f;
    public float playerHitTimer = 0.05f;
    public int playerHitAmount = 5;
    public float playerHitStrength = 0.12f;
    public float missHitTimer = 0.05f;
    public int missHitAmount = 3;
    public float missHitStrength = 0.15f;

    // Scene values: the three views and the helper that works out the look toward the last ship.
    public Vector3 startPosition;
    public Vector3 bridgePosition;
    public Vector3 ballFollowPosition;
    public Transform? lookAtObj;
    public Vector3 startRotation;
    public Vector3 bridgeRotation;
    public Vector3 deathRotation;

    /// <summary>The level-passed view: an offset from where the boy stands, and the rotation it looks with.</summary>
    public Vector3 levelPassedPosition;
    public Vector3 levelPassedRotation;

    public float zModifier;
    public float yModifier;
    public Vector3 boyStartPos;
    public Vector3 playerHitVector;

    GameData gameData = null!;
    Transform transform = null!;
    Camera? camera;
    Routine? moveAfterBoyCoroutine;
    Routine? stopMoveAfterBoyDelayed;
    Routine? playerHitCoroutine;

    /// <summary>True while the camera trails the boy.</summary>
    public bool IsFollowing => moveAfterBoyCoroutine is { IsRunning: true };

    float FrameTime => Scene.Time.DeltaTime;

    bool RotationFrozen => gameData.DEBUG_freezeCameraRotation;

    public override void Awake()
    {
        gameData = Require<GameData>();
        transform = Transform;
        camera = GetComponent<Camera>();
        // The main screen's view, before the first play.
        transform.Position = bridgePosition + MainScreenOffset;
        transform.EulerAngles = bridgeRotation;
    }

    /// <summary>The start of play: the same blend as arriving on a zone.</summary>
    public void ResetPositionSmooth() => MainRotation();

    /// <summary>From the bridge view to the play view.</summary>
    public void MainRotation()
    {
        StartRoutine(ChangeRotation(bridgeRotation, startRotation));
        StartRoutine(ChangePosition(ViewOrigin + bridgePosition, ViewOrigin + startPosition));
    }

    /// <summary>From the play view to the bridge view.</summary>
    public void BridgeRotation()
    {
        StartRoutine(ChangeRotation(startRotation, bridgeRotation));
        StartRoutine(ChangePosition(ViewOrigin + startPosition, ViewOrigin + bridgePosition));
    }

    /// <summary>To the death view; the camera trails the falling boy a little longer, then stands.</summary>
    public void DeathRotation()
    {
        StartRoutine(ChangeRotation(startRotation, deathRotation));
        StopRoutine(stopMoveAfterBoyDelayed);
        stopMoveAfterBoyDelayed = StartRoutine(StopMoveAfterBoyDelayed());
    }

    /// <summary>Back from the death view to the play view, following the new boy.</summary>
    public void RessurrectRotation()
    {
        StopRoutine(stopMoveAfterBoyDelayed);
        StartRoutine(ChangeRotation(deathRotation, startRotation));
        StartRoutine(ChangePosition(transform.Position, ViewOrigin + startPosition));
    }

    /// <summary>Straight to the play view's absolute place.</summary>
    public void ResetPositionHard()
    {
        transform.Position = startPosition;
        if (!RotationFrozen) transform.EulerAngles = startRotation;
    }

    public void StartMoveAfterBoy()
    {
        StopMoveAfterBoy();
        moveAfterBoyCoroutine = StartRoutine(MoveAfterBoyCoroutine());
    }

    public void StopMoveAfterBoy()
    {
        StopRoutine(stopMoveAfterBoyDelayed);
        StopRoutine(moveAfterBoyCoroutine);
    }

    /// <summary>Each Euler angle on its own, no shortest path; the last frame lands exactly on b.</summary>
    IEnumerator ChangeRotation(Vector3 a, Vector3 b)
    {
        if (RotationFrozen) yield break;
        var t = 0f;
        while (true)
        {
            t += FrameTime;
            transform.EulerAngles = Mathf.Lerp(a, b, t / rotationChangeTimer);
            yield return null;
            if (t >= rotationChangeTimer) break;
        }
        transform.EulerAngles = b;
    }

    /// <summary>Moves the follow offsets, not the camera; the follow has no sideways offset, so x is not used.</summary>
    IEnumerator ChangePosition(Vector3 a, Vector3 b)
    {
        var t = 0f;
        while (true)
        {
            t += FrameTime;
            var p = Mathf.Lerp(a, b, t / positionChangeTimer);
            zModifier = p.Z - boyStartPos.Z;
            yModifier = p.Y - boyStartPos.Y;
            yield return null;
            if (t >= positionChangeTimer) break;
        }
        yield return null;
    }

    /// <summary>
    /// Each frame the camera closes 7.5 % of its gap to the boy plus the offsets, whatever the frame
    /// time; the shake rides on top and becomes part of the next frame's start.
    /// </summary>
    IEnumerator MoveAfterBoyCoroutine()
    {
        var boy = gameData.Boy;
        if (boy == null) yield break;
        var followed = boy.Transform;
        zModifier = startPosition.Z;
        yModifier = startPosition.Y;
        boyStartPos = followed.Position;
        while (followed.SceneObject.Exists)
        {
            var b = followed.Position;
            var c = transform.Position;
            var x = Mathf.Lerp(b.X, c.X, FollowKeep);
            var y = Mathf.Lerp(b.Y, c.Y - yModifier, FollowKeep) + yModifier;
            var z = Mathf.Lerp(b.Z, c.Z - zModifier, FollowKeep) + zModifier;
            transform.Position = new Vector3(x, y, z) + playerHitVector;
            yield return null;
        }
    }

    IEnumerator StopMoveAfterBoyDelayed()
    {
        yield return Wait.Seconds(StopFollowAfterDeathSeconds);
        StopMoveAfterBoy();
    }

    /// <summary>
    /// What the views' offsets are measured from: where the level placed the character (the boy's
    /// parent, which stays put while he walks), at the boy's own height. The follow keeps its
    /// offsets from the boy himself, so a view measured from his feet would leave the camera
    /// lower than the start of play showed him, by his height above them.
    /// </summary>
    Vector3 ViewOrigin => gameData.Boy is { } boy && boy.SceneObject.Exists ? boy.Root.Position with { Y = boy.Transform.Position.Y } : Vector3.Zero;
}
