using System.Globalization;
using System.Text.RegularExpressions;
using Backswing.Engine;

namespace Backswing;

/// <summary>
/// Removes the temporary folders that replays played with no --data-dir left behind when they
/// were killed. Only folders named as a replay names them, at least a minute old (a replay takes
/// its folder's lock the moment it makes it), and not locked: a replay still playing holds its
/// folder's lock, so its folder is never touched.
/// </summary>
internal static partial class StaleReplayFolders
{
    public const string Prefix = "backswing-replay-";

    public static string NewName() => Prefix + Guid.NewGuid().ToString("N");

    /// <summary>Cleans the folder's replay folders (not below them); how many were removed.</summary>
    public static int Clean(string root, ILog log, DateTime nowUtc)
    {
        var removed = 0;
        foreach (var folder in Candidates(root))
            if (IsStale(folder, nowUtc) && TryRemove(folder)) removed++;
        if (removed > 0) log.Info($"Removed {removed.ToString(CultureInfo.InvariantCulture)} temporary replay folder(s) left in {root} by replays that were cut short");
        return removed;
    }

    static IEnumerable<string> Candidates(string root)
    {
        try
        {
            return Directory.Exists(root) ? Directory.GetDirectories(root, Prefix + "*").Where(f => Pattern().IsMatch(Path.GetFileName(f))) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    static bool IsStale(string folder, DateTime nowUtc)
    {
        try
        {
            return nowUtc - Directory.GetLastWriteTimeUtc(folder) >= StaleTemporaries.MinimumAge;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static bool TryRemove(string folder)
    {
        try
        {
            using (var folderLock = DataFolderLock.Take(folder))
                if (folderLock.Problem != null) return false;
            Directory.Delete(folder, true);
            return true;
        }
        catch (RunFailedException)
        {
            // A replay is playing from it.
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"\Abackswing-replay-[0-9a-f]{32}\z", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();
}
