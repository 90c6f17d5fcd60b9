using System.Text;

namespace Backswing.Engine;

/// <summary>
/// Whole-file writes that never leave a half-written file: the text goes to a temporary file
/// beside the target, is flushed to disk, and is then renamed over the old one.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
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
}
