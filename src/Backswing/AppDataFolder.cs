using Backswing.Engine;

namespace Backswing;

/// <summary>
/// Finds and creates the persistent data folder and clears out what killed saves left in it. A
/// folder that cannot be found or created leaves the run keeping nothing on disk, and says so.
/// </summary>
internal static class AppDataFolder
{
    public static string? Prepare(string? explicitFolder, ILog log)
    {
        var folder = DataFolder.Resolve(explicitFolder, out var problem);
        if (folder == null)
        {
            log.Warn($"No data folder: {problem}; progress is kept for this run only");
            return null;
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            log.Warn($"Cannot use the data folder {folder} ({e.Message}); progress is kept for this run only");
            return null;
        }
        StaleTemporaries.Clean(folder, log);
        StaleTemporaries.Clean(Path.Combine(folder, Game.Core.SettingsUtils.FolderName), log);
        return folder;
    }

    /// <summary>
    /// The saves of a run, written by a thread of their own so play never waits for the disk; with
    /// no lock on the folder, none at all, which the player is told once here (and on the main screen).
    /// </summary>
    public static SaveQueue SavesFor(DataFolderLock folderLock, string? folder, ILog log)
    {
        if (folderLock.Problem is { } problem)
            log.Warn($"Cannot lock the data folder {folder} ({problem}); this run saves nothing there, so it cannot save over another game playing from it");
        return folderLock.Saves(background: true);
    }
}
