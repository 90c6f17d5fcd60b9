using Backswing.Engine;

namespace Backswing;

/// <summary>
/// The data folder a replay plays in: the one given by --data-dir, which must be empty of the
/// game's files or hold the very ones the replay starts from, or else a fresh temporary folder
/// that is removed afterwards. The player's own progress is never played over, and a folder a
/// game is playing from is not replayed into: the replay holds the folder's lock as a game does.
/// </summary>
internal sealed class ReplayFolder : IDisposable
{
    readonly bool temporary;
    readonly DataFolderLock? folderLock;

    ReplayFolder(string? path, bool temporary, DataFolderLock? folderLock)
    {
        Path = path;
        this.temporary = temporary;
        this.folderLock = folderLock;
    }

    /// <summary>Null when no folder could be had: the replay then keeps nothing on disk and starts from a fresh record.</summary>
    public string? Path { get; }

    public static ReplayFolder Prepare(string? asked, ReplayHeader header, ILog log)
    {
        var temporary = asked == null;
        var folder = asked ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), StaleReplayFolders.NewName());
        var path = AppDataFolder.Prepare(folder, log);
        if (path == null) return new ReplayFolder(null, false, null);
        var folderLock = DataFolderLock.Take(path);
        if (folderLock.Problem is { } unlocked)
        {
            folderLock.Dispose();
            throw new RunFailedException($"cannot replay into {path}: {unlocked}");
        }
        var problem = StartingFiles.Restore(path, header.Files);
        if (problem != null)
        {
            folderLock.Dispose();
            throw new ReplayFileException(problem);
        }
        return new ReplayFolder(path, temporary, folderLock);
    }

    public void Dispose()
    {
        folderLock?.Dispose();
        if (!temporary || Path == null) return;
        try
        {
            Directory.Delete(Path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
