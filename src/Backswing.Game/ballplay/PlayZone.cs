using System.Collections;
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Course;

namespace Backswing.Game.Ballplay;

/// <summary>
/// One zone of a course: it rises out of the water when switched on, brings its ships in one
/// after another, shares out among them the hits the zone needs, and says when all of them stand
/// (balls may fly) and when all have drowned (the course moves on).
/// </summary>
public class PlayZone : Component
{
    const float TargetSpawnInterval = 0.5f;

    public Vector3 underWaterPosModifier = new(0, -24, 0);
    public float moveUpTimer = 1f;
    public bool riseFromWater = true;
    public List<Target> targets = [];
    GameData gameData = null!;
    GameCore gameCore = null!;
    Vector3 startPosition;
    List<Target> aliveTargets = [];
    List<Target> notSpawnedTargets = [];
    Routine? moveUpAnimCoroutine;

    /// <summary>The ships that still accept claims from returning balls.</summary>
    public List<Target> Targets => targets;

    public List<Target> AliveTargets => aliveTargets;

    /// <summary>A random ship among those that accept claims; none when there is none.</summary>
    public Target? RandomTarget => targets.Count == 0 ? null : targets[Scene.Random.Range(0, targets.Count)];

    Level? CurrentLevel => gameData.CurrentLevel;

    public override void Awake()
    {
        gameData = Require<GameData>();
        gameCore = Require<GameCore>();
    }

    public override void OnEnable()
    {
        aliveTargets = [.. targets];
        if (!riseFromWater)
        {
            SpawnTargets();
            return;
        }
        startPosition = Transform.Position;
        Transform.Position += underWaterPosModifier;
        StopRoutine(moveUpAnimCoroutine);
        moveUpAnimCoroutine = StartRoutine(MoveUpAnimCoroutine());
    }

    public void SpawnTargets()
    {
        notSpawnedTargets = [.. targets];
        StartRoutine(SpawnTargetsCoroutine());
    }

    /// <summary>Every hit the zone still needs is owed by exactly one ship; the remainder goes to the last.</summary>
    public void CalculateAmountOfHitsForTargetsToDie()
    {
        var n = targets.Count;
        if (n == 0) return;
        var need = CurrentLevel?.CurrentZoneNeedBalls ?? 0;
        var per = need / n;
        for (var i = 0; i < n - 1; i++) targets[i].NeedHitsToDie = per;
        targets[n - 1].NeedHitsToDie = need - per * (n - 1);
    }

    /// <summary>Called by Level.NextZone when the zone's last ball is struck; the ships sink on their own, so nothing is left to do.</summary>
    public void KillTargets() { }

    public void RemoveTarget(Target target) => targets.Remove(target);

    public void TargetDrowned(Target target)
    {
        if (!aliveTargets.Remove(target)) return;
        if (aliveTargets.Count == 0) CurrentLevel?.TargetsDrowned();
    }

    public void TargetSpawned(Target target)
    {
        if (!notSpawnedTargets.Remove(target)) return;
        if (notSpawnedTargets.Count == 0) gameCore.TargetsOnPosition();
    }

    IEnumerator MoveUpAnimCoroutine()
    {
        var underWaterPos = Transform.Position;
        var t = 0f;
        while (t < moveUpTimer)
        {
            Transform.Position = Mathf.Lerp(underWaterPos, startPosition, t / moveUpTimer);
            t += Scene.Time.DeltaTime;
            yield return null;
        }
        Transform.Position = startPosition;
        CurrentLevel?.ZoneSpawned();
    }

    IEnumerator SpawnTargetsCoroutine()
    {
        var i = 0;
        while (i < targets.Count)
        {
            targets[i].SceneObject.SetActive(true);
            targets[i].ArriveAnimation();
            yield return Wait.Seconds(TargetSpawnInterval);
            i += 1;
        }
        CalculateAmountOfHitsForTargetsToDie();
    }
}
