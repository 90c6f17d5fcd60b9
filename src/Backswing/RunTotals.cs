using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing;

/// <summary>The game's totals over the whole run, read from the scene when the run ends.</summary>
internal sealed record RunTotals
{
    public int Level { get; init; }
    public int LevelsPassed { get; init; }
    public int Score { get; init; }
    public int BestScore { get; init; }
    public int BallsSpawned { get; init; }
    public int BombsSpawned { get; init; }
    public int Volleys { get; init; }
    public int Hits { get; init; }
    public int PerfectHits { get; init; }
    public int BoyHits { get; init; }
    public int PowerUpsSpawned { get; init; }
    public int PowerUpsPicked { get; init; }
    public int Deaths { get; init; }
    public int Continues { get; init; }
    public int SceneObjects { get; init; }
    public int PeakSceneObjects { get; init; }

    /// <summary>Where play stood at the end, as a fingerprint: a replay that played the same ends on the same one.</summary>
    public string StateHash { get; init; } = "";

    /// <summary>The totals of the game in the scene; a scene without the game reports only its objects.</summary>
    public static RunTotals Of(Scene scene)
    {
        var objects = new RunTotals { SceneObjects = scene.ObjectCount, PeakSceneObjects = scene.PeakObjectCount, StateHash = PlayStateHash.Of(scene) };
        if (scene.FindObjectOfType<GameData>() is not { } data || scene.FindObjectOfType<GameCore>() is not { } core) return objects;
        var totals = core.Statistics;
        return objects with
        {
            Level = data.Level,
            LevelsPassed = totals.LevelsPassed,
            Score = data.Score,
            BestScore = data.BestScore,
            BallsSpawned = totals.BallsSpawned(data),
            BombsSpawned = totals.BombsSpawned(data),
            Volleys = totals.Volleys(data),
            Hits = totals.Hits(data),
            PerfectHits = totals.PerfectHits(data),
            BoyHits = totals.BoyHits(data),
            PowerUpsSpawned = totals.PowerUpsSpawned(data),
            PowerUpsPicked = totals.PowerUpsPicked(data),
            Deaths = totals.Deaths,
            Continues = totals.Continues,
        };
    }
}
