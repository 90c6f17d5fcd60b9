using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Core;
using Backswing.Game.Feedback;
using Backswing.Game.Player;

namespace Backswing.Game.Course;

/// <summary>
/// The level course in the scene: a row of play zones joined by bridges, a standing point on each.
/// It counts the bat hits each zone still needs, tells the controller when a zone's quota is met,
/// steps to the next zone when the zone's ships have all drowned, raises the next zone and bridge
/// in turn, and spawns the player's character. Its whole set-up runs while it is being created.
/// </summary>
public class Level : Component
{
    // The single-precision 1.1 of the quota rule, widened: 1.10000002384186.
    const double NeedFactor = 1.1f;

    // Whole hits, quota and count alike: a zone is passed on a hit, and its ships share out
    // between them exactly the hits it still needs.
    public int[] zoneNeedBallsToHit = [3, 3, 3];

    /// <summary>
    /// The zone's progress, counted once: every bat hit the moment it is struck, and a bomb's
    /// share of its ship when it explodes. The need left and the bar's share are read from it.
    /// </summary>
    public int[] zoneBallsHitted = [0, 0, 0];
    public int finalZone = 2;
    public SceneObject[] playZones = [];
    public Transform[] playerPos = [];
    public SceneObject[] bridges = [];
    public int currentZone;
    public int currentBridge;
    public Template? ball;
    public Transform? onboardingBallSpawnPoint;
    GameData gameData = null!;
    GameCore gameCore = null!;
    AudioManager audio = null!;
    Transform? _transform;

    /// <summary>The zone being played; none once the course has been passed.</summary>
    public PlayZone? CurrentPlayZone => ZoneAt(currentZone);

    public bool isFinalZone => currentZone + 1 >= finalZone;

    public Transform? CurrentPlayPos => currentZone >= 0 && currentZone < playerPos.Length ? playerPos[currentZone] : null;

    /// <summary>The hits the current zone still needs; below zero once more came than it lacked (a bomb's, say).</summary>
    public int CurrentZoneNeedBalls => NeedOf(currentZone) - HittedOf(currentZone);

    public Transform? OnBoardingBallSpawnPoint => onboardingBallSpawnPoint;

    public override void Awake()
    {
        gameData = Require<GameData>();
        gameCore = Require<GameCore>();
        audio = Require<AudioManager>();
        _transform = Transform;
        ZoneNeedsBallsToHitTune();
        InitGameData();
    }

    public float ZoneProgress()
    {
        var need = NeedOf(currentZone);
        return need == 0 ? 0f : HittedOf(currentZone) / (float)need;
    }

    public int GetCurrentStage() => currentZone;

    public void BallHitted() => AddHits(1);

    public void BombExploaded(int shipHits) => AddHits(shipHits);

    public void SpawnNewBoy() => SpawnBoy(CurrentPlayPos);

    /// <summary>Called by GameCore.LastBallHitted: the end of the zone's play is passed to the zone.</summary>
    public void NextZone() => CurrentPlayZone?.KillTargets();

    /// <summary>The zone's last ship has sunk: the next zone rises, or the course is passed.</summary>
    public void TargetsDrowned()
    {
        currentZone += 1;
        if (currentZone >= finalZone)
        {
            gameCore.LevelPassed();
            return;
        }
        gameCore.NextStageBar();
        if (currentZone < playZones.Length) playZones[currentZone].SetActive(true);
        audio.PlayStageRaise();
    }

    /// <summary>The new zone stands: the bridge to it rises. A course without that bridge sends the boy over at once.</summary>
    public void ZoneSpawned()
    {
        var bridge = currentBridge < bridges.Length ? bridges[currentBridge] : null;
        bridge?.SetActive(true);
        currentBridge += 1;
        audio.PlayStageRaise();
        if (bridge == null) BridgeSpawned();
    }

    public void BridgeSpawned()
    {
        if (CurrentPlayPos is { } pos) gameCore.MovePlayerToNextZone(pos.Position);
        CurrentPlayZone?.SpawnTargets();
    }

    public void RemoveBridge()
    {
        var index = currentBridge - 1;
        if (index >= 0 && index < bridges.Length) bridges[index].GetComponent<Bridge>()?.RemoveBridge();
    }

    public void BridgeRemoved()
    {
        var zone = currentZone - 1;
        if (zone >= 0 && zone < playZones.Length) playZones[zone].SetActive(false);
        var bridge = currentBridge - 1;
        if (bridge >= 0 && bridge < bridges.Length) bridges[bridge].SetActive(false);
    }

    /// <summary>
    /// Above the easy levels each zone's need grows with the rate: trunc(need x rate x 1.1). A zone
    /// that asked for hits still asks for one when a rate below 1 would round its need down to
    /// none: a zone is passed on a hit, so a zone needing none could never be passed.
    /// </summary>
    void ZoneNeedsBallsToHitTune()
    {
        if (gameData.isEasyLevel) return;
        double rate = gameData.RateModifierCalculated;
        for (var i = 0; i < zoneNeedBallsToHit.Length; i++)
        {
            var tuned = (int)Math.Truncate(zoneNeedBallsToHit[i] * rate * NeedFactor);
            zoneNeedBallsToHit[i] = zoneNeedBallsToHit[i] >= 1 ? Math.Max(1, tuned) : tuned;
        }
    }

    void InitGameData()
    {
        gameData.CurrentLevel = this;
        var boy = SpawnBoy(playerPos.Length > 0 ? playerPos[0] : null);
        gameData.BallPrefab = gameData.BallsRefToPlayers && boy != null ? boy.BallPrefab : ball;
    }

    Boy? SpawnBoy(Transform? at)
    {
        if (gameData.CurrentPlayer is not { } player)
        {
            Scene.Log.Warn("Level: the scene gives no character to spawn");
            return null;
        }
        var copy = Instantiate(player, at?.Position ?? Transform.Position, Quaternion.Identity, _transform);
        var boy = copy.GetComponentInChildren<Boy>();
        gameData.Boy = boy;
        return boy;
    }

    void AddHits(int hits)
    {
        if (currentZone < 0 || currentZone >= zoneBallsHitted.Length) return;
        if (hits < 0)
        {
            TakeBackHits(-hits);
            return;
        }
        zoneBallsHitted[currentZone] += hits;
        if (zoneBallsHitted[currentZone] >= NeedOf(currentZone)) gameCore.ZonePassed();
    }

    /// <summary>
    /// A bomb that brought none of its ship's hits takes back the hit its strike was counted for.
    /// Once that strike has met the zone's quota, play has stopped for the zone and its ships are
    /// left to the balls on their way and the stranded-ship rescue; taking the quota back would
    /// leave the zone waiting for a hit that can never come, so a met quota stays met.
    /// </summary>
    void TakeBackHits(int hits)
    {
        var need = NeedOf(currentZone);
        var count = zoneBallsHitted[currentZone];
        zoneBallsHitted[currentZone] = count >= need ? Math.Max(need, count - hits) : count - hits;
    }

    PlayZone? ZoneAt(int index) => index >= 0 && index < playZones.Length ? playZones[index].GetComponent<PlayZone>() : null;

    int NeedOf(int zone) => zone >= 0 && zone < zoneNeedBallsToHit.Length ? zoneNeedBallsToHit[zone] : 0;

    int HittedOf(int zone) => zone >= 0 && zone < zoneBallsHitted.Length ? zoneBallsHitted[zone] : 0;
}
