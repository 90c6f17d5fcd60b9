using Backswing.Engine;

namespace Backswing;

/// <summary>The program: reads the command line, runs the scene in a window or headless, and writes the report.</summary>
internal static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;

    static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        CommandLineOptions options;
        try
        {
            options = CommandLineParser.Parse(args);
            CheckTargets(options);
        }
        catch (CommandLineException e)
        {
            stderr.WriteLine("backswing: " + e.Message);
            return ExitUsage;
        }
        if (options.Help)
        {
            stdout.Write(CommandLineParser.Usage);
            return ExitOk;
        }
        return RunScene(options, stderr);
    }

    static void CheckTargets(CommandLineOptions options)
    {
        if (options.Help) return;
        if (options.Screenshot != null) OutputTarget.Check("--screenshot", options.Screenshot, picture: true);
        if (options.Report != null) OutputTarget.Check("--report", options.Report);
        if (options.SoundOut != null) OutputTarget.Check("--sound-out", options.SoundOut);
        if (options.Record != null) OutputTarget.Check("--record", options.Record);
        // The gallery's window would open and draw its first screen only to find it cannot save it.
        if (options.Gallery != null) OutputTarget.CheckFolder("--gallery", options.Gallery);
        CheckDistinct(options);
        CheckGameFiles(options);
    }

    /// <summary>No output may overwrite a file the game keeps in the data folder the run plays from.</summary>
    static void CheckGameFiles(CommandLineOptions options)
    {
        var folder = DataFolder.Resolve(options.DataDir, out _);
        (string Name, string? Path)[] outputs =
            [("--sound-out", options.SoundOut), ("--screenshot", options.Screenshot), ("--report", options.Report), ("--record", options.Record)];
        foreach (var (name, path) in outputs)
            if (path != null) GameFiles.CheckNotOne(name, path, folder);
    }

    /// <summary>No two of the files a run writes may be one file, and none may be the replay it reads: one would overwrite the other.</summary>
    static void CheckDistinct(CommandLineOptions options)
    {
        (string Name, string? Path)[] files =
        [
            ("--sound-out", options.SoundOut), ("--screenshot", options.Screenshot), ("--report", options.Report),
            ("--record", options.Record), ("--replay", options.Replay),
        ];
        var named = files.Where(f => f.Path != null).ToArray();
        for (var i = 0; i < named.Length; i++)
            for (var j = i + 1; j < named.Length; j++)
                if (Path.GetFullPath(named[i].Path!) == Path.GetFullPath(named[j].Path!))
                    throw new CommandLineException($"{named[i].Name} and {named[j].Name} name the same file");
    }

    static int RunScene(CommandLineOptions options, TextWriter stderr)
    {
        using var stop = StopSignals.Listen();
        return RunScene(options, stderr, stop);
    }

    /// <summary>Runs the scene; <paramref name="stop"/> ends it early when a signal comes (or a test raises one).</summary>
    static int RunScene(CommandLineOptions options, TextWriter stderr, StopSignals stop)
    {
        StartupWork.Begin(window: !options.Headless);
        var console = new ConsoleLog(false);
        StaleReplayFolders.Clean(Path.GetTempPath(), console, DateTime.UtcNow);
        RunSummary summary;
        try
        {
            summary = options.Replay != null ? ReplayRunner.Run(options, console, stop)
                : options.Gallery != null ? GalleryRunner.Run(options, console, stop)
                : options.Headless ? HeadlessRunner.Run(options, console, stop)
                : WindowRunner.Run(options, console, stop);
        }
        catch (ReplayFileException e)
        {
            stderr.WriteLine("backswing: " + e.Message);
            return ExitUsage;
        }
        catch (WindowUnavailableException e)
        {
            stderr.WriteLine("backswing: " + e.Message);
            return ExitFailed;
        }
        catch (RunFailedException e)
        {
            stderr.WriteLine("backswing: " + e.Message);
            return ExitFailed;
        }
        catch (MissingPartnerException e)
        {
            // A scene put together wrong: headless, that is a fault to fix, not a run to go on with.
            stderr.WriteLine("backswing: " + e.Message);
            return ExitFailed;
        }
        if (options.Report != null && !RunReport.TryWrite(options.Report, summary, out var error))
        {
            stderr.WriteLine($"backswing: cannot write the report to {options.Report}: {error}");
            return ExitFailed;
        }
        if (summary.Shortfall == null) return summary.ExitCode ?? ExitOk;
        stderr.WriteLine("backswing: " + summary.Shortfall);
        return summary.ExitCode ?? ExitFailed;
    }
}
