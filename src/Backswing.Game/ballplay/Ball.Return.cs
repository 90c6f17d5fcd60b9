using System.Collections;
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Course;

namespace Backswing.Game.Ballplay;

// The bat strike and the way back: the report, the bounce away from the boy, the choice of a
// ship, the homing on one of its cannons and the strike on arrival.
public partial class Ball
{
    /// <summary>The speed a struck ball leaves the bat at; the zone's last ball goes faster.</summary>
    public const float BounceSpeed = 60f;
    public const float LastBallSpeedFactor = 1.6f;
    public const float OnBoardingReturnFactor = 1.6f;
    public const float FinalHitSpeedFactor = 0.9f;

    /// <summary>Arrival is judged on z alone: this far short of the goal's z, or anywhere beyond.</summary>
    public const float ArrivalDistance = 0.3f;

    Level? CurrentLevel => gameData.CurrentLevel;

    /// <summary>Bat strike: the ball leaves the incoming play for good and starts its return.</summary>
    public void BounceStrongTargetMode()
    {
        SceneObject.Layer = ReturningBallLayer;
        StopAllRoutines();
        rigidbody.Constraints = RigidbodyConstraints.None;
        wasHitted = true;
        BounceStrongTargetModeAfterDelay();
    }

    /// <summary>
    /// Report, bounce and target choice, all at once. The ball leaves the spawner's list before
    /// the report: a report that passes the zone shrinks every listed ball, and this one must fly on.
    /// </summary>
    public void BounceStrongTargetModeAfterDelay()
    {
        spawner.RemoveBall(this);
        var factor = 1f;
        if (CurrentLevel is { CurrentZoneNeedBalls: 1 })
        {
            isLastBall = true;
            factor = LastBallSpeedFactor;
        }
        ReportStrike();
        HitVfx();
        wasHitted = true;
        Velocity = BounceVelocity(Velocity) * factor;
        if (gameData.isOnBoardingLevel) OnBoardingReturn();
        else ReturnToTargets();
        if (isLastBall && CurrentLevel is { isFinalZone: true }) LastBallOfTheLevel();
    }

    /// <summary>
    /// Away from the boy whatever the bat did: sideways by the direction it came off the bat, a
    /// little upward, and always mostly toward +z, so the clamp to 60 always applies.
    /// </summary>
    public static Vector3 BounceVelocity(Vector3 afterContact)
    {
        var n = Mathf.Normalized(afterContact);
        var x = Mathf.Clamp(n.X, -0.4f, 0.4f);
        var y = Mathf.Clamp(afterContact.Y, 0.1f, 0.2f);
        var z = Mathf.Clamp(afterContact.Z, 0.75f, 1f);
        return Mathf.ClampMagnitude(new Vector3(x, y, z) * 1000f, BounceSpeed);
    }

    void ReportStrike()
    {
        var position = Transform.Position;
        if (wasHittedByPerfect)
        {
            gameCore.PerfectHit(position);
            PerfectHit();
        }
        else gameCore.NotPerfectHit(position);
    }

    /// <summary>The guided course has no ships to sink: the ball flies off under gravity and is solid again shortly.</summary>
    void OnBoardingReturn()
    {
        Velocity *= OnBoardingReturnFactor;
        rigidbody.UseGravity = true;
        collider.Enabled = false;
        activateColliderDelayed = StartRoutine(ActivateColliderDelayed());
    }

    /// <summary>A bomb that has just claimed the zone's last ship passes the zone at once.</summary>
    void ReturnToTargets()
    {
        collider.Enabled = false;
        CalculateAndPushToNearestTarget();
        if (isBomb && CurrentLevel?.CurrentPlayZone is { Targets.Count: 0 })
        {
            isLastBall = true;
            gameCore.ZonePassed();
        }
    }

    /// <summary>The ball that ends the level: its own marker, a touch slower, and the camera follows it in.</summary>
    void LastBallOfTheLevel()
    {
        if (lastHitToken != null) currentToken = Instantiate(lastHitToken, BodyPosition, Quaternion.Identity, Transform);
        Velocity *= FinalHitSpeedFactor;
        if (myTarget != null) gameCore.FinalHitCam(Transform, myTarget.Transform);
    }

    /// <summary>
    /// Chooses the ship nearest across to where the ball will be in a second (ties keep the random
    /// start), claims it and homes in on one of its cannons. With no ship left to claim the ball
    /// shrinks away; its hit was already counted.
    /// </summary>
    public void CalculateAndPushToNearestTarget()
    {
        var zone = CurrentLevel?.CurrentPlayZone;
        var targets = zone?.Targets;
        if (zone == null || targets == null || targets.Count == 0) Destroy(0f);
        else if (targets.Count == 1) myTarget = targets[0];
        else myTarget = NearestAcross(zone, targets, Transform.Position.X + Velocity.X);
        if (myTarget == null) return;
        if (isBomb) myTarget.SetAsAGoalForBomb();
        else myTarget.SetAsAGoal();
        StartRoutine(MagnetToTarget(myTarget.RandomSpawnPoint));
    }

    static Target? NearestAcross(PlayZone zone, List<Target> targets, float x)
    {
        var best = zone.RandomTarget;
        if (best == null) return null;
        foreach (var target in targets)
            if (MathF.Abs(target.Transform.Position.X - x) < MathF.Abs(best.Transform.Position.X - x)) best = target;
        return best;
    }

    /// <summary>
    /// Keeps the bounce speed all the way, leaving along the bounce and turning toward the cannon
    /// as the distance in z closes. A goal that disappears leaves the ball flying on as it was.
    /// </summary>
    public IEnumerator MagnetToTarget(Transform? goal)
    {
        if (goal is not { SceneObject.Exists: true }) yield break;
        Transform.Position = hitPos;
        var startDistance = goal.Position.Z - Transform.Position.Z;
        var startVelocity = Mathf.Normalized(Velocity);
        var magnitude = Velocity.Length();
        while (goal.SceneObject.Exists)
        {
            var position = Transform.Position;
            var ahead = goal.Position.Z - position.Z;
            // The step still completes after the strike; the ball is gone by the next frame.
            if (ahead <= ArrivalDistance) ProcessHit();
            var dir = Mathf.Normalized(goal.Position - position);
            var v = Mathf.Lerp(dir, startVelocity, startDistance > 0f ? ahead / startDistance : 0f);
            Velocity = Mathf.ClampMagnitude(v * 1000f, magnitude);
            yield return null;
        }
    }

    /// <summary>Arrival: the ship takes the strike (a bomb's, a burning one, or a plain one) and the ball is gone at once.</summary>
    public void ProcessHit()
    {
        StopAllRoutines();
        if (myTarget is { SceneObject.Exists: true } target)
        {
            if (isBomb) target.BombHit();
            else if (perfectHit) target.PerfectHit();
            else target.ProcessHit();
        }
        if (isLastBall) gameCore.LastBallHitted();
        if (targetHitParticle != null) Instantiate(targetHitParticle, BodyPosition, Quaternion.Identity);
        audio.PlayTargetHit();
        Destroy(SceneObject);
    }
}
