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

    /// <summary>
    /// Replaces the file whole. A link is written through to the file it names (the link stays
    /// a link); a device or a FIFO is written in place, since renaming over it would put a plain
    /// file where the device was. A write the disk does not confirm leaves the old file as it was.
    /// </summary>
    public static void WriteAllBytes(string path, byte[] bytes)
    {
        var full = Path.GetFullPath(path);
        switch (PosixFiles.KindOf(full))
        {
            case FileKind.Special:
                WriteInPlace(full, bytes);
                return;
            case FileKind.Folder:
                throw new IOException($"{full} is a folder");
        }
        Replace(path, LinkTarget(full), bytes);
    }

    static void Replace(string asked, string target, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(target) ?? ".";
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, TemporaryName.For(Path.GetFileName(target), Environment.ProcessId, Guid.NewGuid()));
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                Watcher.Value?.Invoke(asked, AtomicWriteStep.Syncing);
                PosixFiles.SyncToDisk(stream);
            }
            Watcher.Value?.Invoke(asked, AtomicWriteStep.Written);
            File.Move(temporary, target, overwrite: true);
        }
        catch (IOException e) when (e.Message.Contains(temporary, StringComparison.Ordinal))
        {
            TryDelete(temporary);
            throw WithoutTemporary(e, temporary);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        Watcher.Value?.Invoke(asked, AtomicWriteStep.Replaced);
    }

    /// <summary>The system's message names the temporary file, one the player never asked about: the reason alone is kept.</summary>
    internal static IOException WithoutTemporary(IOException e, string temporary) =>
        new(e.Message.Replace($" : '{temporary}'", "", StringComparison.Ordinal).Replace(temporary, "a temporary file beside it", StringComparison.Ordinal), e);

    /// <summary>The file a link finally names (it may not exist yet); the path itself when it is no link.</summary>
    public static string LinkTarget(string full)
    {
        var info = new FileInfo(full);
        if (info.LinkTarget == null) return full;
        return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? full;
    }

    static void WriteInPlace(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, 1);
        stream.Write(bytes);
        stream.Flush();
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
