using System.Collections;
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Feedback;

namespace Backswing.Game.Ballplay;

/// <summary>
/// A ship of a play zone: it glides in and drifts, launches balls from its cannon points, takes
/// claims and strikes from returning balls, loses a mast and catches fire as it is struck, and
/// when it has taken what it owes it sinks, tipping over, and tells its zone it has drowned.
/// </summary>
public partial class Target : Component
{
    const float StopMovementDelay = 60f;
    const float CannonLaneMargin = 1f;

    public float pushPowerMin = 5f;
    public float pushPowerMax = 10f;
    public Rigidbody? rigidbody;
    public Transform[] ballSpawnPositions = [];
    public Vector3 pushVector;

    // A ship keeps two counts of its own, apart from its zone's (Level.zoneBallsHitted), which
    // rises at the bat: a struck ball counts for the zone at once, but reaches a ship later and
    // only if one is left to claim.

    /// <summary>Strikes the ship must still take before it sinks; falls as balls land, so the balls on their way are still in it.</summary>
    public int needHitsToDie;
    public int fireHits;

    /// <summary>
    /// Hits still open to claim; falls as a ball chooses the ship, before it lands, so no more
    /// balls are sent at a ship than it needs. It stays below needHitsToDie by the balls on their
    /// way, and is 0 once a bomb has chosen the ship.
    /// </summary>
    public int predictedNeedHits;
    public SceneObject? burnFire1;
    public SceneObject? burnFire2;
    public SceneObject? burnFire3;
    public SceneObject? mast1;
    public SceneObject? mast2;
    public SceneObject? mast3;
    GameData gameData = null!;
    AudioManager audio = null!;
    GameCore gameCore = null!;
    Routine? deathCoroutine;
    bool drifting;

    // What a bomb on its way took over when it claimed the ship (its open hits then), credited to
    // the zone when it explodes: the balls claimed earlier had their hits counted at the bat, so
    // the bomb brings only the rest. Neither count above keeps it: the claim empties the open
    // hits, and the strikes still owed include those earlier balls. None until a bomb claims.
    int? bombClaimedHits;

    /// <summary>The ship's share of its zone's need: no ball is on its way yet, so both counts start at it.</summary>
    public int NeedHitsToDie
    {
        get => needHitsToDie;
        set
        {
            needHitsToDie = value;
            predictedNeedHits = value;
        }
    }

    public Transform[] SpawnPoints => ballSpawnPositions;

    public Transform? RandomSpawnPoint =>
        ballSpawnPositions.Length == 0 ? null : ballSpawnPositions[Scene.Random.Range(0, ballSpawnPositions.Length)];

    /// <summary>The sinking has begun (a kill starts it once and for all).</summary>
    public bool IsSinking => deathCoroutine != null;

    public override void Awake()
    {
        gameData = Require<GameData>();
        audio = Require<AudioManager>();
        gameCore = Require<GameCore>();
    }

    public override void Start() => StartRoutine(StopMovementDelayed());

    /// <summary>The drift goes on along the course but stops across where a cannon would leave the ball lane.</summary>
    public override void FixedUpdate()
    {
        if (!drifting || IsSinking || rigidbody == null) return;
        var position = Transform.Position;
        var x = InLane(position.X);
        if (x == position.X) return;
        Transform.Position = position with { X = x };
        rigidbody.Velocity = rigidbody.Velocity with { X = 0f };
    }

    /// <summary>
    /// Where across the ship may stand so that every cannon fires from inside the ball lane, a
    /// unit clear of its edge: a ball from outside it would meet a border from behind and never
    /// reach the boy, and the balls of a volley jostle each other as they leave one cannon.
    /// </summary>
    float InLane(float x)
    {
        var lane = gameData.ballLaneHalfWidth - CannonLaneMargin;
        if (ballSpawnPositions.Length == 0 || float.IsPositiveInfinity(lane)) return x;
        var centre = Transform.Position.X;
        float leftmost = 0f, rightmost = 0f;
        foreach (var cannon in ballSpawnPositions)
        {
            if (!cannon.SceneObject.Exists) continue;
            var offset = cannon.Position.X - centre;
            leftmost = MathF.Min(leftmost, offset);
            rightmost = MathF.Max(rightmost, offset);
        }
        return BallLane.KeepCannonsInLane(x, leftmost, rightmost, lane);
    }

    /// <summary>The zone switches the ship on first, so it is awake with its partners when it arrives.</summary>
    public void ArriveAnimation() => StartRoutine(ArrivalCoroutine());

    /// <summary>A returning ball has chosen this ship: one hit fewer is left to send at it.</summary>
    public void SetAsAGoal()
    {
        predictedNeedHits -= 1;
        if (predictedNeedHits <= 0) CurrentPlayZone?.RemoveTarget(this);
    }

    /// <summary>A returning bomb has chosen this ship: it takes everything the ship owes.</summary>
    public void SetAsAGoalForBomb()
    {
        bombClaimedHits = predictedNeedHits;
        predictedNeedHits = 0;
        CurrentPlayZone?.RemoveTarget(this);
    }

    public void ProcessHit()
    {
        needHitsToDie -= 1;
        BreakDown();
        if (needHitsToDie <= 0) KillTarget();
    }

    public void PerfectHit()
    {
        fireHits += 1;
        Burn();
        ProcessHit();
    }

    /// <summary>
    /// The bomb credits the zone with the hits it took over at its claim, not with all the ship
    /// still owes: balls claimed before it may still be on their way (they strike the sinking
    /// ship), and their hits were counted when they were struck. Crediting them again would pass
    /// the zone while another ship still owed them, with no ball left to bring them.
    /// </summary>
    public void BombHit()
    {
        fireHits = 3;
        Burn();
        gameCore.BombHitShip(bombClaimedHits ?? needHitsToDie);
        needHitsToDie = 0;
        BreakDown();
        KillTarget();
    }

    IEnumerator StopMovementDelayed()
    {
        yield return Wait.Seconds(StopMovementDelay);
        StopMovement();
    }

    void StopMovement()
    {
        if (rigidbody != null) rigidbody.Velocity = Vector3.Zero;
    }

    void StartPush()
    {
        if (rigidbody == null) return;
        rigidbody.Velocity += pushVector * Scene.Random.Range(pushPowerMin, pushPowerMax);
    }

    /// <summary>Glides in along the drift vector from 100 times it back, ending level with the boy's current x (its cannons inside the ball lane).</summary>
    IEnumerator ArrivalCoroutine()
    {
        var t = 0f;
        var place = Transform.Position;
        var boyX = gameData.Boy is { } boy && boy.SceneObject.Exists ? boy.Transform.Position.X : 0f;
        var startPos = place + new Vector3(1, 0, 0) * boyX;
        startPos.X = InLane(startPos.X);
        var newPos = place - pushVector * 100f;
        var arrival = gameData.ArrivalTimer;
        while (t < arrival)
        {
            t += Scene.Time.DeltaTime;
            Transform.Position = Mathf.Lerp(newPos, startPos, arrival > 0 ? t / arrival : 1f);
            yield return null;
        }
        StartPush();
        drifting = true;
        CurrentPlayZone?.TargetSpawned(this);
    }
}
