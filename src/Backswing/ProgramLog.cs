using System.Globalization;
using Backswing.Engine;

namespace Backswing;

/// <summary>
/// The program's log: warnings go to standard error, and warnings and notices both, with the
/// time, to backswing.log in the data folder. The last lines are kept for a crash file.
/// </summary>
internal sealed class ProgramLog(TextWriter stderr, LogFile? file) : ILog, IDisposable
{
    public const string FileName = "backswing.log";
    const int TailLength = 40;

    readonly Queue<string> tail = new();
    readonly Lock gate = new();

    /// <summary>The log file in use; null when the run keeps none (no usable data folder, a gallery, a replay in a temporary folder).</summary>
    public string? FilePath => file?.Path;

    /// <summary>The run's log, with its file in the data folder when it has one.</summary>
    public static ProgramLog Open(string? folder, TextWriter stderr)
    {
        if (folder == null) return new ProgramLog(stderr, null);
        LogFile? file = null;
        string? problem;
        try
        {
            Directory.CreateDirectory(folder);
            file = LogFile.Open(Path.Combine(folder, FileName), out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = e.Message;
        }
        var log = new ProgramLog(stderr, file);
        if (file == null) log.Warn($"Cannot keep a log in {folder} ({problem}); warnings go to the terminal only");
        return log;
    }

    public void Info(string line) => Keep("notice", line);

    public void Warn(string line)
    {
        lock (gate) stderr.WriteLine("warning: " + line);
        Keep("warning", line);
    }

    /// <summary>The last lines logged, oldest first, as the file has them.</summary>
    public IReadOnlyList<string> Tail()
    {
        lock (gate) return [.. tail];
    }

    void Keep(string kind, string line)
    {
        var stamped = DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + "Z " + kind + ": " + line;
        lock (gate)
        {
            if (tail.Count == TailLength) tail.Dequeue();
            tail.Enqueue(stamped);
        }
        file?.Write(stamped);
    }

    public void Dispose() => file?.Dispose();
}
