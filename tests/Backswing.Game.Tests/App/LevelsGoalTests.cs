/*
 * Runs the program in-process with --levels and judges it by its exit code, its JSON report, its
 * standard error and the record saved in the data folder. One run reaches its goal from an empty
 * folder, another is held to too few frames and has to admit it. The last test leaves the program
 * aside and checks the frame limit that ends a headless run whose goal is never reached. The runs
 * share one temporary folder per test, deleted in Dispose.
 */
using System.Text.Json;
using Backswing;

namespace Backswing.Game.Tests.App;

public sealed class LevelsGoalTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("backswing-levels-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void LevelsGoal_StopsOnceThePassedLevelsNextButtonWasPressed_AndTheRecordNamesTheNextLevel()
    {
        // The report lies beside the data folder's own subfolder, so the run's figures and the
        // saved record can be read separately afterwards.
        var report = Path.Combine(folder, "r.json");
        var exit = Program.Run(["--headless", "--autoplay", "--levels", "2", "--seed", "1", "--data-dir", folder, "--report", report], TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, exit);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(2, json.RootElement.GetProperty("levelsPassed").GetInt32());
        var record = File.ReadAllText(Path.Combine(folder, "data", "USER_DATA.json"));
        // The onboarding course and level 1 were passed, and level 2 is the one to play next.
        Assert.Contains("\"level\":2,", record, StringComparison.Ordinal);
        Assert.Contains("\"onBoardingPassed\":true", record, StringComparison.Ordinal);
    }

    [Fact]
    public void ARunThatStopsShortOfItsLevels_SaysSoInOneLine_AndExits1()
    {
        // Past the onboarding course: 300 frames are far too few for two real levels.
        Directory.CreateDirectory(Path.Combine(folder, "data"));
        File.WriteAllText(Path.Combine(folder, "data", "USER_DATA.json"), """{"dataVersion":3,"level":5,"sound":true,"vibration":true,"session":4,"bestScore":0,"onBoardingPassed":true}""");
        var stderr = new StringWriter();
        var report = Path.Combine(folder, "r.json");
        var exit = Program.Run(["--headless", "--seed", "1", "--data-dir", folder, "--report", report, "--autoplay", "--levels", "2", "--frames", "300"], TextWriter.Null, stderr);

        Assert.Equal(1, exit);
        // The closing newline is trimmed first, because splitting with it in place would give a
        // second, empty entry and Assert.Single would fail.
        var line = Assert.Single(stderr.ToString().TrimEnd('\n').Split('\n'));
        Assert.StartsWith("backswing: --levels ", line, StringComparison.Ordinal);
        Assert.Equal("backswing: --levels 2 not reached: 0 passed in 300 frames, stopped by --frames", line);
        // The report is still written: it shows how far the run got.
        Assert.True(File.Exists(report));
    }

    [Theory]
    [InlineData(1, 18_000)]
    [InlineData(69, 1_242_000)]
    [InlineData(300, 5_400_000)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void TheCapOfALevelsRun_GrowsWithTheLevelsAskedFor(int levels, int cap)
    {
        // The cap is 18,000 frames a level, five minutes at 60 frames a second, so 69 levels give
        // 1,242,000. For int.MaxValue levels the product does not fit in an int, and the cap has
        // to stop at int.MaxValue instead of wrapping to a wrong or negative limit.
        Assert.Equal(cap, RunGoal.CapFrames(levels));
        Assert.Equal(cap, RunGoal.HeadlessFrameLimit(new CommandLineOptions { Headless = true, Levels = levels }));
        // An explicit --frames wins over the cap, however many levels are asked for.
        Assert.Equal(50, RunGoal.HeadlessFrameLimit(new CommandLineOptions { Headless = true, Levels = levels, Frames = 50 }));
        Assert.Contains("N x 18000 frames", CommandLineParser.Usage, StringComparison.Ordinal);
        Assert.Equal($"the cap of {cap} frames (five simulated minutes a level)", RunGoal.HeadlessStop(new CommandLineOptions { Headless = true, Levels = levels }));
    }
}
