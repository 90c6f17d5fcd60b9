/*
 * Holds SaveQueue's background writer still in the middle of a write, queues more saves, then lets
 * it go and compares what reached the disk. HoldEachWrite does the holding through
 * AtomicFile.Watch: a semaphore tells the test that the writer has arrived, and an event lets it
 * continue. Flush or Dispose then drains the queue before anything is asserted. Other tests run
 * the queue without a background writer, or with a refusal or a blocked path, to check the error
 * callbacks.
 */
using Backswing.Engine;

namespace Backswing.Engine.Tests.Storage;

/// <summary>Saves written off the frame: the caller never waits for the disk, files are written in order, and the newest state of a file always wins.</summary>
public sealed class SaveQueueTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("backswing-saves-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    string At(string name) => Path.Combine(folder, name);

    /// <summary>After each file the writer replaces, notes what it holds, tells <paramref name="writing"/> and waits on the disk until <paramref name="diskBusy"/> is set.</summary>
    static IDisposable HoldEachWrite(ManualResetEventSlim diskBusy, SemaphoreSlim writing, List<string> written, Func<string, string> note) =>
        AtomicFile.Watch((path, step) =>
        {
            // Holding at Replaced means the file already has its new content when it is noted. The
            // list is filled before the release, so a test woken by the semaphore finds the entry
            // there.
            if (step != AtomicWriteStep.Replaced) return;
            lock (written) written.Add(note(path));
            writing.Release();
            diskBusy.Wait();
        });

    [Fact]
    public void WhileTheDiskIsBusy_SavesReturnAtOnce_AndTheNewestStateOfAFileIsTheOneWritten()
    {
        // Using variables are disposed in reverse order: the queue first, then the watch, then the
        // semaphore and event. The writer therefore finishes before the objects it waits on are
        // gone.
        using var diskBusy = new ManualResetEventSlim(false);
        using var writing = new SemaphoreSlim(0);
        var written = new List<string>();
        using var watch = HoldEachWrite(diskBusy, writing, written, File.ReadAllText);
        using var saves = new SaveQueue(background: true);

        saves.Replace(At("record.json"), "level 1");
        // Once this returns, "level 1" is on disk and the writer is stuck, so the saves below must
        // queue up behind it.
        Assert.True(writing.Wait(TimeSpan.FromSeconds(30)));
        // The writer is held on the disk; the game saves on without waiting.
        saves.Replace(At("record.json"), "level 2");
        saves.Append(At("journal.jsonl"), "a\n"u8.ToArray());
        saves.Replace(At("record.json"), "level 3");
        saves.Append(At("journal.jsonl"), "b\n"u8.ToArray());
        // The event stays set, so later writes pass the watcher without stopping.
        diskBusy.Set();
        saves.Flush();

        // "level 2" was still waiting when "level 3" came and is never written. Appends are not
        // merged away like that: both journal lines arrive, in order. They raise no Replaced step,
        // so they are absent from this list.
        Assert.Equal(["level 1", "level 3"], written);
        Assert.Equal("level 3", File.ReadAllText(At("record.json")));
        Assert.Equal("a\nb\n", File.ReadAllText(At("journal.jsonl")));
    }

    [Fact]
    public void AFileSavedAgainWhileWaiting_IsWrittenInItsNewerTurn_AfterWhatWasSavedBetween()
    {
        using var diskBusy = new ManualResetEventSlim(false);
        using var writing = new SemaphoreSlim(0);
        var written = new List<string>();
        using var watch = HoldEachWrite(diskBusy, writing, written, path => Path.GetFileName(path) + " " + File.ReadAllText(path));
        using var saves = new SaveQueue(background: true);

        saves.Replace(At("record.json"), "level 1");
        Assert.True(writing.Wait(TimeSpan.FromSeconds(30)));
        saves.Replace(At("record.json"), "level 2");
        saves.Replace(At("preferences.json"), "volume 3");
        // Drops the waiting "level 2" and takes a new turn at the end of the queue, behind
        // preferences.json, instead of inheriting the earlier turn.
        saves.Replace(At("record.json"), "level 3");
        saves.Replace(At("analytics.json"), "started");
        diskBusy.Set();
        saves.Flush();

        // Each file once more, newest bytes, in the order of the saves that made them.
        Assert.Equal(["record.json level 1", "preferences.json volume 3", "record.json level 3", "analytics.json started"], written);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailedSave_IsToldOnTheDeliveringThread_AndKeptAsTheFirstFailure(bool background)
    {
        // A folder at the file's own path makes the replacement fail whatever rights the test runs
        // with.
        Directory.CreateDirectory(At("taken.json"));
        using var saves = new SaveQueue(background);
        var told = new List<(string?, int)>();
        saves.Replace(At("taken.json"), "x", e => told.Add((e, Environment.CurrentManagedThreadId)));
        saves.Replace(At("fine.json"), "y", e => told.Add((e, Environment.CurrentManagedThreadId)));
        // When Flush returns, both callbacks have run on this thread, even if a background thread
        // did the writing.
        saves.Flush();

        Assert.Equal(2, told.Count);
        Assert.NotNull(told[0].Item1);
        Assert.Null(told[1].Item1);
        Assert.All(told, t => Assert.Equal(Environment.CurrentManagedThreadId, t.Item2));
        // The later success for fine.json does not clear the failure.
        Assert.Equal(told[0].Item1, saves.FirstFailure);
    }

    [Fact]
    public void ARefusedQueue_WritesNothing_AndSaysWhy()
    {
        // Without a background writer the callback has run by the time Replace returns, so no
        // Flush is needed before reading the error.
        using var saves = new SaveQueue(background: false) { Refusal = "not locked" };
        string? error = null;
        saves.Replace(At("record.json"), "x", e => error = e);
        Assert.Equal("not locked", error);
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void DisposingTheQueue_WritesEverythingStillWaiting()
    {
        // No using here, because Dispose is the step under test: it has to write out the 50
        // appends and the replacement without a Flush before it.
        var saves = new SaveQueue(background: true);
        for (var i = 0; i < 50; i++) saves.Append(At("journal.jsonl"), System.Text.Encoding.UTF8.GetBytes($"{i}\n"));
        saves.Replace(At("record.json"), "last");
        saves.Dispose();
        Assert.Equal(50, File.ReadAllLines(At("journal.jsonl")).Length);
        Assert.Equal("last", File.ReadAllText(At("record.json")));
    }
}
