/*
 * Runs the program's entry point inside the test process and judges it by exit code, the two
 * output writers and the files it leaves. The Run helper hands each command line to Program.Run
 * with writers the test can read afterwards. Refused command lines must exit with 2 and a single
 * line, before the run has touched its data folder. One test goes round the command line and
 * drives a headless host directly, to compare two runs of one seed.
 */
using System.Text.Json;
using Backswing;

namespace Backswing.Game.Tests.App;

public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the fresh GUID keeps cases apart. This
    /// only names the folder; a test or the program has to create it.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "backswing-app-" + Guid.NewGuid().ToString("N"));
    readonly StringWriter stdout = new();
    readonly StringWriter stderr = new();

    int Run(params string[] args) => Program.Run(args, stdout, stderr);

    [Theory]
    [InlineData("--frames", "abc")]
    [InlineData("--bogus")]
    [InlineData("--size", "wide")]
    public void ABadCommandLine_ExitsWith2_AndOneLineOnStandardError(params string[] args)
    {
        Assert.Equal(2, Run(args));
        // Empty text also splits into one piece, so it is the prefix check on the next line that
        // proves something was written.
        Assert.Single(stderr.ToString().TrimEnd('\n').Split('\n'));
        Assert.StartsWith("backswing: ", stderr.ToString(), StringComparison.Ordinal);
        Assert.Empty(stdout.ToString());
    }

    [Fact]
    public void Help_PrintsTheUsage_AndExits0()
    {
        Assert.Equal(0, Run("--help"));
        Assert.Contains("--report FILE", stdout.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void AHeadlessRun_CreatesTheDataFolder_AndWritesTheReport()
    {
        // Neither this nested folder nor the report's folder exists yet, so the program has to
        // make the missing parents as well.
        var data = Path.Combine(folder, "data", "nested");
        var report = Path.Combine(folder, "out", "r.json");
        Assert.Equal(0, Run("--headless", "--frames", "90", "--seed", "5", "--data-dir", data, "--report", report));
        Assert.True(Directory.Exists(data));
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        Assert.Equal(90, root.GetProperty("frames").GetInt32());
        // The simulated time follows from the frame count at 60 frames a second: 90 / 60 = 1.5.
        // The wall time below depends on the machine, so it is only checked to be above zero.
        Assert.Equal(1.5, root.GetProperty("simulatedSeconds").GetDouble(), 3);
        Assert.True(root.GetProperty("wallSeconds").GetDouble() > 0);
        Assert.Equal("headless", root.GetProperty("mode").GetString());
        Assert.Equal(5, root.GetProperty("seed").GetInt32());
        Assert.Equal(Path.GetFullPath(data), root.GetProperty("dataFolder").GetString());
        Assert.True(root.GetProperty("firstFrameMs").GetDouble() > 0);
        Assert.True(root.GetProperty("peakWorkingSetMb").GetDouble() > 1);
        // Ninety frames are too few for play to settle, so there are no steady-play figures to give.
        Assert.False(root.TryGetProperty("allocatedBytesPerFrame", out _));
    }

    [Theory]
    [InlineData("--report", "file/r.json")]            // below a plain file
    [InlineData("--report", "file/deeper/r.json")]
    [InlineData("--report", "folder")]                 // a folder, not a file
    [InlineData("--report", "folder/")]
    [InlineData("--report", "/proc/r.json")]           // a folder nobody may write in
    [InlineData("--screenshot", "file/x.png")]
    [InlineData("--screenshot", "folder")]
    [InlineData("--screenshot", "shot.txt")]           // no picture format by that name
    [InlineData("--screenshot", "/proc/x.png")]
    [InlineData("--gallery", "file")]                  // the gallery's folder is a plain file
    [InlineData("--gallery", "file/pictures")]
    [InlineData("--gallery", "/proc/pictures")]
    public void ATargetThatCannotBeWritten_StopsBeforeTheRun_WithOneLine_AndExit2(string option, string target)
    {
        // This also creates the test's root folder, which the file written next needs.
        Directory.CreateDirectory(Path.Combine(folder, "folder"));
        File.WriteAllText(Path.Combine(folder, "file"), "not a folder");
        var data = Path.Combine(folder, "data");
        var path = target.StartsWith('/') ? target : Path.Combine(folder, target);
        // Each option gets a command line that would use it. The pictures are asked for without
        // --headless, so the refusal must come before anything is set up for play.
        var args = option switch
        {
            "--report" => new[] { "--headless", "--frames", "2", "--data-dir", data, option, path },
            "--gallery" => ["--data-dir", data, option, path],
            _ => ["--frames", "2", "--data-dir", data, option, path],
        };
        Assert.Equal(2, Run(args));
        var line = Assert.Single(stderr.ToString().TrimEnd('\n').Split('\n'));
        Assert.StartsWith("backswing: " + option, line, StringComparison.Ordinal);
        // The message has to speak of the target the player named, not of a temporary file used on
        // the way to it.
        Assert.DoesNotContain(".tmp", line, StringComparison.Ordinal);
        // A run that starts creates its data folder, so a missing folder shows that the program
        // stopped before that.
        Assert.False(Directory.Exists(data), "the run started");
    }

    [Fact]
    public void ATargetInAFolderNotYetMade_IsFine_AndTheFolderIsMade()
    {
        var report = Path.Combine(folder, "new", "deeper", "r.json");
        Assert.Equal(0, Run("--headless", "--frames", "2", "--data-dir", Path.Combine(folder, "data"), "--report", report));
        Assert.True(File.Exists(report));
    }

    [Fact]
    public void AnUnusableDataFolder_WarnsAndTheRunGoesOn()
    {
        Directory.CreateDirectory(folder);
        // A plain file stands where the data folder's parent should be, so the folder cannot be
        // created. The report goes beside it, where writing still works.
        var blocker = Path.Combine(folder, "file");
        File.WriteAllText(blocker, "not a folder");
        var report = Path.Combine(folder, "r.json");
        Assert.Equal(0, Run("--headless", "--frames", "2", "--data-dir", Path.Combine(blocker, "data"), "--report", report));
        Assert.Contains("Cannot use the data folder", stderr.ToString(), StringComparison.Ordinal);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        // The property is present but null: the report says that the run had no data folder rather
        // than naming the one that failed.
        Assert.Equal(JsonValueKind.Null, json.RootElement.GetProperty("dataFolder").ValueKind);
    }

    [Fact]
    public void TheSameSeed_GivesTheSameHeadlessRun()
    {
        (string Positions, int Balls) Run(int seed)
        {
            // This local Run hides the class's helper of the same name. It is given no data
            // folder, so two calls share nothing but the seed.
            var host = new Engine.HeadlessHost(seed, strict: true);
            AppScene.Build(host.Scene, new CommandLineOptions { Headless = true });
            host.RunFrames(600);
            // Positions are joined in the order the scene lists its objects, so two runs that list
            // them differently count as different too.
            var moving = host.Scene.Objects.Where(o => o.Tag == "Ball" || o.Name == "Ship").ToList();
            return (string.Join(";", moving.Select(o => o.Transform.Position.ToString())), moving.Count(o => o.Tag == "Ball"));
        }
        var first = Run(3);
        Assert.True(first.Balls > 0, "no ball was in flight to compare");
        // Tuples compare by value, so both the position text and the number of balls have to
        // match.
        Assert.Equal(first, Run(3));
    }

    public void Dispose()
    {
        stdout.Dispose();
        stderr.Dispose();
        // Some tests never create the folder, and deleting a missing one would throw.
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }
}
