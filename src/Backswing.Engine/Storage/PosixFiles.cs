using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Backswing.Engine;

/// <summary>
/// The two questions about files the runtime does not answer: what kind of thing stands at a
/// path (a plain file, or a device or FIFO that must never be replaced by one), and whether the
/// data written really reached the disk (the runtime drops an fsync error, and a save that
/// trusted it would rename a file the disk may not hold over the good one).
/// </summary>
public static partial class PosixFiles
{
    const int AtCurrentFolder = -100;
    const uint StatxType = 1;
    const uint StatxInode = 0x100;
    const int StatxInodeOffset = 32;
    const int StatxDeviceOffset = 136;
    const int AtEmptyPath = 0x1000;
    const int StatxModeOffset = 28;
    const int TypeMask = 0xF000;
    const int TypeRegular = 0x8000;
    const int TypeFolder = 0x4000;
    const int TypeFifo = 0x1000;
    const int TypeSocket = 0xC000;
    const int NoSuchFile = 2;

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Statx(int folder, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int StatxOpen(SafeFileHandle file, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(SafeFileHandle file);

    /// <summary>The kind at the path, following links (a link to a device is a device).</summary>
    public static FileKind KindOf(string path)
    {
        // Elsewhere devices are not met at a file name; the runtime's plain answer does.
        if (OperatingSystem.IsLinux())
        {
            var mode = Mode(path, out var missing);
            if (missing) return FileKind.Missing;
            if (mode is { } m) return (m & TypeMask) switch { TypeRegular => FileKind.Regular, TypeFolder => FileKind.Folder, _ => FileKind.Special };
        }
        return Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>
    /// Whether a FIFO or a socket stands at the path (links followed): opening one to write waits
    /// until something reads it, which may be never. False where the system cannot be asked.
    /// </summary>
    public static bool IsPipe(string path) =>
        OperatingSystem.IsLinux() && Mode(path, out _) is { } m && (m & TypeMask) is TypeFifo or TypeSocket;

    /// <summary>The file type bits; null when the system could not be asked (the runtime's answer is used instead).</summary>
    static unsafe int? Mode(string path, out bool missing)
    {
        missing = false;
        var buffer = stackalloc byte[256];
        int result;
        try
        {
            result = Statx(AtCurrentFolder, path, 0, StatxType, buffer);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        if (result == 0) return *(ushort*)(buffer + StatxModeOffset);
        missing = Marshal.GetLastPInvokeError() == NoSuchFile;
        return null;
    }

    /// <summary>
    /// Whether the open file is still the one at the path: false once the path is gone, or names
    /// another file (its folder was deleted and made again). Where the system cannot be asked,
    /// a file still at the path counts as the same.
    /// </summary>
    public static bool IsStillAt(FileStream open, string path)
    {
        if (!OperatingSystem.IsLinux()) return File.Exists(path);
        var atPath = Identity(path);
        var held = Identity(open.SafeFileHandle);
        if (held == null) return File.Exists(path);
        return atPath == held;
    }

    static unsafe (ulong Device, ulong Inode)? Identity(string path)
    {
        var buffer = stackalloc byte[256];
        try
        {
            return Statx(AtCurrentFolder, path, 0, StatxInode, buffer) == 0 ? Read(buffer) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    static unsafe (ulong Device, ulong Inode)? Identity(SafeFileHandle file)
    {
        var buffer = stackalloc byte[256];
        try
        {
            return StatxOpen(file, "", AtEmptyPath, StatxInode, buffer) == 0 ? Read(buffer) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    static unsafe (ulong Device, ulong Inode) Read(byte* buffer) =>
        (((ulong)*(uint*)(buffer + StatxDeviceOffset) << 32) | *(uint*)(buffer + StatxDeviceOffset + 4), *(ulong*)(buffer + StatxInodeOffset));

    /// <summary>Makes sure the written data is on the disk; an IOException when the disk says it is not.</summary>
    public static void SyncToDisk(FileStream stream)
    {
        stream.Flush(flushToDisk: !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()));
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())) return;
        int result;
        try
        {
            result = Fsync(stream.SafeFileHandle);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            stream.Flush(flushToDisk: true);
            return;
        }
        if (result != 0) throw new IOException($"the disk did not confirm the write ({Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())})");
    }
}
