namespace Backswing.Game.Core;

/// <summary>
/// Totals over a whole run of the program, which the scene clears do not reset: the controller
/// adds the run counters in before it zeroes them, and counts the passes, deaths and continues.
/// </summary>
public sealed class RunStatistics
{
    int ballsSpawned;
    int bombsSpawned;
    int volleys;
    int hits;
    int perfectHits;
    int boyHits;
    int powerUpsSpawned;
    int powerUpsPicked;

    public int LevelsPassed { get; private set; }

    public int Deaths { get; private set; }

    public int Continues { get; private set; }

    public int BallsSpawned(GameData data) => ballsSpawned + data.BallsSpawned;

    public int BombsSpawned(GameData data) => bombsSpawned + data.BombsSpawned;

    public int Volleys(GameData data) => volleys + data.SequenceShotSpawned;

    public int Hits(GameData data) => hits + data.HitCount;

    public int PerfectHits(GameData data) => perfectHits + data.PerfectHitCount;

    public int BoyHits(GameData data) => boyHits + data.UserHitCount;

    public int PowerUpsSpawned(GameData data) => powerUpsSpawned + data.PowerUpSpawned;

    public int PowerUpsPicked(GameData data) => powerUpsPicked + data.PowerUpPicked;

    /// <summary>Adds the level's counters to the totals; called just before they are zeroed.</summary>
    public void Fold(GameData data)
    {
        ballsSpawned += data.BallsSpawned;
        bombsSpawned += data.BombsSpawned;
        volleys += data.SequenceShotSpawned;
        hits += data.HitCount;
        perfectHits += data.PerfectHitCount;
        boyHits += data.UserHitCount;
        powerUpsSpawned += data.PowerUpSpawned;
        powerUpsPicked += data.PowerUpPicked;
    }

    public void LevelPassed() => LevelsPassed++;

    public void Died() => Deaths++;

    public void Continued() => Continues++;
}
