/*
 * Builds four replay-style folders under one temporary root and runs the cleanup over it once,
 * expecting a single removal. The three survivors each differ from the removed one in a single
 * trait: a held lock, a recent write time or a different name.
 */
using Backswing;
using Backswing.Engine;

namespace Backswing.Game.Tests.App;

/// <summary>Temporary replay folders that killed replays left behind go at the next start; a replay still playing keeps its own.</summary>
public sealed class StaleReplayFoldersTests : IDisposable
{
    readonly TempFolder root = new();

    public void Dispose() => root.Dispose();

    string Make(string name, int minutesOld)
    {
        var folder = root.Combine(name);
        Directory.CreateDirectory(Path.Combine(folder, "data"));
        File.WriteAllText(Path.Combine(folder, "data", "USER_DATA.json"), "{}");
        File.WriteAllText(Path.Combine(folder, DataFolderLock.FileName), "");
        // Creating entries inside a folder refreshes its write time, so the ageing has to come
        // last.
        Directory.SetLastWriteTimeUtc(folder, DateTime.UtcNow.AddMinutes(-minutesOld));
        return folder;
    }

    [Fact]
    public void OnlyOldUnlockedReplayFolders_AreRemoved()
    {
        var killed = Make(StaleReplayFolders.NewName(), 5);
        var playing = Make(StaleReplayFolders.NewName(), 5);
        var fresh = Make(StaleReplayFolders.NewName(), 0);
        var other = Make("backswing-replay-mine", 5);
        // Each folder contains a lock file; only this one is held while the cleanup runs.
        using (DataFolderLock.Take(playing))
            Assert.Equal(1, StaleReplayFolders.Clean(root.Path, new RecordingLog(), DateTime.UtcNow));

        Assert.False(Directory.Exists(killed));
        Assert.True(Directory.Exists(playing));
        Assert.True(Directory.Exists(fresh));
        Assert.True(Directory.Exists(other));
    }
}
