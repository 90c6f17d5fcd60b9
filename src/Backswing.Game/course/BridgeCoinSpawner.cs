using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Course;

/// <summary>
/// Lays the coins of one deck part once it has unfolded: a straight row on the first levels, then
/// three-lane sections or a gentle curve, chosen per bridge. Only on a wide bridge, where the
/// player steers across.
/// </summary>
public sealed class BridgeCoinSpawner : Component
{
    public float bridgeLength = 35f;
    public float bridgeWidth = 6f;
    public float newPatternBridgeWidth = 6f;
    public float spawnCoinHeight = 2f;
    public bool sin = true;
    public Vector3 xSpawnPos;
    public Transform? coinsParent;
    public Transform? bridgeBody;

    GameData gameData = null!;

    public override void Awake() => gameData = Require<GameData>();

    public void SpawnCoins()
    {
        if (bridgeBody == null) return;
        if (gameData.MyCohort == GameData.CohortNoRunner || gameData.DEBUG_thinBridge || !gameData.DEBUG_coinsOnWideBridge) return;
        var centre = bridgeBody.Position;
        var up = Vector3.UnitY * spawnCoinHeight;
        var start = centre - Vector3.UnitZ * (bridgeLength * 0.5f) + up;
        var finish = centre + Vector3.UnitZ * (bridgeLength * 0.5f) + up;
        if (gameData.Level <= gameData.SpawnCoinsStraightTillLevel) SpawnCoinsStraight(start, finish);
        else if (gameData.CoinSpawnNewPattern) SpawnCoinsLanes(start, finish);
        else SpawnCoinsSinCos(start, finish);
    }

    /// <summary>Coins at 1/n, 2/n, ... n/n of the row: none at the start, the last at the finish.</summary>
    public void SpawnCoinsStraight(Vector3 start, Vector3 finish)
    {
        var n = gameData.RandomCoinSpawnAmountOnPartOfBridge;
        xSpawnPos = Vector3.Zero;
        for (var i = 1; i <= n; i++) Spawn(Mathf.Lerp(start, finish, (float)i / n));
    }

    /// <summary>Sections of coins, each one lane over from the last (wrapping round), three coins each with the defaults.</summary>
    public void SpawnCoinsLanes(Vector3 start, Vector3 finish)
    {
        var step = gameData.RandomSignInt;
        var lanes = gameData.CoinSpawnNewPatternXPosSectionsAmount;
        var lane = Scene.Random.Range(0, lanes);
        var perSection = gameData.CoinSpawnNewPatternSectionCoinsAmount;
        var overall = gameData.CoinSpawnNewPatternSectionCoinsAmountOverall;
        var placed = 0;
        for (var section = 0; section < gameData.CoinSpawnNewPatternSectionsAmount; section++)
        {
            lane += step;
            if (lane > lanes) lane -= lanes;
            else if (lane <= 0) lane += lanes;
            xSpawnPos = new Vector3(LaneX(lane, lanes), 0, 0);
            for (var k = 0; k < perSection; k++) Spawn(Mathf.Lerp(start, finish, (float)(placed + k) / overall) + xSpawnPos);
            placed += perSection;
        }
    }

    /// <summary>With a width of 6 and three lanes: x = -2, 0 and 2.</summary>
    float LaneX(int lane, int lanes)
    {
        var w = newPatternBridgeWidth;
        var offset = (float)((double)w / lanes - w);
        return w / lanes * lane + offset;
    }

    /// <summary>A gentle curve: 2 sin(i / width) (or cos) to the side of the row.</summary>
    public void SpawnCoinsSinCos(Vector3 start, Vector3 finish)
    {
        var n = gameData.RandomCoinSpawnAmountOnPartOfBridge;
        for (var i = 1; i <= n; i++)
        {
            var v = sin ? MathF.Sin(i / bridgeWidth) : MathF.Cos(i / bridgeWidth);
            xSpawnPos = new Vector3(v * 2f, 0, 0);
            Spawn(Mathf.Lerp(start, finish, (float)i / n) + xSpawnPos);
        }
    }

    void Spawn(Vector3 at)
    {
        if (gameData.CoinPrefab is not { } coin) return;
        var yaw = Scene.Random.Value() * 360f;
        Instantiate(coin, at, Quat.Euler(0, yaw, 0), coinsParent);
    }
}
