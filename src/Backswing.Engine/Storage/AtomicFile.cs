using System.Text;

namespace Backswing.Engine;

/// <summary>
/// Whole-file writes that never leave a half-written file: the text goes to a temporary file
/// beside the target, is flushed to disk, and is then renamed over the old one.
/// </summary>
public static class AtomicFile
{
    static readonly AsyncLocal<Action<string, AtomicWriteStep>?> Watcher = new();

    /// <summary>
    /// Calls the observer at each step of every atomic write made by the calling flow (and only
    /// by it) until the result is disposed. An observer that throws stops the write right there,
    /// as a crash would: that is how the tests cut a save short at every point.
    /// </summary>
    public static IDisposable Watch(Action<string, AtomicWriteStep> observer)
    {
        var before = Watcher.Value;
        Watcher.Value = observer;
        return new Unwatch(before);
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, TemporaryName.For(Path.GetFileName(path), Environment.ProcessId, Guid.NewGuid()));
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            Watcher.Value?.Invoke(path, AtomicWriteStep.Written);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        Watcher.Value?.Invoke(path, AtomicWriteStep.Replaced);
    }

    /// <summary>Like WriteAllText, but reports failure instead of throwing; the old file stays as it was.</summary>
    public static bool TryWriteAllText(string path, string text, out string? error) => TryWriteAllBytes(path, Encoding.UTF8.GetBytes(text), out error);

    /// <summary>Like WriteAllBytes, but reports failure instead of throwing; the old file stays as it was.</summary>
    public static bool TryWriteAllBytes(string path, byte[] bytes, out string? error)
    {
        try
        {
            WriteAllBytes(path, bytes);
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            error = e.Message;
            return false;
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    sealed class Unwatch(Action<string, AtomicWriteStep>? before) : IDisposable
    {
        public void Dispose() => Watcher.Value = before;
    }
}
