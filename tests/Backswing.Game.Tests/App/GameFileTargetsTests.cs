using Backswing;

namespace Backswing.Game.Tests.App;

/// <summary>An output named on the command line may not be one of the files the game keeps in its data folder.</summary>
public sealed class GameFileTargetsTests : IDisposable
{
    const string Record = """{"dataVersion":3,"level":9,"sound":true,"vibration":true,"session":3,"bestScore":300,"onBoardingPassed":true}""";

    readonly TempFolder folder = new();
    readonly StringWriter stderr = new();

    public GameFileTargetsTests()
    {
        Directory.CreateDirectory(Path.Combine(folder.Path, "data"));
        File.WriteAllText(Path.Combine(folder.Path, "data", "USER_DATA.json"), Record);
    }

    public void Dispose() => folder.Dispose();

    /// <summary>A report written over the saved record read back as a record with no onboarding passed: the player was sent back to the training.</summary>
    [Theory]
    [InlineData("--report", "data/USER_DATA.json")]
    [InlineData("--sound-out", "preferences.json")]
    [InlineData("--record", "analytics.jsonl")]
    [InlineData("--report", "backswing.lock")]
    [InlineData("--report", "data/../data/USER_DATA.json")]
    public void AnOutputOverAGameFile_IsRefusedBeforeTheRun_AndTheRecordStays(string option, string file)
    {
        var target = Path.Combine(folder.Path, file);
        var exit = Program.Run(["--headless", "--frames", "30", "--data-dir", folder.Path, option, target], TextWriter.Null, stderr);
        Assert.Equal(Program.ExitUsage, exit);
        var line = Assert.Single(stderr.ToString().TrimEnd('\n').Split('\n'));
        Assert.StartsWith($"backswing: {option} ", line, StringComparison.Ordinal);
        Assert.Contains("the game's own", line, StringComparison.Ordinal);
        Assert.Equal(Record, File.ReadAllText(Path.Combine(folder.Path, "data", "USER_DATA.json")));
    }

    [Fact]
    public void AnOutputBesideTheGameFiles_IsWritten()
    {
        var report = Path.Combine(folder.Path, "data", "report.json");
        Assert.Equal(Program.ExitOk, Program.Run(["--headless", "--frames", "30", "--data-dir", folder.Path, "--report", report], TextWriter.Null, stderr));
        Assert.True(File.Exists(report));
    }
}
