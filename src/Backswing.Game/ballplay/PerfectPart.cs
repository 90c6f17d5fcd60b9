using System.Collections;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Ballplay;

/// <summary>
/// A sweet-spot volume on the bat. A ball inside it is flagged; the ball's own bat strike reads the
/// flag at the moment of contact, so only a ball that is still inside when it meets the bat makes a
/// perfect hit.
/// </summary>
public sealed class PerfectPart : Component
{

    /// <summary>Kept from the scene; nothing reads it.</summary>
    public bool isPerfect;

    GameData gameData = null!;
    GameCore gameCore = null!;
    Collider? collider;

    public override void Awake()
    {
        gameData = Require<GameData>();
        gameCore = Require<GameCore>();
        collider = GetComponent<Collider>();
    }

    /// <summary>The sweet-spot volume, a trigger.</summary>
    public Collider? Volume => collider;

    public override void OnTriggerEnter(Collider other)
    {
        if (!gameData.boyIsAlive) return;
        if (BallOf(other) is { } ball) ball.wasHittedByPerfect = true;
    }

    /// <summary>Leaving clears the flag whether or not the boy still lives.</summary>
    public override void OnTriggerExit(Collider other)
    {
        if (BallOf(other) is { } ball) ball.wasHittedByPerfect = false;
    }

    static Ball? BallOf(Collider other)
    {
        var owner = other.AttachedRigidbody?.SceneObject ?? other.SceneObject;
        if (!other.CompareTag(Tags.Ball) && owner.Tag != Tags.Ball) return null;
        return other.GetComponentInParent<Ball>();
    }

    /// <summary>An entry point for scene-bound events: two physics steps on, the ball is struck as a perfect hit.</summary>
    public void CheckHittedFromBackDelayed(Ball ball) => StartRoutine(CheckHittedFromBackDelayedCoroutine(ball));

    IEnumerator CheckHittedFromBackDelayedCoroutine(Ball ball)
    {
        yield return Wait.FixedStep;
        yield return Wait.FixedStep;
        CheckHittedFromBack(ball);
    }

    void CheckHittedFromBack(Ball ball)
    {
        if (!ball.SceneObject.Exists) return;
        // The return starts from where the ball is now, not from wherever it last touched
        // something (a ball that has touched nothing would otherwise jump to the world's origin).
        ball.hitPos = ball.Transform.Position;
        // Still moving toward the boy: the bat met it from behind.
        if ((ball.GetComponent<Rigidbody>()?.Velocity.Z ?? 0f) <= 0f) ball.BackHitBounce();
        ball.BounceStrongTargetMode();
        ball.PerfectHit();
        gameCore.PerfectHit(ball.Transform.Position);
    }
}
