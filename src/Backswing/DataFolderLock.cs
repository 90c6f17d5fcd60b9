namespace Backswing;

/// <summary>
/// One game at a time plays from a data folder. Two games on one folder (the launcher clicked
/// twice) each keep the record in memory and save it whole at every change, so the one that
/// saved last wrote its older level and best score over the other's: a level passed in one
/// window went back when the other started a run. The lock is a file in the folder held open
/// with no sharing for the whole run; the system lets go of it when the program ends, killed or
/// not, so a crash never leaves the folder locked.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "backswing.lock";

    readonly FileStream? held;

    DataFolderLock(FileStream? held) => this.held = held;

    /// <summary>
    /// Takes the folder for this run. A folder another game is playing from stops the run with
    /// one line before anything opens; a folder with no usable lock file (no folder at all, or one
    /// that takes no new files) is played without a lock, as the saves there fail and say so anyway.
    /// </summary>
    public static DataFolderLock Take(string? folder)
    {
        if (folder == null) return new DataFolderLock(null);
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new RunFailedException($"another Backswing is already playing from {folder}; close it first, or give this one its own --data-dir");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
    }

    /// <summary>
    /// The lock file is open without sharing in another game: the system's "in use" answer, which
    /// Windows gives as a sharing or lock violation and Linux and macOS as "would block".
    /// </summary>
    static bool IsHeldElsewhere(IOException e) => e.HResult is SharingViolation or LockViolation or WouldBlockLinux or WouldBlockMac;

    const int SharingViolation = unchecked((int)0x80070020);
    const int LockViolation = unchecked((int)0x80070021);
    const int WouldBlockLinux = 11;
    const int WouldBlockMac = 35;

    public void Dispose() => held?.Dispose();
}
