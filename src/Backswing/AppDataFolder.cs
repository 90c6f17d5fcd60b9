using Backswing.Engine;

namespace Backswing;

/// <summary>Finds and creates the persistent data folder; one that cannot be created leaves the run keeping nothing on disk.</summary>
internal static class AppDataFolder
{
    public static string? Prepare(string? explicitFolder, ILog log)
    {
        var folder = DataFolder.Resolve(explicitFolder);
        try
        {
            Directory.CreateDirectory(folder);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            log.Warn($"Cannot use the data folder {folder} ({e.Message}); progress is kept for this run only");
            return null;
        }
    }
}
