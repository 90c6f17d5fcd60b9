/*
 * Checks the run totals through two routes. Some tests start the whole program with command-line
 * arguments and read the JSON report it writes; others build the scene in a host, so they can
 * clear it, change its data or watch which screen autoplay gets past. The reported totals must
 * outlive scene clears and repeat for the same seed.
 */
using System.Text.Json;
using Backswing;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Tests.Core;

/// <summary>The run's game totals in the program's report, and the screen buttons --autoplay presses.</summary>
public sealed class GameCoreRunReportTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Runs the program inside the test process, requires exit code 0, and then parses the report.
    /// Extra arguments go after the shared ones, and the data lives in this test's own folder, so a
    /// test may place a save there first.
    /// </summary>
    JsonElement HeadlessReport(params string[] extra)
    {
        var report = folder.Combine("r.json");
        string[] args = ["--headless", "--data-dir", folder.Combine("data"), "--report", report, .. extra];
        Assert.Equal(0, Program.Run(args, new StringWriter(), new StringWriter()));
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        // The document is disposed on return and would take its elements with it; the clone stays
        // readable.
        return json.RootElement.Clone();
    }

    [Fact]
    public void AFreshHeadlessRun_PlaysTheOnBoardingCourse_AndReportsTheBallsItLaunched()
    {
        // Works without autoplay, as the on-boarding course launches balls without the play button
        // being pressed.
        var root = HeadlessReport("--frames", "1800");
        Assert.Equal(1, root.GetProperty("level").GetInt32());
        Assert.True(root.GetProperty("ballsSpawned").GetInt32() > 0);
        Assert.True(root.GetProperty("sceneObjects").GetInt32() > 0);
        Assert.True(root.GetProperty("peakSceneObjects").GetInt32() >= root.GetProperty("sceneObjects").GetInt32());
        string[] fields = ["levelsPassed", "score", "bestScore", "bombsSpawned", "volleys", "hits", "perfectHits", "boyHits", "deaths", "continues", "powerUpsSpawned", "powerUpsPicked"];
        Assert.All(fields, f => Assert.Equal(JsonValueKind.Number, root.GetProperty(f).ValueKind));
    }

    [Fact]
    public void TheSameSeed_PlaysTheSameRun_ToTheSameTotals()
    {
        string Totals(string name)
        {
            var report = folder.Combine(name + ".json");
            // Each run gets a data folder of its own. With a shared one the second run would start
            // from the first one's saved progress and the totals would differ.
            string[] args = ["--headless", "--autoplay", "--levels", "2", "--frames", "20000", "--seed", "11", "--data-dir", folder.Combine(name), "--report", report];
            Assert.Equal(0, Program.Run(args, new StringWriter(), new StringWriter()));
            using var json = JsonDocument.Parse(File.ReadAllText(report));
            string[] fields = ["frames", "level", "levelsPassed", "score", "ballsSpawned", "bombsSpawned", "hits", "perfectHits", "boyHits", "sceneObjects", "peakSceneObjects"];
            return string.Join(",", fields.Select(f => f + "=" + json.RootElement.GetProperty(f).GetRawText()));
        }
        var first = Totals("a");
        // Makes sure the run got through both levels, so that two runs stuck at the start can't
        // pass as equal.
        Assert.Contains("levelsPassed=2", first, StringComparison.Ordinal);
        Assert.Equal(first, Totals("b"));
    }

    /// <summary>Levels 6 and 7 offer a big bat on each of their five zones; the bot takes some, and the totals keep both levels'.</summary>
    [Fact]
    public void ThePowerUpTotals_CountEveryZoneOfTheRun_AcrossLevels()
    {
        var data = folder.Combine("data");
        // The record sits in a data folder inside the one given as --data-dir, hence the doubled
        // name.
        Directory.CreateDirectory(Path.Combine(data, "data"));
        File.WriteAllText(Path.Combine(data, "data", "USER_DATA.json"),
            """{"dataVersion":3,"level":6,"sound":true,"vibration":true,"session":1,"bestScore":0,"onBoardingPassed":true}""");
        var root = HeadlessReport("--autoplay", "--levels", "2", "--seed", "2", "--frames", "40000");
        Assert.Equal(2, root.GetProperty("levelsPassed").GetInt32());
        // The seed fixes the run, so the offers over both levels can be pinned to an exact number,
        // while the picks are only held to a range.
        Assert.Equal(5, root.GetProperty("powerUpsSpawned").GetInt32());
        Assert.InRange(root.GetProperty("powerUpsPicked").GetInt32(), 1, 5);
    }

    [Fact]
    public void TheTotals_RunOverTheWholeRun_ThroughSceneClears()
    {
        var host = new HeadlessHost(3, folder.Path);
        AppScene.Build(host.Scene, new CommandLineOptions { Headless = true });
        host.RunSeconds(12f);
        var data = host.Scene.FindObjectOfType<GameData>()!;
        var core = host.Scene.FindObjectOfType<GameCore>()!;
        // Taken before the clear. If 12 balls were launched by then, the clear sets the data's
        // count to 0 but the total stays 12, and 3 more balls make it 15.
        var before = RunTotals.Of(host.Scene).BallsSpawned;
        Assert.True(before > 0);
        core.ClearScene();
        Assert.Equal(0, data.BallsSpawned);
        Assert.Equal(before, RunTotals.Of(host.Scene).BallsSpawned);
        core.InitScene();
        host.RunSeconds(5f);
        Assert.Equal(before + data.BallsSpawned, RunTotals.Of(host.Scene).BallsSpawned);
        Assert.True(data.BallsSpawned > 0);
    }

    [Fact]
    public void Autoplay_PressesPlay_OnTheMainScreen()
    {
        var host = new HeadlessHost(3, folder.Path);
        AppScene.Build(host.Scene, new CommandLineOptions { Headless = true, Autoplay = AutoplayMode.Play });
        var data = host.Scene.FindObjectOfType<GameData>()!;
        data.OnBoardingPassed = true;
        data.Level = 6;
        // The scene was built for the saved progress, so the changed level and on-boarding mark
        // need a rebuild before the main screen shows for level 6.
        host.Scene.FindObjectOfType<GameCore>()!.DEBUG_ResetLevel();
        host.RunFrame();
        Assert.False(data.BoyIsPlaying);
        Assert.True(host.RunUntil(() => data.BoyIsPlaying, 240));
    }

    [Fact]
    public void Autoplay_AfterADeath_SkipsTheOffer_AndRestarts_AndAfterAPass_GoesOn()
    {
        var host = new HeadlessHost(3, folder.Path);
        AppScene.Build(host.Scene, new CommandLineOptions { Headless = true, Autoplay = AutoplayMode.Play });
        host.RunFrame();
        var data = host.Scene.FindObjectOfType<GameData>()!;
        var core = host.Scene.FindObjectOfType<GameCore>()!;
        // Lands just enough hits to pass the on-boarding course, leaving autoplay to move on from
        // the passed screen by itself.
        for (var i = 0; i < (int)data.NeedBallsToPassOnBoarding; i++) core.NotPerfectHit(default);
        Assert.True(data.OnBoardingPassed);
        Assert.True(host.RunUntil(() => data.BoyIsPlaying, 240));
        Assert.False(data.isOnBoardingLevel);
        var session = data.Session;
        core.BombBoyHit();
        Assert.True(host.RunUntil(() => data.BoyIsPlaying, 240));
        // One more session means that play came back through a restart and not through a continue,
        // which would keep the session.
        Assert.Equal(session + 1, data.Session);
        Assert.True(data.boyIsAlive);
    }
}
