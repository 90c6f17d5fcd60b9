/*
 * Calls the program's entry point in process and judges it by exit code and captured text. Each
 * test gets its own writers and folder, because xUnit builds a new instance per test, but several
 * runs within one test append to the same writers. The replay test records a short run, rewrites
 * the version in its header and plays it back.
 */
using System.Text.Json.Nodes;
using Backswing;

namespace Backswing.Game.Tests.App;

/// <summary>The game's version as a player and a fault report see it: the version option, and a replay from another version.</summary>
public sealed class VersionTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly StringWriter stdout = new();
    readonly StringWriter stderr = new();

    int Run(params string[] args) => Program.Run(args, stdout, stderr);

    [Fact]
    public void TheVersionOption_PrintsTheStampedVersion_OnOneLine()
    {
        Assert.Equal(0, Run("--version"));

        var line = Assert.Single(stdout.ToString().TrimEnd('\n').Split('\n'));
        // A suffix such as 1.2.3-beta.1 passes, while build metadata after a plus sign does not.
        Assert.Matches(@"^Backswing \d+\.\d+\.\d+(-[0-9A-Za-z.]+)?$", line);
        // The framework's stand-in for a build that stamped nothing: every build would say the same.
        Assert.DoesNotContain("1.0.0", line, StringComparison.Ordinal);
        Assert.Empty(stderr.ToString());
    }

    [Fact]
    public void TheShortHelpOption_PrintsTheSameUsageAsTheLongOne()
    {
        Assert.Equal(0, Run("-h"));
        var shortHelp = stdout.ToString();
        // Without this the second capture would hold both usage texts and could not equal the
        // first.
        stdout.GetStringBuilder().Clear();

        Assert.Equal(0, Run("--help"));

        Assert.Equal(stdout.ToString(), shortHelp);
        Assert.Contains("--version", shortHelp, StringComparison.Ordinal);
    }

    [Fact]
    public void AReplayRecordedByAnotherVersion_PlaysWithAWarningNamingBothVersions()
    {
        var replay = folder.Combine("run.replay");
        Assert.Equal(0, Run("--headless", "--autoplay", "--frames", "120", "--seed", "4", "--data-dir", folder.Combine("D"), "--record", replay));
        var lines = File.ReadAllLines(replay);
        var header = JsonNode.Parse(lines[1])!.AsObject();
        // Read before the header is overwritten, since the expected warning names this version
        // too.
        var ours = header["game"]!.GetValue<string>();
        header["game"] = "0.0.1";
        lines[1] = header.ToJsonString();
        File.WriteAllLines(replay, lines);

        Assert.Equal(0, Run("--headless", "--replay", replay));

        Assert.Contains($"recorded by version 0.0.1 of the game, this is {ours}", stderr.ToString(), StringComparison.Ordinal);
    }

    public void Dispose() => folder.Dispose();
}
