using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Core;

namespace Backswing.Game.Player;

/// <summary>
/// The bot behind --autoplay human[:SKILL]: a player with a human's limits, for judging how hard
/// the levels are. It plans as the aiming bot does, but acts on what it saw a reaction time ago
/// (0.4 s at skill 0, 0.25 s at 0.5, 0.15 s at 1), misreads a ball's line by an error that grows
/// with the ball's speed, now and then misjudges a ball badly, and moves its finger no faster
/// than a hand does. Its dice are its own and seeded from the scene's, so a seed plays the same.
/// </summary>
public sealed class HumanPlayer : Component
{
    /// <summary>0 a beginner, 1 a sharp player.</summary>
    public float skill = 0.5f;

    /// <summary>How far in front of the boy the bat must meet a ball, as the aiming bot keeps it.</summary>
    public float bodyClearance = 0.9f;

    const float LookAheadSeconds = 4f;

    readonly List<Ball> balls = [];
    readonly List<PerfectPart> sweetSpots = [];
    readonly Queue<(float Time, float? TargetX)> plans = new();

    BotFinger finger = null!;
    GameRandom random = null!;
    GameData? gameData;
    GameInput? gameInput;
    Ball? judged;
    float misread;
    float alongBat;
    float fingerX = 0.5f;
    float? acting;

    public ScriptedPointer Finger => finger.Pointer;

    /// <summary>Seconds from seeing to acting: 0.4 at skill 0, 0.25 at 0.5, 0.15 at 1.</summary>
    public float ReactionSeconds => skill <= 0.5f ? 0.4f - 0.3f * skill : 0.25f - 0.2f * (skill - 0.5f);

    /// <summary>Units of misread line per unit of ball speed, one standard deviation.</summary>
    public float ErrorPerSpeed => 0.045f * (1f - skill) + 0.008f;

    /// <summary>The share of balls whose line is misjudged outright.</summary>
    public float MisjudgeChance => 0.2f * (1f - skill) + 0.02f;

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
        if (!finger.ReadyToSteer(gameData, gameInput, out var boy, out var input))
        {
            plans.Clear();
            acting = null;
            fingerX = 0.5f;
            return;
        }
        plans.Enqueue((now, Plan(boy)));
        while (plans.Count > 0 && plans.Peek().Time <= now - ReactionSeconds) acting = plans.Dequeue().TargetX;
        Steer(input, Wanted(boy));
    }

    /// <summary>Where the boy should stand for what the bot sees now; null while it sees nothing to do.</summary>
    float? Plan(Boy boy)
    {
        if (BatReach.Of(boy, sweetSpots) is not { } bat) return null;
        var aim = new BatAim(bat, TurnPerUnit, bodyClearance);
        var x = boy.Transform.Position.X;
        if (PickBall(boy) is not { } ball) return gameData is { BoyIsPlaying: true } ? x + aim.BackToFacingForward(boy.Transform) : null;
        var velocity = ball.rigidbody!.Velocity;
        var seen = ball.Transform.Position + new System.Numerics.Vector3(misread * velocity.Length(), 0f, 0f);
        return x + aim.MoveToMeet(boy.Transform, seen, velocity, alongBat);
    }

    /// <summary>The incoming ball that reaches the boy first; a new one gets its own misreading.</summary>
    Ball? PickBall(Boy boy)
    {
        Ball? best = null;
        var bestTime = LookAheadSeconds;
        var boyZ = boy.Transform.Position.Z;
        Scene.FindObjectsOfType(balls);
        foreach (var ball in balls)
        {
            if (ball.wasHitted || ball.rigidbody is not { } body) continue;
            var v = body.Velocity;
            var dz = ball.Transform.Position.Z - boyZ;
            if (v.Z > -0.5f || dz < -1f) continue;
            var time = dz / -v.Z;
            if (time < bestTime)
            {
                bestTime = time;
                best = ball;
            }
        }
        if (best != null && best != judged) Judge(best, boy);
        judged = best;
        return best;
    }

    /// <summary>How this ball will be misread: a normal error scaled by speed, or now and then a bad misjudgement.</summary>
    void Judge(Ball ball, Boy boy)
    {
        misread = Normal() * ErrorPerSpeed;
        if (random.Value() < MisjudgeChance) misread += random.Range(0.06f, 0.12f) * (random.Value() < 0.5f ? -1f : 1f);
        var reach = BatReach.Of(boy, sweetSpots);
        alongBat = reach is { } bat ? (bat.SweetSpotStart + bat.Tip) * 0.5f + random.Range(-0.6f, 0.6f) : 0f;
    }

    float Normal() => MathF.Sqrt(-2f * MathF.Log(MathF.Max(1e-6f, random.Value()))) * MathF.Cos(2f * MathF.PI * random.Value());

    /// <summary>-1, 0 or +1: the step toward the target acted on now.</summary>
    int Wanted(Boy boy)
    {
        if (acting is not { } target) return 0;
        var move = target - boy.Transform.Position.X;
        var step = (gameData?.boyMoveSpeed ?? 0f) * Scene.Time.DeltaTime;
        if (MathF.Abs(move) < step * 0.75f) return 0;
        return move > 0f ? 1 : -1;
    }

    float TurnPerUnit => gameData is { boyMoveSpeed: > 0f } d ? d.boyRotationSpeed / d.boyMoveSpeed * Mathf.Deg2Rad : 0.5f;

    /// <summary>The finger travels toward where it reads the wanted step, at a hand's speed; from the anchor it holds still.</summary>
    void Steer(GameInput input, int direction)
    {
        var threshold = gameData?.InpurMinFingerDistanceToMove ?? 0.1f;
        var anchor = input.fingerStartPosition.X;
        var wanted = direction == 0 ? anchor : anchor + direction * threshold * 1.2f;
        if (!finger.Pointer.IsHeld) fingerX = 0.5f;
        var reach = HandSpeed * Scene.Time.UnscaledDeltaTime;
        fingerX += Math.Clamp(wanted - fingerX, -reach, reach);
        finger.DragTo(fingerX, input);
    }
}
