using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing;

/// <summary>
/// The files of the data folder a run starts from: the saved record and the preferences (the
/// cohort, the play clocks, the window's place). A replay carries them byte for byte (in base 64:
/// a damaged record is just what a fault report needs to carry whole), so it plays from the same
/// record; it never overwrites a player's own.
/// </summary>
internal static class StartingFiles
{
    /// <summary>Bigger than any record the game writes: a file this size is not one of them.</summary>
    const int MaxBytes = 1024 * 1024;

    public static readonly string RecordPath = $"{SettingsUtils.FolderName}/{UserData.USER_DATA_KEY}.json";

    public static readonly IReadOnlyList<string> Known = [RecordPath, PreferenceStore.FileName];

    /// <summary>The files as they stand now (null for one that is not there, or a folder that keeps nothing).</summary>
    public static Dictionary<string, string?> Snapshot(string? folder)
    {
        var files = new Dictionary<string, string?>();
        foreach (var name in Known) files[name] = folder == null ? null : ReadOrNull(Path.Combine(folder, name));
        return files;
    }

    static string? ReadOrNull(string path)
    {
        try
        {
            if (!File.Exists(path) || new FileInfo(path).Length > MaxBytes) return null;
            return Convert.ToBase64String(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Puts the replay's files into the folder. A folder that already holds other versions of
    /// them would play a different run and lose the player's files: that is refused with the
    /// reason (the caller turns it into one line); files that match are left as they are.
    /// </summary>
    public static string? Restore(string folder, IReadOnlyDictionary<string, string?> files)
    {
        var now = Snapshot(folder);
        foreach (var (name, text) in files)
        {
            var there = now.GetValueOrDefault(name);
            if (there != null && there != text)
                return $"{Quote.Clip(Path.Combine(folder, name))} differs from the one the replay starts from; replay into an empty folder (or leave out --data-dir)";
        }
        foreach (var (name, text) in files)
        {
            if (text == null || now.GetValueOrDefault(name) != null) continue;
            var path = Path.Combine(folder, name);
            if (!TryDecode(text, out var bytes)) return $"the replay's {name} is damaged";
            if (!AtomicFile.TryWriteAllBytes(path, bytes, out var error)) return $"cannot put the replay's {name} into {Quote.Clip(folder)}: {error}";
        }
        return null;
    }

    public static bool TryDecode(string text, out byte[] bytes)
    {
        bytes = new byte[text.Length];
        if (!Convert.TryFromBase64String(text, bytes, out var written)) return false;
        bytes = bytes[..written];
        return true;
    }
}
