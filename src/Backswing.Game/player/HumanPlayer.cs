using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Core;

namespace Backswing.Game.Player;

/// <summary>
/// The bot behind --autoplay human[:SKILL]: a player with a human's limits, for judging how hard
/// the levels are. It steers as the aiming bot does (pick-ups between balls included), but from
/// what it saw a reaction time ago (0.4 s at skill 0, 0.25 s at 0.5, 0.15 s at 1), so a new ball
/// or a change of course reaches its hand late; it misreads a ball's line by an error that grows
/// with the ball's speed and with how far ahead it must judge (a ball is read better as it comes,
/// but never in its last reaction time), now and then misjudges a ball badly until it is close,
/// and moves its finger no faster than a hand does. A beginner watches only the next ball; a
/// better player also keeps an eye on the one or two right behind it and meets the first from
/// a place that leaves him time to reach them. Its dice are its own and seeded from the scene's,
/// so a seed plays the same.
/// </summary>
public sealed class HumanPlayer : Component
{
    /// <summary>0 a beginner, 1 a sharp player.</summary>
    public float skill = 0.5f;

    /// <summary>How far in front of the boy the bat must meet a ball, as the aiming bot keeps it.</summary>
    public float bodyClearance = 0.9f;

    const float LookAheadSeconds = 4f;

    /// <summary>A reading this far ahead carries the whole error; nearer, it shrinks with the time left.</summary>
    const float JudgeAheadSeconds = 1f;

    /// <summary>A badly misjudged ball is seen right only this close.</summary>
    const float MisjudgedUntilSeconds = 0.5f;

    /// <summary>A pick-up is taken only when no ball arrives sooner than this.</summary>
    const float PickUpWindowSeconds = 1.5f;

    const int MostWatched = 3;

    readonly List<Ball> balls = [];
    readonly List<(float Arrival, Ball Ball)> coming = [];
    readonly List<Judgement> judged = [];
    readonly List<PerfectPart> sweetSpots = [];
    readonly List<PowerUpBehavior> pickUps = [];
    readonly Queue<Sight> sights = new();

    BotFinger finger = null!;
    GameRandom random = null!;
    GameData gameData = null!;
    GameInput gameInput = null!;
    float fingerX = 0.5f;
    Sight acted;

    /// <summary>What the eyes took in at a moment: up to three balls to play, in the order they were due, as they were read then.</summary>
    readonly record struct Sight(float Time, int Count, BallCourse First, BallCourse Second, BallCourse Third)
    {
        public bool HasBall => Count > 0;

        public BallCourse this[int index] => index switch { 0 => First, 1 => Second, _ => Third };
    }

    /// <summary>How a ball is read for as long as it is watched: its line's error, a bad misjudgement if any, and where along the bat it is aimed.</summary>
    readonly record struct Judgement(Ball Ball, float Misread, float Misjudged, float AlongBat);

    public ScriptedPointer Finger => finger.Pointer;

    /// <summary>Seconds from seeing to acting: 0.4 at skill 0, 0.25 at 0.5, 0.15 at 1.</summary>
    public float ReactionSeconds => skill <= 0.5f ? 0.4f - 0.3f * skill : 0.25f - 0.2f * (skill - 0.5f);

    /// <summary>Units of misread line per unit of ball speed, one standard deviation, for a ball a second or more away.</summary>
    public float ErrorPerSpeed => 0.1f * (1f - skill) + 0.01f;

    /// <summary>How many of the coming balls it keeps an eye on: 1 below skill 0.46, 2 up to 0.9, 3 above.</summary>
    public int BallsWatched => Math.Clamp(1 + (int)(skill * 2.2f), 1, MostWatched);

    /// <summary>The share of balls whose line is misjudged outright.</summary>
    public float MisjudgeChance => 0.35f * (1f - skill) + 0.02f;

    /// <summary>Screen widths a second the finger travels at most.</summary>
    public float HandSpeed => 1.5f + 1.5f * skill;

    public override void Awake()
    {
        finger = new BotFinger(Scene);
        random = new GameRandom(unchecked(Scene.Random.Seed * 37 + 0x4A4D));
        gameData = Require<GameData>();
        gameInput = Require<GameInput>();
    }

    public override void Update()
    {
        // A player's reaction is in his own time, not the game's: slow motion gives him longer.
        var now = Scene.Time.UnscaledElapsed;
        Look(now);
        if (!finger.ReadyToSteer(gameData, gameInput, out var boy))
        {
            fingerX = 0.5f;
            return;
        }
        Steer(gameInput, Wanted(boy, now));
    }

    /// <summary>
    /// The eyes: what is seen now is acted on a reaction time later. They keep watching while the
    /// finger is lifted and pressed again, so a fresh press costs no reaction.
    /// </summary>
    void Look(float now)
    {
        if (gameData.Boy is not { } boy || !boy.SceneObject.Exists || !gameData.boyIsAlive)
        {
            sights.Clear();
            acted = default;
            return;
        }
        sights.Enqueue(See(boy, now));
        while (sights.Count > 0 && sights.Peek().Time <= now - ReactionSeconds) acted = sights.Dequeue();
    }

    Sight See(Boy boy, float now)
    {
        var count = Watch(boy);
        Span<BallCourse> seen = stackalloc BallCourse[MostWatched];
        for (var i = 0; i < count; i++)
        {
            var (arrival, ball) = coming[i];
            var judgement = JudgementOf(boy, ball);
            var velocity = ball.rigidbody.Velocity;
            var position = ball.Transform.Position + new Vector3(Misread(judgement, velocity.Length(), arrival), 0f, 0f);
            seen[i] = new BallCourse(position, velocity, arrival, judgement.AlongBat);
        }
        ForgetUnwatched(count);
        return new Sight(now, count, seen[0], seen[1], seen[2]);
    }

    /// <summary>The incoming balls in the order they reach the boy; the number of them watched.</summary>
    int Watch(Boy boy)
    {
        var boyZ = boy.Transform.Position.Z;
        Scene.FindObjectsOfType(balls);
        coming.Clear();
        foreach (var ball in balls)
        {
            if (ball.wasHitted || ball.rigidbody is not { } body) continue;
            var v = body.Velocity;
            var dz = ball.Transform.Position.Z - boyZ;
            if (v.Z > -0.5f || dz < -1f) continue;
            var time = dz / -v.Z;
            if (time < LookAheadSeconds) coming.Add((time, ball));
        }
        coming.Sort(static (a, b) => a.Arrival.CompareTo(b.Arrival));
        return Math.Min(BallsWatched, coming.Count);
    }

    /// <summary>A ball keeps the reading it got when it was first watched; a new one gets its own.</summary>
    Judgement JudgementOf(Boy boy, Ball ball)
    {
        foreach (var judgement in judged)
            if (judgement.Ball == ball) return judgement;
        var fresh = Judge(boy, ball);
        judged.Add(fresh);
        return fresh;
    }

    /// <summary>A ball no longer watched is forgotten: watched again later, it is judged afresh.</summary>
    void ForgetUnwatched(int count)
    {
        for (var j = judged.Count - 1; j >= 0; j--)
        {
            var watched = false;
            for (var i = 0; i < count && !watched; i++) watched = coming[i].Ball == judged[j].Ball;
            if (!watched) judged.RemoveAt(j);
        }
    }

    /// <summary>How this ball will be misread (a normal error scaled by speed, now and then a bad misjudgement) and where along the bat it is aimed.</summary>
    Judgement Judge(Boy boy, Ball ball)
    {
        var misread = Normal() * ErrorPerSpeed;
        var misjudged = random.Value() < MisjudgeChance ? random.Range(0.06f, 0.12f) * (random.Value() < 0.5f ? -1f : 1f) : 0f;
        var alongBat = BatReach.Of(boy, sweetSpots) is { } bat ? (bat.SweetSpotStart + bat.Tip) * 0.5f + random.Range(-0.6f, 0.6f) : 0f;
        return new Judgement(ball, misread, misjudged, alongBat);
    }

    /// <summary>
    /// How far off the line is read: the ball's speed times the seconds still to judge ahead (at
    /// least the reaction time, which is never made up), by the ball's own draw; a misjudged ball
    /// stays misjudged until it is that close.
    /// </summary>
    float Misread(Judgement judgement, float speed, float arrival)
    {
        var ahead = MathF.Max(ReactionSeconds, MathF.Min(JudgeAheadSeconds, arrival));
        var error = judgement.Misread * speed * ahead / JudgeAheadSeconds;
        if (arrival > MisjudgedUntilSeconds) error += judgement.Misjudged * speed;
        return error;
    }

    float Normal() => MathF.Sqrt(-2f * MathF.Log(MathF.Max(1e-6f, random.Value()))) * MathF.Cos(2f * MathF.PI * random.Value());

    /// <summary>-1, 0 or +1: the step the hand makes now, for the boy as he stands and the ball as it was seen.</summary>
    int Wanted(Boy boy, float now)
    {
        if (BatReach.Of(boy, sweetSpots) is not { } bat) return 0;
        var aim = new BatAim(bat, TurnPerUnit, bodyClearance);
        var playing = gameData.BoyIsPlaying;
        var due = acted.First.Arrival - (now - acted.Time);
        float move;
        // Between balls a player walks into a pick-up lying on the zone.
        if (playing && (!acted.HasBall || due > PickUpWindowSeconds) && PickUpFinder.Nearest(Scene, gameData, boy, pickUps) is { } pickUp)
            move = pickUp.Transform.Position.X - boy.Transform.Position.X;
        else if (!acted.HasBall) move = playing ? aim.BackToFacingForward(boy.Transform) : 0f;
        else move = MoveToMeet(aim, boy, now);
        var step = gameData.boyMoveSpeed * Scene.Time.DeltaTime;
        if (MathF.Abs(move) < step * 0.75f) return 0;
        // Against a border the boy only turns on the spot: a player stops pushing there.
        if (move > 0f ? !boy.canMoveRight : !boy.canMoveLeft) return 0;
        return move > 0f ? 1 : -1;
    }

    /// <summary>The step toward meeting the balls as they were seen, each due sooner by the time since.</summary>
    float MoveToMeet(BatAim aim, Boy boy, float now)
    {
        Span<BallCourse> courses = stackalloc BallCourse[acted.Count];
        for (var i = 0; i < courses.Length; i++)
            courses[i] = acted[i] with { Arrival = acted[i].Arrival - (now - acted.Time) };
        return aim.MoveToMeet(boy.Transform, courses, gameData.boyMoveSpeed, ReactionSeconds);
    }

    float TurnPerUnit => gameData.boyMoveSpeed > 0f ? gameData.boyRotationSpeed / gameData.boyMoveSpeed * Mathf.Deg2Rad : 0.5f;

    /// <summary>The finger travels toward where it reads the wanted step, at a hand's speed; from the anchor it holds still.</summary>
    void Steer(GameInput input, int direction)
    {
        var threshold = gameData.InpurMinFingerDistanceToMove;
        var anchor = input.fingerStartPosition.X;
        var wanted = direction == 0 ? anchor : anchor + direction * threshold * 1.2f;
        if (!finger.Pointer.IsHeld) fingerX = 0.5f;
        var reach = HandSpeed * Scene.Time.UnscaledDeltaTime;
        fingerX += Math.Clamp(wanted - fingerX, -reach, reach);
        finger.DragTo(fingerX, input);
    }
}
