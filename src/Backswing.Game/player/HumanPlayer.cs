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
/// and moves its finger no faster than a hand does. Its dice are its own and seeded from the
/// scene's, so a seed plays the same.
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

    readonly List<Ball> balls = [];
    readonly List<PerfectPart> sweetSpots = [];
    readonly List<PowerUpBehavior> pickUps = [];
    readonly Queue<Sight> sights = new();

    BotFinger finger = null!;
    GameRandom random = null!;
    GameData gameData = null!;
    GameInput gameInput = null!;
    Ball? judged;
    float misread;
    float misjudged;
    float alongBat;
    float fingerX = 0.5f;
    Sight acted;

    /// <summary>What the eyes took in at a moment: the ball to play as it was read then, if any, and when it was due.</summary>
    readonly record struct Sight(float Time, bool HasBall, Vector3 Position, Vector3 Velocity, float Arrival);

    public ScriptedPointer Finger => finger.Pointer;

    /// <summary>Seconds from seeing to acting: 0.4 at skill 0, 0.25 at 0.5, 0.15 at 1.</summary>
    public float ReactionSeconds => skill <= 0.5f ? 0.4f - 0.3f * skill : 0.25f - 0.2f * (skill - 0.5f);

    /// <summary>Units of misread line per unit of ball speed, one standard deviation, for a ball a second or more away.</summary>
    public float ErrorPerSpeed => 0.1f * (1f - skill) + 0.01f;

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
        if (PickBall(boy, out var arrival) is not { } ball) return new Sight(now, false, default, default, 0f);
        var velocity = ball.rigidbody.Velocity;
        var position = ball.Transform.Position + new Vector3(Misread(velocity.Length(), arrival), 0f, 0f);
        return new Sight(now, true, position, velocity, arrival);
    }

    /// <summary>The incoming ball that reaches the boy first; a new one gets its own misreading.</summary>
    Ball? PickBall(Boy boy, out float arrival)
    {
        Ball? best = null;
        arrival = LookAheadSeconds;
        var boyZ = boy.Transform.Position.Z;
        Scene.FindObjectsOfType(balls);
        foreach (var ball in balls)
        {
            if (ball.wasHitted || ball.rigidbody is not { } body) continue;
            var v = body.Velocity;
            var dz = ball.Transform.Position.Z - boyZ;
            if (v.Z > -0.5f || dz < -1f) continue;
            var time = dz / -v.Z;
            if (time < arrival)
            {
                arrival = time;
                best = ball;
            }
        }
        if (best != null && best != judged) Judge(boy);
        judged = best;
        return best;
    }

    /// <summary>How this ball will be misread (a normal error scaled by speed, now and then a bad misjudgement) and where along the bat it is aimed.</summary>
    void Judge(Boy boy)
    {
        misread = Normal() * ErrorPerSpeed;
        misjudged = random.Value() < MisjudgeChance ? random.Range(0.06f, 0.12f) * (random.Value() < 0.5f ? -1f : 1f) : 0f;
        alongBat = BatReach.Of(boy, sweetSpots) is { } bat ? (bat.SweetSpotStart + bat.Tip) * 0.5f + random.Range(-0.6f, 0.6f) : 0f;
    }

    /// <summary>
    /// How far off the line is read: the ball's speed times the seconds still to judge ahead (at
    /// least the reaction time, which is never made up), by the ball's own draw; a misjudged ball
    /// stays misjudged until it is that close.
    /// </summary>
    float Misread(float speed, float arrival)
    {
        var ahead = MathF.Max(ReactionSeconds, MathF.Min(JudgeAheadSeconds, arrival));
        var error = misread * speed * ahead / JudgeAheadSeconds;
        if (arrival > MisjudgedUntilSeconds) error += misjudged * speed;
        return error;
    }

    float Normal() => MathF.Sqrt(-2f * MathF.Log(MathF.Max(1e-6f, random.Value()))) * MathF.Cos(2f * MathF.PI * random.Value());

    /// <summary>-1, 0 or +1: the step the hand makes now, for the boy as he stands and the ball as it was seen.</summary>
    int Wanted(Boy boy, float now)
    {
        if (BatReach.Of(boy, sweetSpots) is not { } bat) return 0;
        var aim = new BatAim(bat, TurnPerUnit, bodyClearance);
        var playing = gameData.BoyIsPlaying;
        var due = acted.Arrival - (now - acted.Time);
        float move;
        // Between balls a player walks into a pick-up lying on the zone.
        if (playing && (!acted.HasBall || due > PickUpWindowSeconds) && PickUpFinder.Nearest(Scene, gameData, boy, pickUps) is { } pickUp)
            move = pickUp.Transform.Position.X - boy.Transform.Position.X;
        else if (!acted.HasBall) move = playing ? aim.BackToFacingForward(boy.Transform) : 0f;
        else move = aim.MoveToMeet(boy.Transform, acted.Position, acted.Velocity, alongBat);
        var step = gameData.boyMoveSpeed * Scene.Time.DeltaTime;
        if (MathF.Abs(move) < step * 0.75f) return 0;
        // Against a border the boy only turns on the spot: a player stops pushing there.
        if (move > 0f ? !boy.canMoveRight : !boy.canMoveLeft) return 0;
        return move > 0f ? 1 : -1;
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
