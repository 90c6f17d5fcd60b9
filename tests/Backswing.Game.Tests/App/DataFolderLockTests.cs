/*
 * Checks that DataFolderLock lets one game at a time save to a data folder. The constructor puts a
 * known record in place, and the tests compare the file's exact text afterwards. Some run the
 * whole program, in this process or in one of its own; the last two hold the lock directly, delete
 * the folder beneath it and save through the object that Saves returns.
 */
using Backswing;

namespace Backswing.Game.Tests.App;

/// <summary>Two games on one data folder: the second is stopped before it can save its older record over the first's.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    /// <summary>
    /// Serves both as the starting file and as the text expected later, so even a rewrite with
    /// equal values but another layout would show.
    /// </summary>
    const string Record = """{"dataVersion":3,"level":8,"sound":true,"vibration":true,"session":5,"bestScore":300,"onBoardingPassed":true}""";

    readonly TempFolder folder = new();
    readonly StringWriter stderr = new();

    string RecordPath => Path.Combine(folder.Path, "data", "USER_DATA.json");

    /// <summary>
    /// Errors of successive runs gather in the same writer, so a test that wants one run's output
    /// must read it before the next run.
    /// </summary>
    int Run() => Program.Run(["--headless", "--frames", "30", "--data-dir", folder.Path], TextWriter.Null, stderr);

    public DataFolderLockTests()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(RecordPath)!);
        File.WriteAllText(RecordPath, Record);
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ASecondGameOnAFolderInPlay_StopsWithOneLine_AndLeavesTheRecordAlone()
    {
        using (DataFolderLock.Take(folder.Path))
        {
            // The lock is held by this same process, so it must refuse a second taker there too,
            // not only one in another process.
            Assert.Equal(Program.ExitFailed, Run());
            Assert.Equal(Record, File.ReadAllText(RecordPath));
        }
        var line = Assert.Single(stderr.ToString().TrimEnd('\n').Split('\n'));
        Assert.Contains("already playing from " + folder.Path, line, StringComparison.Ordinal);

        // Once the first game has closed, the folder plays again.
        Assert.Equal(Program.ExitOk, Run());
    }

    [Fact]
    public void TheNextRunAfterAClosedOne_TakesTheFolder()
    {
        Assert.Equal(Program.ExitOk, Run());
        // Both runs share this process, so the folder is free only if the first run released its
        // lock itself; no process exit does it.
        Assert.Equal(Program.ExitOk, Run());
        Assert.Empty(stderr.ToString());
    }

    [Fact]
    public void AFolderWhereNoLockCanBeMade_PlaysFromTheRecord_SavesNothing_AndSaysWhy()
    {
        // A folder bearing the lock file's name keeps the file from being opened, whatever rights
        // the user running the tests has.
        Directory.CreateDirectory(Path.Combine(folder.Path, DataFolderLock.FileName));
        var (exit, errors) = ProgramProcess.Run("--headless", "--autoplay", "--frames", "600", "--data-dir", folder.Path);

        Assert.Equal(Program.ExitOk, exit);
        // The bot started a run, which would have saved the run count: nothing was written.
        Assert.Equal(Record, File.ReadAllText(RecordPath));
        Assert.False(File.Exists(Path.Combine(folder.Path, "preferences.json")));
        var line = Assert.Single(errors.TrimEnd('\n').Split('\n'));
        Assert.Contains("backswing.lock is a folder", line, StringComparison.Ordinal);
        Assert.Contains("saves nothing there", line, StringComparison.Ordinal);
    }

    [Fact]
    public void AFolderDeletedInPlay_IsLockedAgainBeforeTheNextSave_SoASecondGameIsStillKeptOut()
    {
        using var first = DataFolderLock.Take(folder.Path);
        // With background false, Replace has saved and reported its result by the time it returns;
        // the asserts after it depend on that.
        using var saves = first.Saves(background: false);
        Directory.Delete(folder.Path, true);

        // Starts as a text, so the null expected below proves that the callback ran and reported
        // success.
        string? error = "not written";
        saves.Replace(RecordPath, Record, e => error = e);

        Assert.Null(error);
        Assert.Equal(Record, File.ReadAllText(RecordPath));
        // The first lock is still held, so this refusal shows that the save made the lock file
        // anew in the recreated folder.
        Assert.Throws<RunFailedException>(() => DataFolderLock.Take(folder.Path));
    }

    [Fact]
    public void AFolderDeletedAndTakenByAnotherGame_IsSavedToNoMore()
    {
        using var first = DataFolderLock.Take(folder.Path);
        using var saves = first.Saves(background: false);
        Directory.Delete(folder.Path, true);
        Directory.CreateDirectory(folder.Path);
        // Succeeds although first is still open, because the file that first had locked went with
        // the deleted folder.
        using var second = DataFolderLock.Take(folder.Path);

        string? error = null;
        saves.Replace(RecordPath, Record, e => error = e);

        Assert.Contains("another Backswing took", error, StringComparison.Ordinal);
        Assert.False(File.Exists(RecordPath));
        // The failure is also kept on the saves object, for a caller that did not watch the
        // callback.
        Assert.Equal(error, saves.FirstFailure);
    }
}
