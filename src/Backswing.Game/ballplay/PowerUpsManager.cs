using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Ballplay;

/// <summary>
/// Decides whether a check places a power-up on the zone, and which one: each kind has its first
/// level (and a first check there that always places it), every check places with a chance, and a
/// run of refused checks forces the next one; from the mixing level (or for the "MixPowerUp"
/// cohort) any kind may come. The pick-up goes beside the boy, a little behind him, as a child of
/// the zone, and never further out than the boy can walk between his borders.
/// </summary>
public class PowerUpsManager : Component
{
    public float spawnChance = 1f;
    public int powerUpNotSpawnedMaxCount = 4;
    public int superBitPowerUpStartSpawnLevel = 6;
    public bool superBitPowerUpFirstSpawn = true;
    public int superSpinPowerUpStartSpawnLevel = 13;
    public bool superSpinPowerUpFirstSpawn = true;
    public int clonesPowerUpStartSpawnLevel = 18;
    public bool clonesPowerUpFirstSpawn = true;
    public int mixingPowerUps = 24;
    public float spawnDistanceMin = 5f;
    public float spawnDistanceMax = 10f;
    public float spawnYPos = 0.359f;
    public float spawnZPosModifier = 2f;
    public Template? superBitPowerUp;
    public Template? superSpinPowerUp;
    public Template? clonesPowerUp;

    /// <summary>
    /// The furthest from the course's middle a pick-up is placed. The sideways distance is fitted
    /// into the room between the boy and this line, so a pick-up never lies beyond the border
    /// where the boy could not walk into it.
    /// </summary>
    public float spawnReachX = 6f;

    public int powerUpNotSpawnedCount;
    public float xModifier;
    public float spawnYPosModifier;
    public GameData gameData = null!;

    public override void Awake() => gameData = Require<GameData>();

    int Level => gameData.Level;

    GameRandom Random => Scene.Random;

    /// <summary>Place-or-refuse with the pick-up on a random side of the boy, at the zone's own height.</summary>
    public void CheckForStartPowerUp()
    {
        spawnYPosModifier = 0f;
        xModifier = Random.Range(spawnDistanceMin, spawnDistanceMax) * RandomSign;
        CheckForPowerUp();
    }

    /// <summary>After a revive the check always places, when the level has a kind.</summary>
    public void PowerUpAfterDeath()
    {
        powerUpNotSpawnedCount = powerUpNotSpawnedMaxCount;
        CheckForStartPowerUp();
    }

    /// <summary>Place-or-refuse on the current zone, on the boy's side toward the middle of the course.</summary>
    public void CheckForNextStagePowerUp()
    {
        spawnYPosModifier = CurrentZone?.Position.Y ?? 0f;
        var r = Random.Range(spawnDistanceMin, spawnDistanceMax);
        xModifier = BoyX >= 0f ? -r : r;
        CheckForPowerUp();
    }

    void CheckForPowerUp()
    {
        var level = Level;
        if (gameData.MyCohort == GameData.CohortMixPowerUp || level >= mixingPowerUps) CheckForRandomPowerUp();
        else if (level >= clonesPowerUpStartSpawnLevel) CheckForClonesPowerUp();
        else if (level >= superSpinPowerUpStartSpawnLevel) CheckForSuperSpinPowerUp();
        else if (level >= superBitPowerUpStartSpawnLevel) CheckForSuperBitPowerUp();
    }

    void CheckForSuperBitPowerUp() => CheckForKind(IsSuperBitPowerUp, superBitPowerUp);

    void CheckForSuperSpinPowerUp() => CheckForKind(IsSuperSpinPowerUp, superSpinPowerUp);

    void CheckForClonesPowerUp() => CheckForKind(IsClonesPowerUp, clonesPowerUp);

    /// <summary>The kind's own chance (read first, so a first-time flag is used up) or the forcing counter places it.</summary>
    void CheckForKind(bool chosen, Template? powerUp)
    {
        if (chosen || powerUpNotSpawnedCount >= powerUpNotSpawnedMaxCount)
        {
            SpawnPowerUp(powerUp);
            powerUpNotSpawnedCount = 0;
        }
        else
        {
            powerUpNotSpawnedCount += 1;
        }
    }

    void CheckForRandomPowerUp()
    {
        var v = Random.Range(0f, 1f);
        if (v < spawnChance || powerUpNotSpawnedCount >= powerUpNotSpawnedMaxCount)
        {
            var k = Random.Range(0, 3);
            SpawnPowerUp(k == 0 ? superBitPowerUp : k == 1 ? superSpinPowerUp : clonesPowerUp);
            powerUpNotSpawnedCount = 0;
        }
        else
        {
            powerUpNotSpawnedCount += 1;
        }
    }

    public bool IsSuperBitPowerUp => IsKindChosen(superBitPowerUpStartSpawnLevel, ref superBitPowerUpFirstSpawn);

    public bool IsSuperSpinPowerUp => IsKindChosen(superSpinPowerUpStartSpawnLevel, ref superSpinPowerUpFirstSpawn);

    public bool IsClonesPowerUp => IsKindChosen(clonesPowerUpStartSpawnLevel, ref clonesPowerUpFirstSpawn);

    /// <summary>Never before the kind's level; at once on the first check of its start level; otherwise by chance.</summary>
    bool IsKindChosen(int startLevel, ref bool firstSpawn)
    {
        var level = Level;
        if (level < startLevel) return false;
        if (level == startLevel && firstSpawn)
        {
            firstSpawn = false;
            return true;
        }
        return Random.Range(0f, 1f) <= spawnChance;
    }

    /// <summary>A copy of the pick-up beside the boy, spawnZPosModifier behind his standing point, left in the zone's care.</summary>
    void SpawnPowerUp(Template? powerUp)
    {
        if (powerUp == null || gameData.CurrentLevel is not { } level || CurrentZone is not { } zone)
        {
            Scene.Log.Warn("PowerUpsManager: no pick-up template or no zone to place it on");
            return;
        }
        var standZ = level.CurrentPlayPos?.Position.Z ?? zone.Position.Z;
        var boyX = BoyX;
        var at = new Vector3(boyX + FittedOffset(boyX), spawnYPos + spawnYPosModifier, standZ - spawnZPosModifier);
        Instantiate(powerUp, at, Quaternion.Identity, zone);
        gameData.PowerUpSpawned += 1;
    }

    /// <summary>
    /// xModifier brought inside the boy's reach. A side with no room for the shortest distance
    /// gives way to the other side when that has more; then, where the whole range does not fit,
    /// the drawn spread maps onto the part of it that does (so pick-ups do not pile up at the
    /// line), and a boy at the line gets his pick-up at the line.
    /// </summary>
    float FittedOffset(float boyX)
    {
        var side = xModifier < 0f ? -1f : 1f;
        if (RoomOn(side, boyX) < spawnDistanceMin && RoomOn(-side, boyX) > RoomOn(side, boyX)) side = -side;
        var room = RoomOn(side, boyX);
        var length = MathF.Abs(xModifier);
        if (spawnDistanceMax <= room) return side * length;
        var low = MathF.Min(spawnDistanceMin, room);
        var high = MathF.Min(spawnDistanceMax, room);
        var span = spawnDistanceMax - spawnDistanceMin;
        var fraction = span > 0f ? Mathf.Clamp01((length - spawnDistanceMin) / span) : 1f;
        return side * (low + (high - low) * fraction);
    }

    /// <summary>How far the boy could walk to that side before the reach line; none when he is past it.</summary>
    float RoomOn(float side, float boyX) => MathF.Max(0f, spawnReachX - side * boyX);

    Transform? CurrentZone => gameData.CurrentLevel?.CurrentPlayZone?.Transform;

    float BoyX => gameData.Boy is { } boy && boy.SceneObject.Exists ? boy.Transform.Position.X : 0f;

    float RandomSign => Random.Sign();
}
