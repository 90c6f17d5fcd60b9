using System.Diagnostics;
using System.Globalization;

namespace Backswing.Engine;

/// <summary>
/// Removes the temporary files that saves cut short by a crash or a kill left beside their
/// targets. Only files named by TemporaryName are touched, and only stale ones: at least a
/// minute old (a save takes milliseconds) and written by a process that no longer runs. A
/// process that runs under the same id but started after the file was written is another
/// program that got the id again, so its file is stale too.
/// </summary>
public static class StaleTemporaries
{
    public static readonly TimeSpan MinimumAge = TimeSpan.FromMinutes(1);

    // Process start times and file times come from different clocks with different grain.
    static readonly TimeSpan ClockSlack = TimeSpan.FromSeconds(2);

    /// <summary>Cleans the folder (not below it); returns how many files were removed.</summary>
    public static int Clean(string folder, ILog log) => Clean(folder, log, DateTime.UtcNow, WriterMayStillRun);

    /// <param name="writerMayStillRun">Whether the process with this id may be the one that wrote a file at this time (UTC).</param>
    public static int Clean(string folder, ILog log, DateTime nowUtc, Func<int, DateTime, bool> writerMayStillRun)
    {
        var removed = 0;
        foreach (var file in Candidates(folder))
        {
            if (!TemporaryName.TryParse(Path.GetFileName(file), out _, out var processId)) continue;
            if (!IsStale(file, processId, nowUtc, writerMayStillRun)) continue;
            if (TryDelete(file)) removed++;
        }
        if (removed > 0) log.Info($"Removed {removed.ToString(CultureInfo.InvariantCulture)} temporary file(s) left in {folder} by saves that were cut short");
        return removed;
    }

    static IEnumerable<string> Candidates(string folder)
    {
        try
        {
            return Directory.Exists(folder) ? Directory.GetFiles(folder, ".*.tmp") : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    static bool IsStale(string file, int processId, DateTime nowUtc, Func<int, DateTime, bool> writerMayStillRun)
    {
        DateTime written;
        try
        {
            written = File.GetLastWriteTimeUtc(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        return nowUtc - written >= MinimumAge && !writerMayStillRun(processId, written);
    }

    internal static bool WriterMayStillRun(int processId, DateTime writtenUtc)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return process.StartTime.ToUniversalTime() <= writtenUtc + ClockSlack;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or NotSupportedException)
        {
            // A process we may not look at could be the writer; its file is not ours to remove.
            return true;
        }
    }

    static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
