using System.Collections;
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.Ballplay;

// The launch and the two steering routines of a ball flying at the boy.
public partial class Ball
{
    /// <summary>How far short of a still boy a ball sent at him stops following him.</summary>
    const float StillAimFollowDistance = 2f;

    /// <summary>The layer of a ball sent at a still boy: it meets all an incoming ball meets but his bat.</summary>
    public const int PastStillBatLayer = 17;

    int incomingLayer;

    /// <summary>The near-boy speed band is reached as the distance closes; a ball already on top of the boy counts as arrived.</summary>
    static float Fraction(float distance, float startDistance) => startDistance > 0f ? distance / startDistance : 0f;

    Vector3? BoyPosition => gameData.Boy is { } boy && boy.SceneObject.Exists ? boy.Transform.Position : null;

    /// <summary>Front mode: straight down the course, no speed factor and no steering.</summary>
    void PushForward()
    {
        Velocity += new Vector3(0, 0, -1) * gameData.RandomBallStartPushForce;
    }

    /// <summary>
    /// Aims beside the boy (on the ball's side of him, now and then wide enough to miss; at his
    /// body when he has stood still a while), inside the lane the boy can reach, drops the
    /// vertical part of the aim, and starts the course and height corrections.
    /// </summary>
    void PushToPlayer()
    {
        if (BoyPosition is not { } boy)
        {
            // No boy to aim at: the ball still leaves down the course rather than hanging at the cannon.
            PushForward();
            return;
        }
        var position = Transform.Position;
        Vector3 direction, offset;
        var side = boy.X > position.X ? -1f : 1f;
        var atStillBoy = AtStillBoy();
        if (atStillBoy) PassStillBat();
        if (isInSequence)
        {
            direction = pushVectorInSequence;
            offset = atStillBoy ? StandStillOffset(side) : Vector3.Zero;
        }
        else
        {
            offset = atStillBoy ? StandStillOffset(side) : CheckForMissHit(side);
            offset = BallLane.KeepAimInLane(boy, offset, gameData.ballLaneHalfWidth);
            direction = Mathf.Normalized(boy - position + offset + new Vector3(0, 0, 1) * gameData.BallSpawnPushVerticalOffset);
        }
        var flat = new Vector3(direction.X, 0, direction.Z);
        Velocity += flat * (gameData.RandomBallStartPushForce * BallPlayModifiers.Speed(gameData));
        directionCorrectionCoroutine = StartRoutine(SlightCorrectMoveVectorToPlayer(offset, atStillBoy));
        correctVerticalCoroutine = StartRoutine(CorrectVertical());
    }

    /// <summary>The sideways aim: usually a few units beside the boy, now and then wide enough to miss (never on the onboarding course).</summary>
    Vector3 CheckForMissHit(float side)
    {
        var miss = !gameData.isOnBoardingLevel && Scene.Random.Value() <= gameData.BallSpawnMissWidthChance;
        var width = miss ? gameData.BallSpawnMissWidth : gameData.BallSpawnRandomWidth;
        return new Vector3(1, 0, 0) * width * side;
    }

    /// <summary>
    /// A boy who has not steered for a while gets the balls at his body instead, volleys too: just
    /// wide of the bat, so they strike him unless he moves (aimed at him, they would meet the bat
    /// lying ahead of him and sink the ships for him). Never on the onboarding course, where a ball
    /// on the boy costs nothing and only bat hits end the course.
    /// </summary>
    bool AtStillBoy() =>
        !gameData.isOnBoardingLevel && gameData.Boy is { } boy && boy.StoodStillSeconds >= gameData.standStillSeconds;

    Vector3 StandStillOffset(float side) => new Vector3(1, 0, 0) * gameData.standStillAimWidth * side;

    /// <summary>
    /// Bends the velocity a little toward a point fixed at launch (beside the boy) every frame, and
    /// eases the speed from the launch speed to the near-boy band as the distance closes. A ball
    /// sent at a still boy keeps its point beside him while he stays still: a hit pushes him back,
    /// and a ball still aimed at his old place would cross his line nearer his middle and meet the
    /// bat. Once he steers, or the ball is nearly on him, the point stays where it is.
    /// </summary>
    IEnumerator SlightCorrectMoveVectorToPlayer(Vector3 horizontalOffset, bool atStillBoy = false)
    {
        if (BoyPosition is not { } boyAtLaunch) yield break;
        var magnitude = Velocity.Length();
        var startDistance = Vector3.Distance(boyAtLaunch, Transform.Position);
        var direction = boyAtLaunch + horizontalOffset - Transform.Position;
        var stillFor = gameData.Boy?.StoodStillSeconds ?? 0f;
        var following = atStillBoy;
        while (true)
        {
            if (!gameData.boyIsAlive || BoyPosition is not { } boy)
            {
                StopAllRoutines();
                yield break;
            }
            if (atStillBoy && !StillSinceLastLook(ref stillFor))
            {
                atStillBoy = following = false;
                MeetBatAgain();
            }
            following &= Transform.Position.Z - boy.Z > StillAimFollowDistance;
            if (following) direction = boy + horizontalOffset - Transform.Position;
            var n = Mathf.Normalized(Mathf.Lerp(Velocity, direction, gameData.BallMoveDirectionCorrectionPercent));
            var distance = Vector3.Distance(boy, Transform.Position);
            var speed = Mathf.Lerp(gameData.BallRandomNearBoySpeed, magnitude, Fraction(distance, startDistance));
            Velocity = Mathf.ClampMagnitude(n * 1000f, speed);
            yield return null;
        }
    }

    /// <summary>The boy has not steered since the last look.</summary>
    bool StillSinceLastLook(ref float stillFor)
    {
        var now = gameData.Boy?.StoodStillSeconds ?? 0f;
        var still = now >= stillFor;
        stillFor = now;
        return still;
    }

    /// <summary>
    /// A ball sent at a still boy passes his bat: a bat that has not moved does not swing into a
    /// ball, and one knocked a few degrees off his line by earlier strikes would otherwise meet
    /// balls meant for him and sink the ships for a boy who is not playing.
    /// </summary>
    void PassStillBat()
    {
        incomingLayer = SceneObject.Layer;
        SceneObject.Layer = PastStillBatLayer;
    }

    /// <summary>He steers: the ball is an ordinary one again, which his bat can meet.</summary>
    void MeetBatAgain()
    {
        if (SceneObject.Layer == PastStillBatLayer) SceneObject.Layer = incomingLayer;
    }

    /// <summary>Climbs toward a little above the boy as the ball closes in, but never higher than the boy himself.</summary>
    IEnumerator CorrectVertical()
    {
        if (BoyPosition is not { } boyAtLaunch) yield break;
        var startDistance = Vector3.Distance(boyAtLaunch, Transform.Position);
        var startY = Transform.Position.Y;
        while (BoyPosition is { } boy)
        {
            var position = Transform.Position;
            var y = Mathf.Lerp(boy.Y + 2f, startY, Fraction(Vector3.Distance(boy, position), startDistance));
            Transform.Position = new Vector3(position.X, MathF.Min(y, boy.Y), position.Z);
            yield return null;
        }
    }
}
