using Backswing.Content.UI;
using Backswing.Engine;

namespace Backswing;

/// <summary>
/// The last line of a window run that stopped on a failure, shown in a small window as well:
/// a player who started the game from the desktop has no terminal, and a second copy started
/// by a double click, or a crash, would otherwise just vanish. The terminal line and the exit
/// code stay as they are. It is shown whether or not a terminal is there too: a player at a
/// terminal closes it with Enter, and a Windows build, started with no console, cannot tell a
/// borrowed one from none.
/// </summary>
internal static class FailureNotice
{
    static readonly NoticeLook Look = new(UiPalette.Band, UiPalette.Text, UiPalette.Go, Color.Lerp(UiPalette.Go, Color.White, 0.25f), UiPalette.Text);

    /// <summary>
    /// True for a failure (not a usage error, not a stop by a signal) of a run a player watches:
    /// the game in its window. Headless runs, the gallery, the balance report and replays are
    /// tools; a run told to end by itself (--frames, --levels) or to write a screenshot or report
    /// is a script's, and a window waiting for OK would hold the script up.
    /// </summary>
    public static bool IsDue(CommandLineOptions options, int exitCode) =>
        exitCode is Program.ExitFailed or Program.ExitCrashed
        && !options.Help && !options.Version && !options.Headless
        && options.Gallery == null && options.Balance == null && options.Replay == null
        && options.Frames == null && options.Levels == null && options.Screenshot == null && options.Report == null;

    /// <summary>Shows the run's last line when it is due; nothing when it is not, or when no window opens.</summary>
    public static void ShowIfDue(IReadOnlyList<string> args, int exitCode, string? lastLine)
    {
        if (lastLine == null || Options(args) is not { } options || !IsDue(options, exitCode)) return;
        try
        {
            NoticeWindow.Show("Backswing", Sentence(lastLine), Look, new RecordingLog());
        }
#pragma warning disable CA1031 // The terminal line is already written; a notice that fails must not turn a failure into a crash.
        catch (Exception)
#pragma warning restore CA1031
        {
        }
    }

    /// <summary>The line as the player reads it in the window: the same words, starting with a capital.</summary>
    public static string Sentence(string line) => line.Length == 0 ? line : char.ToUpperInvariant(line[0]) + line[1..];

    static CommandLineOptions? Options(IReadOnlyList<string> args)
    {
        try
        {
            return CommandLineParser.Parse(args);
        }
        catch (CommandLineException)
        {
            return null;
        }
    }
}
