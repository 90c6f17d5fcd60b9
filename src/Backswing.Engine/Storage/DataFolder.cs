namespace Backswing.Engine;

/// <summary>
/// Finds the persistent data folder: an explicit folder, $BACKSWING_DATA_DIR, or the platform's
/// user data folder for "backswing". The answer is always a full path or none: a folder taken
/// relative to wherever the game happened to be started would scatter the player's progress.
/// </summary>
public static class DataFolder
{
    public const string AppName = "backswing";
    public const string EnvironmentVariable = "BACKSWING_DATA_DIR";

    /// <summary>The folder, or null and the reason when the platform offers no usable one.</summary>
    public static string? Resolve(string? explicitFolder, out string? problem) =>
        Resolve(explicitFolder, Environment.GetEnvironmentVariable, PlatformHome(), out problem);

    internal static string? Resolve(string? explicitFolder, Func<string, string?> environment, string home, out string? problem)
    {
        problem = null;
        if (!string.IsNullOrWhiteSpace(explicitFolder)) return Path.GetFullPath(explicitFolder);
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            // Bytes that are not UTF-8 arrive as U+FFFD: a folder made from that text is not the one named.
            if (fromEnvironment.Contains('\uFFFD', StringComparison.Ordinal) && !Path.Exists(fromEnvironment))
            {
                problem = $"{EnvironmentVariable} '{Quote.Clip(fromEnvironment)}' is not valid UTF-8 text; give the folder with --data-dir";
                return null;
            }
            return Path.GetFullPath(fromEnvironment);
        }
        var root = PlatformUserDataRoot(environment, home);
        if (root != null && root.Contains('\uFFFD', StringComparison.Ordinal) && !Path.Exists(root))
        {
            problem = $"the home folder '{Quote.Clip(root)}' is not valid UTF-8 text; give one with --data-dir or {EnvironmentVariable}";
            return null;
        }
        if (root != null && Path.IsPathFullyQualified(root)) return Path.Combine(root, AppName);
        problem = $"there is no usable home folder (HOME is '{Quote.Clip(environment("HOME") ?? "")}'); give one with --data-dir or {EnvironmentVariable}";
        return null;
    }

    // On Windows the roaming app data folder stands where the others keep a home.
    static string PlatformHome() => Environment.GetFolderPath(OperatingSystem.IsWindows() ? Environment.SpecialFolder.ApplicationData : Environment.SpecialFolder.UserProfile);

    static string? PlatformUserDataRoot(Func<string, string?> environment, string home)
    {
        if (OperatingSystem.IsWindows()) return home;
        if (OperatingSystem.IsMacOS()) return Path.IsPathFullyQualified(home) ? Path.Combine(home, "Library", "Application Support") : null;
        var xdg = environment("XDG_DATA_HOME");
        // The XDG rules say a relative value is to be ignored.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathFullyQualified(xdg)) return xdg;
        return Path.IsPathFullyQualified(home) ? Path.Combine(home, ".local", "share") : null;
    }
}
