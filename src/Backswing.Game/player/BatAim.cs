using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.Player;

/// <summary>
/// Where a boy must step to meet a ball on his bat: the bots' shared judgement. For every step
/// size within reach the bat (from its pivot to its tip, turned as the step would turn it) either
/// crosses the ball's line in front of the boy or not; the step whose meeting point lies nearest
/// the aim along the bat wins, shorter steps breaking ties, and with no such step the boy at least
/// keeps out of the line. The ball is given as seen (position and velocity), so a bot that sees
/// late or wrong plans with what it saw.
/// </summary>
public readonly record struct BatAim(BatReach Bat, float TurnPerUnit, float BodyClearance)
{
    const float SearchRange = 6f;
    const float SearchStep = 0.05f;

    /// <summary>The bat and ball radii together: a line this close to the bat's own meets its tip.</summary>
    const float BatReachAcross = 0.6f;

    /// <summary>The step (along x) that brings the point <paramref name="reach"/> along the bat into the ball's line.</summary>
    public float MoveToMeet(Transform boy, Vector3 ballPosition, Vector3 ballVelocity, float reach)
    {
        var boyPosition = boy.Position;
        var lane = CrossingX(ballPosition, ballVelocity, boyPosition.Z + Bat.Tip * 0.6f);
        var yaw = Mathf.DeltaAngle(0f, boy.EulerAngles.Y) * Mathf.Deg2Rad;
        var best = 0f;
        var bestScore = float.MaxValue;
        for (var move = -SearchRange; move <= SearchRange; move += SearchStep)
        {
            var x = boyPosition.X + move;
            var facing = yaw + Bat.Turn + move * TurnPerUnit;
            var score = MeetingScore(lane - x, facing, reach) + 0.05f * MathF.Abs(move);
            if (score < bestScore)
            {
                bestScore = score;
                best = move;
            }
        }
        return best;
    }

    /// <summary>Turning and stepping go together, so undoing the turn is a step the other way.</summary>
    public float BackToFacingForward(Transform boy)
    {
        var yaw = Mathf.DeltaAngle(0f, boy.EulerAngles.Y) * Mathf.Deg2Rad;
        return -yaw / TurnPerUnit;
    }

    /// <summary>How far from the aim along the bat a ball on the given line meets it (10 + clearance shortfall when it would not).</summary>
    float MeetingScore(float offset, float facing, float reach)
    {
        var side = MathF.Sin(facing);
        var ahead = MathF.Cos(facing);
        // A bat pointing (nearly) straight at the line meets the ball on its tip.
        var along = MathF.Abs(side) < 1e-3f ? (MathF.Abs(offset) < BatReachAcross ? Bat.Tip : float.NaN) : offset / side;
        if (float.IsFinite(along) && along >= Bat.Pivot && along <= Bat.Tip && along * ahead >= BodyClearance)
            return MathF.Abs(along - reach);
        return 10f + MathF.Max(0f, BodyClearance - MathF.Abs(offset));
    }

    /// <summary>Where the ball's present course crosses the given z.</summary>
    static float CrossingX(Vector3 position, Vector3 velocity, float z) => position.X + velocity.X * (z - position.Z) / velocity.Z;
}
