/*
 * Turns the summary of a finished run into indented JSON text and puts it on disk in one atomic
 * write. TryWrite calls ToJson, which fills a single flat object: the figures common to runs
 * first, then the game totals, frame times and meter readings the summary has. The helpers add to
 * that same object and return nothing, so key names must stay distinct across the sections. No
 * state is kept between calls.
 */
using System.Text.Json.Nodes;

namespace Backswing;

/// <summary>Writes a run's summary as a JSON file, atomically, so a reader never sees half a report.</summary>
internal static class RunReport
{
    public static string ToJson(RunSummary run)
    {
        // Keys appear in the file in the order they are added here. A null data folder still gets
        // its key, with a JSON null, unlike the optional sections below, whose keys are left out
        // altogether.
        var json = new JsonObject
        {
            ["mode"] = run.Mode,
            ["frames"] = run.Frames,
            ["simulatedSeconds"] = Math.Round(run.SimulatedSeconds, 6),
            ["wallSeconds"] = Math.Round(run.WallSeconds, 6),
            ["framesPerWallSecond"] = Math.Round(run.FramesPerWallSecond, 1),
            ["seed"] = run.Seed,
            ["width"] = run.Width,
            ["height"] = run.Height,
            ["dataFolder"] = run.DataFolder,
            ["warnings"] = run.Warnings,
        };
        if (run.Game is { } g) AddGame(json, g);
        // ReplayRunner fills in FrameTimes for a window replay but not for a headless one, so
        // readers must cope with these keys being absent.
        if (run.FrameTimes is { } t)
        {
            json["measuredFrames"] = t.MeasuredFrames;
            json["meanFps"] = Math.Round(t.MeanFps, 2);
            json["meanFrameMs"] = Math.Round(t.MeanFrameMs, 3);
            json["p95FrameMs"] = Math.Round(t.P95FrameMs, 3);
            json["maxFrameMs"] = Math.Round(t.MaxFrameMs, 3);
            json["meanBusyMs"] = Math.Round(t.MeanBusyMs, 3);
            json["p95BusyMs"] = Math.Round(t.P95BusyMs, 3);
            json["frameMsP99"] = Math.Round(t.P99FrameMs, 3);
            json["busyMsP99"] = Math.Round(t.P99BusyMs, 3);
        }
        if (run.Meter is { } m) AddMeter(json, m);
        return json.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }) + "\n";
    }

    static void AddMeter(JsonObject json, Engine.RunMeter m)
    {
        if (m.FirstFrameMs is { } first) json["firstFrameMs"] = Math.Round(first, 1);
        if (m.Gen0Collections is { } collections) json["gen0Collections"] = collections;
        // Math.Round sends exact halves to the even digit: 2.25 is written as 2.2.
        if (m.AllocatedBytesPerFrame is { } bytes) json["allocatedBytesPerFrame"] = Math.Round(bytes, 1);
        // Read from the type rather than from m, so it is the value at the moment the report is
        // made, and it is written even when the three readings above are null.
        json["peakWorkingSetMb"] = Math.Round(Engine.RunMeter.PeakWorkingSetMb, 1);
    }

    static void AddGame(JsonObject json, RunTotals g)
    {
        json["level"] = g.Level;
        json["levelsPassed"] = g.LevelsPassed;
        json["score"] = g.Score;
        json["bestScore"] = g.BestScore;
        json["ballsSpawned"] = g.BallsSpawned;
        json["bombsSpawned"] = g.BombsSpawned;
        json["volleys"] = g.Volleys;
        json["hits"] = g.Hits;
        json["perfectHits"] = g.PerfectHits;
        json["boyHits"] = g.BoyHits;
        json["powerUpsSpawned"] = g.PowerUpsSpawned;
        json["powerUpsPicked"] = g.PowerUpsPicked;
        json["deaths"] = g.Deaths;
        json["continues"] = g.Continues;
        json["sceneObjects"] = g.SceneObjects;
        json["peakSceneObjects"] = g.PeakSceneObjects;
        // The same value ReplayRunner compares with a recording's closing line to tell whether a
        // replay ended alike.
        json["stateHash"] = g.StateHash;
    }

    /// <summary>False with the reason when the file cannot be written; an older report there stays whole.</summary>
    public static bool TryWrite(string path, RunSummary run, out string? error) =>
        Engine.AtomicFile.TryWriteAllText(path, ToJson(run), out error);
}
