using System.Globalization;

namespace Backswing.Engine;

/// <summary>
/// Reads one of the game's own small files (the saved record, the preferences) from the data
/// folder. What stands there may be anything a damaged disk or a careless hand left: a FIFO,
/// whose opening waits for a writer that never comes, a device that never ends, or a file far
/// larger than the game ever writes. Those are refused with an IOException before they are
/// opened, so a start never hangs on them nor runs out of memory reading them.
/// </summary>
public static class StoredFile
{
    /// <summary>
    /// The largest file read. The game writes a few hundred bytes; a megabyte leaves room for any
    /// record a later version writes, and a bigger file is no file the game wrote.
    /// </summary>
    public const int LargestBytes = 1 << 20;

    /// <summary>The whole file; an IOException when it is no plain file, or larger than the given bound.</summary>
    public static byte[] ReadAll(string path, long largestBytes = LargestBytes)
    {
        if (PosixFiles.KindOf(Path.GetFullPath(path)) == FileKind.Special)
            throw new IOException($"{path} is not a plain file (a device, a FIFO or a socket)");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length > largestBytes) throw new IOException(TooLarge(path, stream.Length));
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Whether the file at the path is too large to be read (a plain file over LargestBytes).</summary>
    public static bool IsTooLarge(string path) =>
        PosixFiles.KindOf(Path.GetFullPath(path)) == FileKind.Regular && new FileInfo(path).Length > LargestBytes;

    static string TooLarge(string path, long length) =>
        $"{path} is {length.ToString(CultureInfo.InvariantCulture)} bytes, far larger than the game writes";
}
