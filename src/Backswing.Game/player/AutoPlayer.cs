using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Core;

namespace Backswing.Game.Player;

/// <summary>
/// The bot behind --autoplay. It plays as a good player would, through the real input path: it
/// holds a scripted finger on the screen and drags it left and right of GameInput's anchor, never
/// touching the boy. For the ball that will arrive first it works out where that ball crosses the
/// bat's line, and how far the boy must step (turning as he goes) to bring the bat's sweet spot
/// into that line while keeping his body out of it; and it picks that place so that from it he
/// can still walk in time to meet the balls right behind it. With no ball coming soon it walks into a
/// power-up lying on the zone, and otherwise brings the bat back to facing forward. The bat's
/// pivot, tip and sweet spot are read from the character it steers, every frame, so a different
/// bat (or the big bat) is aimed with what it really is.
/// </summary>
public sealed class AutoPlayer : Component
{
    /// <summary>How far past the sweet spot's near edge the ball's own edge should reach: the bot aims at the barrel, just inside the sweet spot.</summary>
    public float sweetSpotInset = 0.05f;

    /// <summary>The bat must meet a ball at least this far in front of the boy, or the ball reaches him first.</summary>
    public float bodyClearance = 0.9f;

    /// <summary>How far along the bat the aim may wander either way; a good player meets the barrel every time and the sweet spot about half the time.</summary>
    public float aimSpread = 1.2f;

    /// <summary>Balls further out than this many seconds are not played yet.</summary>
    public float lookAheadSeconds = 4f;

    /// <summary>How many of the coming balls it plans for at once: the first and the ones right behind it.</summary>
    public int ballsPlanned = 5;

    /// <summary>Whether the bot walks into pick-ups at all, and when: no ball may arrive sooner than the window.</summary>
    public bool takesPickUps = true;
    public float pickUpWindowSeconds = 1.5f;

    readonly List<Ball> balls = [];
    readonly List<(float Arrival, Ball Ball)> coming = [];
    readonly List<PowerUpBehavior> pickUps = [];
    readonly List<PerfectPart> sweetSpots = [];

    BotFinger finger = null!;
    GameRandom random = null!;
    GameData gameData = null!;
    GameInput gameInput = null!;
    Ball? aimedAt;
    float aimedAtArrival;
    float aimOffset;
    BatReach bat;

    /// <summary>The finger the bot moves; the scene reads the pointer from it.</summary>
    public ScriptedPointer Finger => finger.Pointer;

    public override void Awake()
    {
        finger = new BotFinger(Scene);
        // The bot is a player, not the game: it draws from dice of its own, so the game's draws
        // are the same whether the bot plays or a replay of its finger does.
        random = new GameRandom(unchecked(Scene.Random.Seed * 31 + 0xB07));
        gameData = Require<GameData>();
        gameInput = Require<GameInput>();
    }

    public override void Update()
    {
        if (!finger.ReadyToSteer(gameData, gameInput, out var boy)) return;
        Steer(gameInput, Wanted(boy));
    }

    /// <summary>-1, 0 or +1: which way the boy should step this frame.</summary>
    int Wanted(Boy boy)
    {
        if (BatReach.Of(boy, sweetSpots) is not { } reach) return 0;
        bat = reach;
        var step = StepLength;
        var ball = PickBall(boy);
        var playing = gameData.BoyIsPlaying;
        float move;
        if (playing && (ball == null || aimedAtArrival > pickUpWindowSeconds) && PickUpToTake(boy) is { } pickUp)
            move = pickUp.Transform.Position.X - boy.Transform.Position.X;
        else if (ball == null) move = playing ? Aim.BackToFacingForward(boy.Transform) : 0f;
        else move = MoveToMeet(boy);
        if (MathF.Abs(move) < step * 0.75f) return 0;
        return move > 0f ? 1 : -1;
    }

    /// <summary>The incoming ball that reaches the boy first, within the look-ahead; the ones coming are kept in the order they arrive.</summary>
    Ball? PickBall(Boy boy)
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
            if (time < lookAheadSeconds) coming.Add((time, ball));
        }
        coming.Sort(static (a, b) => a.Arrival.CompareTo(b.Arrival));
        var best = coming.Count > 0 ? coming[0].Ball : null;
        aimedAtArrival = coming.Count > 0 ? coming[0].Arrival : lookAheadSeconds;
        if (best != aimedAt)
        {
            aimedAt = best;
            aimOffset = random.Range(-aimSpread, aimSpread);
        }
        return best;
    }

    /// <summary>The nearest pick-up lying on the zone the boy plays, if any: a good player takes it between balls.</summary>
    PowerUpBehavior? PickUpToTake(Boy boy) => takesPickUps ? PickUpFinder.Nearest(Scene, gameData, boy, pickUps) : null;

    /// <summary>
    /// The step that meets the first ball on the bat's barrel, the aim wandering along the bat by
    /// the ball's own draw, from a place that leaves the balls behind it within reach.
    /// </summary>
    float MoveToMeet(Boy boy)
    {
        Span<BallCourse> courses = stackalloc BallCourse[Math.Clamp(Math.Min(ballsPlanned, coming.Count), 1, 8)];
        for (var i = 0; i < courses.Length; i++)
        {
            var (arrival, ball) = coming[i];
            var reach = AimReach(ball) + (i == 0 ? aimOffset : 0f);
            courses[i] = new BallCourse(ball.Transform.Position, ball.rigidbody.Velocity, arrival, reach);
        }
        return Aim.MoveToMeet(boy.Transform, courses, gameData.boyMoveSpeed);
    }

    /// <summary>Where along the bat the ball's centre should cross it: with its radius, the ball's edge then reaches just inside the sweet spot.</summary>
    float AimReach(Ball ball)
    {
        var radius = ball.GetComponent<SphereCollider>() is { } sphere ? sphere.Radius * ball.Transform.LossyScale.X : 0f;
        return bat.SweetSpotStart - radius + sweetSpotInset;
    }

    BatAim Aim => new(bat, TurnPerUnit, bodyClearance);

    float TurnPerUnit => gameData.boyMoveSpeed > 0f ? gameData.boyRotationSpeed / gameData.boyMoveSpeed * Mathf.Deg2Rad : 0.5f;

    float StepLength => gameData.boyMoveSpeed * Scene.Time.DeltaTime;

    /// <summary>
    /// Puts the finger where GameInput will read the wanted step: past the threshold from the anchor
    /// to step, on the anchor to stand. A finger that would leave the screen is lifted and pressed
    /// again in the middle.
    /// </summary>
    void Steer(GameInput input, int direction)
    {
        var threshold = gameData.InpurMinFingerDistanceToMove;
        var anchor = input.fingerStartPosition.X;
        finger.DragTo(direction == 0 ? anchor : anchor + direction * threshold * 1.2f, input);
    }
}
