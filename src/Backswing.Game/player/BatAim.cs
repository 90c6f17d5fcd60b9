using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.Player;

/// <summary>
/// Where a boy must step to meet a ball on his bat: the bots' shared judgement. For every step
/// size within reach the bat (from its pivot to its tip, turned as the step would turn it) either
/// crosses the ball's line in front of the boy or not; the step whose meeting point lies nearest
/// the aim along the bat wins, shorter steps breaking ties, and with no such step the boy at least
/// keeps out of the line. The ball is given as seen (position and velocity), so a bot that sees
/// late or wrong plans with what it saw. Balls come in runs, one right behind the other, so a
/// bot may plan for several at once: the place to meet the first one is chosen so that the boy
/// can still walk from it to meet the next in the time between them.
/// </summary>
public readonly record struct BatAim(BatReach Bat, float TurnPerUnit, float BodyClearance)
{
    const float SearchRange = 6f;
    const float SearchStep = 0.05f;
    const int SearchCells = 241;

    /// <summary>A ball left to pass beside the boy costs this much; one met costs how far from the aim along the bat it meets (at most a bat's length).</summary>
    const float Unmet = 10f;

    /// <summary>A ball on the body costs up to this much more than one passing beside him, the more the nearer his middle: a way out is a way out of the line.</summary>
    const float OnTheBody = 20f;

    /// <summary>
    /// And at least this much: more than meeting the four balls behind it would save (each of them
    /// at most Unmet), so the plan never takes one ball on the body to stand better for the next
    /// ones. A hit on the boy costs a life; a ball let go costs only the time until the next.
    /// </summary>
    const float BodyHit = 40f;

    /// <summary>
    /// Each ball behind the first counts a shade less than the one before it: where meeting the
    /// first and letting the second go costs the same as the other way round, the ball at hand is
    /// met, and the plan does not waver between the two from frame to frame.
    /// </summary>
    const float LaterBallWeight = 0.95f;

    /// <summary>Each unit stepped costs this much, so of two equal places the nearer wins.</summary>
    const float StepCost = 0.05f;

    /// <summary>The bat and ball radii together: a line this close to the bat's own meets its tip.</summary>
    const float BatReachAcross = 0.6f;

    /// <summary>
    /// The step (along x) toward the place that meets the first of the balls (given in the order
    /// they arrive) and from which the boy can still reach the places that meet the ones behind
    /// it, walking at <paramref name="moveSpeed"/> units a second. The first place must be one he
    /// reaches before its ball does, or within <paramref name="committedSeconds"/>: a player who
    /// reacts late keeps reaching for a ball for that long after he last saw it.
    /// </summary>
    public float MoveToMeet(Transform boy, ReadOnlySpan<BallCourse> balls, float moveSpeed, float committedSeconds = 0f)
    {
        if (balls.Length == 0) return BackToFacingForward(boy);
        Span<float> plan = stackalloc float[SearchCells];
        Span<float> next = stackalloc float[SearchCells];
        Span<float> best = stackalloc float[SearchCells];
        // Where the bat points from each place is the same for every ball: turned once, read by all.
        Span<float> side = stackalloc float[SearchCells];
        Span<float> ahead = stackalloc float[SearchCells];
        var yaw = Mathf.DeltaAngle(0f, boy.EulerAngles.Y) * Mathf.Deg2Rad;
        Facings(yaw, side, ahead);
        Score(boy.Position, balls[^1], side, ahead, next);
        for (var k = balls.Length - 2; k >= 0; k--)
        {
            WindowMin(next, Cells(moveSpeed * (balls[k + 1].Arrival - balls[k].Arrival)), best);
            Score(boy.Position, balls[k], side, ahead, plan);
            AddLater(plan, best, next);
        }
        var reachable = Cells(moveSpeed * MathF.Max(balls[0].Arrival, committedSeconds)) + 1;
        var chosen = 0f;
        var chosenScore = float.MaxValue;
        for (var i = Math.Max(0, SearchCells / 2 - reachable); i <= Math.Min(SearchCells - 1, SearchCells / 2 + reachable); i++)
        {
            var move = Move(i);
            var score = next[i] + StepCost * MathF.Abs(move);
            if (score < chosenScore)
            {
                chosenScore = score;
                chosen = move;
            }
        }
        return chosen;
    }

    /// <summary>
    /// Each place's cost for a ball and the ones behind it: its own, plus a shade less than the
    /// least the others cost from the places he can walk on to (many places at once, the same sums).
    /// </summary>
    static void AddLater(ReadOnlySpan<float> plan, ReadOnlySpan<float> best, Span<float> next)
    {
        var i = 0;
        for (; i + Vector<float>.Count <= SearchCells; i += Vector<float>.Count)
            (new Vector<float>(plan[i..]) + new Vector<float>(LaterBallWeight) * new Vector<float>(best[i..])).CopyTo(next[i..]);
        for (; i < SearchCells; i++) next[i] = plan[i] + LaterBallWeight * best[i];
    }

    /// <summary>
    /// The bat's line from each place, as the sine and cosine of its angle from straight ahead:
    /// stepping turns the boy. From a place where the bat points so far aside that not even its tip
    /// reaches the clearance in front of him, no ball is met, whatever the exact angle; there a bat
    /// pointing straight sideways (side 1, ahead 0) stands in, which meets nothing either, and every
    /// ball costs what it costs passing him.
    /// </summary>
    internal void Facings(float yaw, Span<float> side, Span<float> ahead)
    {
        var meetsNothingPast = MeetsNothingPast();
        for (var i = 0; i < SearchCells; i++)
        {
            var facing = yaw + Bat.Turn + Move(i) * TurnPerUnit;
            if (Math.Abs(facing - Math.Tau * Math.Round(facing * TurnsPerRadian)) > meetsNothingPast)
            {
                side[i] = 1f;
                ahead[i] = 0f;
                continue;
            }
            side[i] = MathF.Sin(facing);
            ahead[i] = MathF.Cos(facing);
        }
    }

    const double TurnsPerRadian = 1.0 / Math.Tau;

    /// <summary>
    /// The angle from straight ahead (radians) past which the bat meets no ball. The furthest along
    /// it a ball can meet it is the tip, so past the angle whose cosine is the clearance over the
    /// tip's reach nothing meets it. The angle is taken a hundredth of a radian wider, and the
    /// cosine a percent lower, so no rounding can bring a meeting back. It is infinite where the bat
    /// does not fit that reasoning: a pivot behind the boy, no clearance, or a tip nearly as short as
    /// the clearance.
    /// </summary>
    double MeetsNothingPast()
    {
        if (!(BodyClearance > 0f) || !(Bat.Pivot >= 0f) || !(Bat.Tip > 0f) || !float.IsFinite(Bat.Tip)) return double.PositiveInfinity;
        var cosine = 0.99 * BodyClearance / Bat.Tip;
        return cosine < 0.98 ? Math.Acos(cosine) + 0.01 : double.PositiveInfinity;
    }

    /// <summary>What each place costs for one ball: how far from the aim it meets the bat, or what letting it go (or taking it on the body) costs.</summary>
    internal void Score(Vector3 boyPosition, BallCourse ball, ReadOnlySpan<float> side, ReadOnlySpan<float> ahead, Span<float> scores)
    {
        var (lane, atBody) = Crossings(boyPosition, ball);
        var done = ScoreWide(lane, atBody, ball.Reach, side, ahead, scores);
        ScoreFrom(done, lane, atBody, ball.Reach, side, ahead, scores);
    }

    /// <summary>
    /// Where the ball crosses the bat's reach ahead of the boy and where it passes the boy himself,
    /// across from where he stands: a ball flying aslant passes him elsewhere than it meets the bat.
    /// </summary>
    (float Lane, float AtBody) Crossings(Vector3 boyPosition, BallCourse ball) =>
        (CrossingX(ball.Position, ball.Velocity, boyPosition.Z + Bat.Tip * 0.6f) - boyPosition.X,
            CrossingX(ball.Position, ball.Velocity, boyPosition.Z) - boyPosition.X);

    /// <summary>The places from the given one on, one at a time.</summary>
    internal void ScoreFrom(int from, float lane, float atBody, float reach, ReadOnlySpan<float> side, ReadOnlySpan<float> ahead, Span<float> scores)
    {
        for (var i = from; i < SearchCells; i++)
            scores[i] = Cost(MeetingScore(lane - Moves[i], atBody - Moves[i], side[i], ahead[i], reach));
    }

    /// <summary>
    /// As many places at once as the machine's vectors hold, with the very sums of MeetingScore and
    /// Cost (each lane its own float, compared and chosen the same way); returns how many places it
    /// scored. Thousands of places are weighed every frame.
    /// </summary>
    int ScoreWide(float lane, float atBody, float reach, ReadOnlySpan<float> side, ReadOnlySpan<float> ahead, Span<float> scores)
    {
        var i = 0;
        for (; i + Vector<float>.Count <= SearchCells; i += Vector<float>.Count)
        {
            var move = new Vector<float>(Moves.AsSpan(i));
            var turnedSide = new Vector<float>(side[i..]);
            var offset = new Vector<float>(lane) - move;
            var bodyOffset = new Vector<float>(atBody) - move;
            var onTip = Vector.ConditionalSelect(Vector.LessThan(Vector.Abs(offset), new Vector<float>(BatReachAcross)), new Vector<float>(Bat.Tip), new Vector<float>(float.NaN));
            var along = Vector.ConditionalSelect(Vector.LessThan(Vector.Abs(turnedSide), new Vector<float>(1e-3f)), onTip, offset / turnedSide);
            // NaN and the infinities fail these as they fail the finite test.
            var meets = Vector.GreaterThanOrEqual(along, new Vector<float>(Bat.Pivot))
                & Vector.LessThanOrEqual(along, new Vector<float>(Bat.Tip))
                & Vector.GreaterThanOrEqual(along * new Vector<float>(ahead[i..]), new Vector<float>(BodyClearance));
            var passes = new Vector<float>(Unmet) + Vector.Max(Vector<float>.Zero, new Vector<float>(BodyClearance) - Vector.Abs(bodyOffset));
            var met = Vector.ConditionalSelect(meets, Vector.Abs(along - new Vector<float>(reach)), passes);
            var onBody = new Vector<float>(Unmet + BodyHit) + new Vector<float>(OnTheBody) * (met - new Vector<float>(Unmet)) / new Vector<float>(BodyClearance);
            Vector.ConditionalSelect(Vector.LessThanOrEqual(met, new Vector<float>(Unmet)), met, onBody).CopyTo(scores[i..]);
        }
        return i;
    }

    /// <summary>A ball met costs how far from the aim it meets the bat; one let go or on the body costs more the nearer it passes.</summary>
    float Cost(float met) => met <= Unmet ? met : Unmet + BodyHit + OnTheBody * (met - Unmet) / BodyClearance;

    /// <summary>The step to each place, worked out once.</summary>
    static readonly float[] Moves = Enumerable.Range(0, SearchCells).Select(Move).ToArray();

    static float Move(int cell) => -SearchRange + cell * SearchStep;

    static int Cells(float distance) => (int)MathF.Floor(MathF.Max(0f, distance) / SearchStep);

    /// <summary>For each place, the least cost among the places within the given number of cells of it (a sliding window, kept as a queue of rising costs).</summary>
    static void WindowMin(ReadOnlySpan<float> costs, int cells, Span<float> least)
    {
        Span<int> queue = stackalloc int[costs.Length];
        int head = 0, tail = 0, next = 0;
        for (var i = 0; i < costs.Length; i++)
        {
            for (var last = Math.Min(costs.Length - 1, i + cells); next <= last; next++)
            {
                while (tail > head && costs[queue[tail - 1]] >= costs[next]) tail--;
                queue[tail++] = next;
            }
            while (queue[head] < i - cells) head++;
            least[i] = costs[queue[head]];
        }
    }

    /// <summary>Turning and stepping go together, so undoing the turn is a step the other way.</summary>
    public float BackToFacingForward(Transform boy)
    {
        var yaw = Mathf.DeltaAngle(0f, boy.EulerAngles.Y) * Mathf.Deg2Rad;
        return -yaw / TurnPerUnit;
    }

    /// <summary>
    /// How far from the aim along the bat (its line given by side and ahead) a ball on the given
    /// line meets it (offset: where it crosses the bat's reach), or, when it would not, Unmet plus
    /// how far inside the clearance it passes the boy himself (bodyOffset: where it crosses his
    /// own line).
    /// </summary>
    float MeetingScore(float offset, float bodyOffset, float side, float ahead, float reach)
    {
        // A bat pointing (nearly) straight at the line meets the ball on its tip.
        var along = MathF.Abs(side) < 1e-3f ? (MathF.Abs(offset) < BatReachAcross ? Bat.Tip : float.NaN) : offset / side;
        if (float.IsFinite(along) && along >= Bat.Pivot && along <= Bat.Tip && along * ahead >= BodyClearance)
            return MathF.Abs(along - reach);
        return Unmet + MathF.Max(0f, BodyClearance - MathF.Abs(bodyOffset));
    }

    /// <summary>Where the ball's present course crosses the given z.</summary>
    static float CrossingX(Vector3 position, Vector3 velocity, float z) => position.X + velocity.X * (z - position.Z) / velocity.Z;
}
