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
}
