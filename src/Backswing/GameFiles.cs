using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Services;

namespace Backswing;

/// <summary>
/// The files the game keeps in its data folder. None of them may be the target of an output the
/// command line names: a report written over the saved record read back as a record with no
/// onboarding passed, and the player was sent back to the training.
/// </summary>
internal static class GameFiles
{
    static readonly (string Name, string What)[] Kept =
    [
        (Path.Combine(SettingsUtils.FolderName, UserData.USER_DATA_KEY + ".json"), "the saved record"),
        (PreferenceStore.FileName, "the preferences"),
        (AnalyticsJournal.FileName, "the analytics journal"),
        (AnalyticsJournal.FileName + AnalyticsJournal.OlderSuffix, "the analytics journal's older part"),
        (DataFolderLock.FileName, "the lock of the game playing there"),
    ];

    /// <summary>Throws a CommandLineException naming the option when the path is one of the game's own files in the run's data folder.</summary>
    public static void CheckNotOne(string option, string path, string? dataFolder)
    {
        if (dataFolder == null) return;
        var full = Path.GetFullPath(path);
        foreach (var (name, what) in Kept)
            if (string.Equals(full, Path.GetFullPath(Path.Combine(dataFolder, name)), Comparison))
                throw new CommandLineException($"{option} {Quote.Clip(path)}: that is the game's own file ({what}); choose another name");
    }

    // Windows and macOS folders do not tell names apart by case; Linux ones do.
    static StringComparison Comparison => OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
}
