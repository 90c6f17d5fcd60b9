using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Backswing.Game.Core;

namespace Backswing;

/// <summary>
/// What an unexpected error leaves behind: crash-DATE.txt in the data folder (the temporary folder
/// when the run has none), saying what happened, the version, the platform, the last log lines
/// and where the saved record and any replay being recorded are, so a player has one file to send.
/// Nothing is sent anywhere.
/// </summary>
internal static class CrashReport
{
    /// <summary>Writes the crash file and returns its path; null when no file could be written.</summary>
    public static string? Write(Exception error, CrashContext context, DateTime nowUtc)
    {
        var text = Text(error, context, nowUtc);
        foreach (var folder in new[] { context.DataFolder, Path.GetTempPath() })
        {
            if (folder == null) continue;
            if (TryWrite(folder, nowUtc, text) is { } path) return path;
        }
        return null;
    }

    static string? TryWrite(string folder, DateTime nowUtc, string text)
    {
        var stem = "crash-" + nowUtc.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        try
        {
            Directory.CreateDirectory(folder);
            // Two crashes in one second (a launcher retrying) keep both files.
            for (var n = 1; n < 100; n++)
            {
                var path = Path.Combine(folder, n == 1 ? stem + ".txt" : $"{stem}-{n}.txt");
                try
                {
                    using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                    file.Write(Encoding.UTF8.GetBytes(text));
                    return path;
                }
                catch (IOException) when (File.Exists(path))
                {
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
        }
        return null;
    }

    static string Text(Exception error, CrashContext context, DateTime nowUtc)
    {
        var s = new StringBuilder();
        s.AppendLine("Backswing stopped on an error it did not expect.");
        s.AppendLine();
        s.AppendLine(CultureInfo.InvariantCulture, $"time:         {nowUtc:yyyy-MM-dd HH:mm:ss}Z");
        s.AppendLine(CultureInfo.InvariantCulture, $"version:      {GameVersion.Text}");
        s.AppendLine(CultureInfo.InvariantCulture, $"platform:     {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}{(RuntimeFeature() ? "" : ", compiled ahead of time")}");
        s.AppendLine(CultureInfo.InvariantCulture, $"command line: {(context.Arguments.Count == 0 ? "(none)" : string.Join(' ', context.Arguments))}");
        s.AppendLine(CultureInfo.InvariantCulture, $"saved record: {(context.DataFolder == null ? "none (no data folder)" : Path.Combine(context.DataFolder, SettingsUtils.FolderName, UserData.USER_DATA_KEY + ".json"))}");
        if (context.Record != null) s.AppendLine(CultureInfo.InvariantCulture, $"replay:       {Path.GetFullPath(context.Record)} (being recorded)");
        if (context.LogPath != null) s.AppendLine(CultureInfo.InvariantCulture, $"log:          {context.LogPath}");
        s.AppendLine();
        s.AppendLine("What happened:");
        s.AppendLine(error.ToString());
        s.AppendLine();
        s.AppendLine("The last lines of the log:");
        if (context.LogTail.Count == 0) s.AppendLine("(none)");
        foreach (var line in context.LogTail) s.AppendLine(line);
        s.AppendLine();
        s.AppendLine("To report the fault, send this file and backswing.log from the same folder, and if you can, a replay of a run");
        s.AppendLine("that shows it (play with --record FILE and send FILE). The game sends nothing anywhere by itself.");
        return s.ToString();
    }

    /// <summary>True when the code runs on the runtime's compiler, false in a build compiled ahead of time.</summary>
    static bool RuntimeFeature() => System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeCompiled;
}
