using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.Core;

// Views computed from the tuning values; the random ones draw new numbers at every read.
public sealed partial class GameData
{
    public bool isEasyLevel => Level <= easyLevelCap;

    public bool isEasyLevel2Stages => Level <= easyLevelCap2Stages;

    /// <summary>The first level grants more lives than the later ones.</summary>
    public float BoyBasicLifes => Level > 1 ? boyBasicLifes : boyBasicLifesLvl1;

    public float BoyMoveToNextZoneTimer =>
        MyCohort == CohortNoRunner || !DEBUG_coinsOnWideBridge || DEBUG_thinBridge ? boyMoveToNextZoneTimerNoRunner : boyMoveToNextZoneTimer;

    /// <summary>A continue is offered only after this much play since the game started.</summary>
    public bool IsTimePassToShowRV => (dravik?.GetGamePlayInSeconds() ?? 0f) >= rewardedTimer;

    public bool isSequentialShot => FirstOrChance(sequentialShotsStartLevel, ref firstSeqeantialShot, sequentialShotChance);

    public bool isBombShot => FirstOrChance(bombLevelStartSpawn, ref firstBombSpawn, bombSpawnChance);

    public int SequentialShotRandomAmount => RandomIntInclusive(sequentialShotMinAmount, sequentialShotMaxAmount);

    public int CoinSpawnNewPatternSectionCoinsAmountOverall => coinSpawnNewPatternSectionsAmount * coinSpawnNewPatternSectionCoinsAmount;

    public int RandomCoinSpawnAmountOnPartOfBridge => RandomIntInclusive(spawnAmountOnPartOfBridgeMin, spawnAmountOnPartOfBridgeMax);

    public float BallSpawnRandomWidth => RandomRange(ballSpawnMinWidth, ballSpawnMaxWidth);

    public float BallSpawnRandomTimer => RandomRange(ballSpawnTimerMin, ballSpawnTimerMax);

    public float RandomBallStartPushForce => RandomRange(ballStartPushForceMin, ballStartPushForceMax);

    public float BallRandomNearBoySpeed => RandomRange(ballNearBoySpeedMin, ballNearBoySpeedMax);

    public float RandomBallBounceForce => RandomRange(ballBounceForceMin, ballBounceForceMax);

    public float RandomBallBounceWeakForce => RandomRange(ballBounceWeakForceMin, ballBounceWeakForceMax);

    public float RandomSign => Random.Value() <= 0.5f ? -1f : 1f;

    public int RandomSignInt => Random.Value() > 0.5f ? 1 : -1;

    /// <summary>Each of x, y, z: a magnitude in [min, max], then a sign; six draws in that order.</summary>
    public Vector3 RandomVector
    {
        get
        {
            var x = RandomVectorComponent();
            var y = RandomVectorComponent();
            var z = RandomVectorComponent();
            return new Vector3(x, y, z);
        }
    }

    GameRandom Random => Scene.Random;

    /// <summary>A float in [min, max]; the blend can land a rounding step outside, which is pulled back in.</summary>
    float RandomRange(float min, float max) => Mathf.Clamp(Random.Range(min, max), MathF.Min(min, max), MathF.Max(min, max));

    float RandomVectorComponent()
    {
        var magnitude = RandomRange(randomVectorMin, randomVectorMax);
        return magnitude * RandomSign;
    }

    /// <summary>Never before the start level; certain at the first call on the start level itself; a chance otherwise.</summary>
    bool FirstOrChance(int startLevel, ref bool first, float chance)
    {
        var level = Level;
        if (level < startLevel) return false;
        if (level == startLevel && first)
        {
            first = false;
            return true;
        }
        return Random.Value() <= chance;
    }

    /// <summary>These counts may take both ends of their range (3, 4 or 5 balls in a volley).</summary>
    int RandomIntInclusive(int min, int max) => max == int.MaxValue ? Random.Range(min, max) : Random.Range(min, max + 1);
}
