/*
 * Plays the real scene headless with a part that throws on a chosen frame, then checks what
 * Program.Guarded leaves behind: the exit code, a crash file and the last line on stderr.
 * PlayUntilItBreaks sets up such a run and BreaksAt does the throwing. The log and Guarded write
 * to the same StringWriter, so a test can tell warnings from the crash line. The last test needs
 * no scene and fills a LogFile directly to see it roll over.
 */
using Backswing;
using Backswing.Engine;

namespace Backswing.Game.Tests.App;

/// <summary>An error nobody expected, thrown from a component of the real scene, as a player meets it: a crash file to send and one line naming it.</summary>
public sealed class CrashTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly StringWriter stderr = new();

    /// <summary>Plays the game's scene headless until its component throws at the frame given.</summary>
    int PlayUntilItBreaks(string data, ProgramLog log, int frame, string? record = null)
    {
        // These arguments only describe the run to the crash report; what actually plays is set by
        // the options handed to AppScene.Build below.
        var context = new CrashContext(["--headless", "--autoplay"], data, record, log.FilePath, []);
        return Program.Guarded(context, log, stderr, () =>
        {
            var host = new HeadlessHost(4, data, forwardLog: log);
            AppScene.Build(host.Scene, new CommandLineOptions { Headless = true, Autoplay = AutoplayMode.Play });
            host.Scene.Add(new SceneObject("Faulty part")).AddComponent(new BreaksAt(frame));
            // Ten frames more than needed, so the throw falls inside the run. Were the exception
            // swallowed on the way, the run would reach ExitOk and the callers' check for
            // ExitCrashed would fail.
            host.RunFrames(frame + 10);
            return Program.ExitOk;
        });
    }

    [Fact]
    public void AComponentThatThrows_LeavesACrashFile_WithTheVersionTheStackAndTheLog_AndOneLineNamingIt()
    {
        var data = folder.Combine("data");
        using var log = ProgramLog.Open(data, stderr);
        // Logged before the crash, so the same text can be looked for in the crash file and in the
        // log on disk.
        log.Warn("the sound device went away");

        Assert.Equal(Program.ExitCrashed, PlayUntilItBreaks(data, log, 30, record: folder.Combine("run.replay")));

        // The trailing newline is trimmed first, or Split would add an empty last entry that
        // counts as a second line without the warning prefix.
        var line = Assert.Single(stderr.ToString().TrimEnd('\n').Split('\n'), l => !l.StartsWith("warning: ", StringComparison.Ordinal));
        Assert.Equal(line, stderr.ToString().TrimEnd('\n').Split('\n')[^1]);
        var crash = Assert.Single(Directory.GetFiles(data, "crash-*.txt"));
        Assert.EndsWith(crash, line, StringComparison.Ordinal);
        var text = File.ReadAllText(crash);
        Assert.Contains("version:      " + GameVersion.Text, text, StringComparison.Ordinal);
        Assert.Contains("InvalidOperationException: the bat came off", text, StringComparison.Ordinal);
        // The method's name can only come from the stack trace, so this shows that the trace was
        // written and not just the message.
        Assert.Contains(nameof(BreaksAt) + ".Update", text, StringComparison.Ordinal);
        Assert.Contains(Path.Combine(data, "data", "USER_DATA.json"), text, StringComparison.Ordinal);
        Assert.Contains(folder.Combine("run.replay"), text, StringComparison.Ordinal);
        Assert.Contains("warning: the sound device went away", text, StringComparison.Ordinal);
        // The log on disk holds the warning and the crash, for a fault report.
        log.Dispose();
        // The log had to be closed before this read; its using disposes it again at the end of the
        // test, so a second Dispose must do no harm.
        var logged = File.ReadAllText(Path.Combine(data, ProgramLog.FileName));
        Assert.Contains("warning: the sound device went away", logged, StringComparison.Ordinal);
        Assert.Contains("Crashed: InvalidOperationException: the bat came off", logged, StringComparison.Ordinal);
    }

    [Fact]
    public void TwoCrashesInOneSecond_KeepBothFiles_AndAFolderThatTakesNoFiles_SendsTheFileToTheTemporaryFolder()
    {
        var data = folder.Combine("data");
        using (var log = ProgramLog.Open(data, stderr))
        {
            // Throwing on frame 5 keeps both runs short, so the two crashes can fall within one
            // second and compete for the same file name.
            Assert.Equal(Program.ExitCrashed, PlayUntilItBreaks(data, log, 5));
            Assert.Equal(Program.ExitCrashed, PlayUntilItBreaks(data, log, 5));
        }
        Assert.Equal(2, Directory.GetFiles(data, "crash-*.txt").Length);

        var plainFile = folder.Combine("not-a-folder");
        // A plain file stands where the data folder should be, so neither a log nor a crash file
        // can be created beneath it.
        File.WriteAllText(plainFile, "");
        stderr.GetStringBuilder().Clear();
        using var noFolder = ProgramLog.Open(plainFile, stderr);
        Assert.Equal(Program.ExitCrashed, PlayUntilItBreaks(plainFile, noFolder, 5));
        var named = stderr.ToString().TrimEnd('\n').Split('\n')[^1];
        // Takes the path as whatever follows the last space of the line, so it needs a temporary
        // folder whose path has no space.
        var crash = named[(named.LastIndexOf(' ') + 1)..];
        Assert.StartsWith(Path.GetTempPath(), crash, StringComparison.Ordinal);
        Assert.Contains("the bat came off", File.ReadAllText(crash), StringComparison.Ordinal);
        // This crash file lies outside the test's own folder, so Dispose would not remove it.
        File.Delete(crash);
    }

    [Fact]
    public void ALogPastItsSize_RollsIntoOneOlderFile()
    {
        var path = folder.Combine(ProgramLog.FileName);
        // The file starts exactly at its limit, so the first lines written have to roll it over.
        File.WriteAllText(path, new string('x', (int)LogFile.MaxBytes));
        using (var file = LogFile.Open(path, out _)!)
        {
            // Lines of about 50 bytes, enough together to reach the limit a second time. That
            // second roll must replace the older file, which is why no x may be left in it below.
            for (var i = 0; i < LogFile.MaxBytes / 50 + 10; i++) file.Write($"line {i} {new string('y', 40)}");
        }

        Assert.True(File.Exists(path + ".1"));
        Assert.DoesNotContain("xxxx", File.ReadAllText(path + ".1"), StringComparison.Ordinal);
        Assert.InRange(new FileInfo(path).Length, 1, LogFile.MaxBytes);
        // The pattern matches the log and anything named after it, so a third generation would be
        // counted here.
        Assert.Equal(2, Directory.GetFiles(folder.Path, ProgramLog.FileName + "*").Length);
    }

    public void Dispose() => folder.Dispose();

    sealed class BreaksAt(int frame) : Component
    {
        int frames;

        public override void Update()
        {
            // Counts before comparing, so BreaksAt(5) throws in its fifth Update.
            if (++frames == frame) throw new InvalidOperationException("the bat came off");
        }
    }
}
