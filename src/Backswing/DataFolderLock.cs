using Backswing.Engine;

namespace Backswing;

/// <summary>
/// One game at a time plays from a data folder. Two games on one folder (the launcher clicked
/// twice) each keep the record in memory and save it whole at every change, so the one that
/// saved last wrote its older level and best score over the other's: a level passed in one
/// window went back when the other started a run. The lock is a file in the folder held open
/// with no sharing for the whole run; the system lets go of it when the program ends, killed or
/// not, so a crash never leaves the folder locked.
/// A lock file that cannot be used (a folder in its place, a file of another user's, a folder
/// that takes no new files) cannot keep a second game out, so a run without the lock saves
/// nothing there: it plays from the saved record and says why nothing is kept. A folder deleted
/// while the game plays is locked again before the next save, or, if another game took it
/// meanwhile, saved to no more.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "backswing.lock";

    readonly object gate = new();
    readonly string? folder;
    FileStream? held;
    string? lost;

    DataFolderLock(string? folder, FileStream? held, string? problem)
    {
        this.folder = folder;
        this.held = held;
        Problem = problem;
    }

    /// <summary>Why the folder could not be locked, so that nothing is saved there this run; null when it is locked (or there is no folder).</summary>
    public string? Problem { get; }

    string LockPath => Path.Combine(folder!, FileName);

    /// <summary>Takes the folder for this run. A folder another game is playing from stops the run with one line before anything opens.</summary>
    public static DataFolderLock Take(string? folder)
    {
        if (folder == null) return new DataFolderLock(null, null, null);
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(folder, Open(path), null);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new RunFailedException($"another Backswing is already playing from {folder}; close it first, or give this one its own --data-dir");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(folder, null, Describe(path, e));
        }
    }

    /// <summary>The saves of a run on this folder: none at all without the lock, and each one made only while the lock is still this run's.</summary>
    public SaveQueue Saves(bool background) => new(background)
    {
        Refusal = Problem == null ? null : $"the data folder is not locked for this run ({Problem})",
        Guard = StillHeld,
    };

    /// <summary>Null while the lock is this run's (taken again if the folder was deleted); otherwise why nothing more may be saved.</summary>
    public string? StillHeld()
    {
        lock (gate)
        {
            if (held == null || lost != null) return lost;
            if (PosixFiles.IsStillAt(held, LockPath)) return null;
            try
            {
                Directory.CreateDirectory(folder!);
                var again = Open(LockPath);
                held.Dispose();
                held = again;
                return null;
            }
            catch (IOException e) when (IsHeldElsewhere(e))
            {
                lost = $"another Backswing took {folder} after it was deleted";
                return lost;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return $"the data folder {folder} cannot be locked again ({Describe(LockPath, e)})";
            }
        }
    }

    static FileStream Open(string path) => new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    static string Describe(string path, Exception e) =>
        Directory.Exists(path) ? $"{path} is a folder" : e is UnauthorizedAccessException ? $"{path} cannot be opened: no permission" : e.Message;

    /// <summary>
    /// The lock file is open without sharing in another game: the system's "in use" answer, which
    /// Windows gives as a sharing or lock violation and Linux and macOS as "would block".
    /// </summary>
    static bool IsHeldElsewhere(IOException e) => e.HResult is SharingViolation or LockViolation or WouldBlockLinux or WouldBlockMac;

    const int SharingViolation = unchecked((int)0x80070020);
    const int LockViolation = unchecked((int)0x80070021);
    const int WouldBlockLinux = 11;
    const int WouldBlockMac = 35;

    public void Dispose()
    {
        lock (gate) held?.Dispose();
    }
}
