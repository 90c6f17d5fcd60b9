using Backswing.Engine;

namespace Backswing;

/// <summary>The program: reads the command line, runs the scene in a window or headless, and writes the report.</summary>
internal static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;
    public const int ExitCrashed = 3;

    static int Main(string[] args)
    {
        ParentConsole.Borrow();
        var stderr = new LastLineWriter(Console.Error);
        var exitCode = Run(args, Console.Out, stderr);
        FailureNotice.ShowIfDue(args, exitCode, stderr.LastLine);
        return exitCode;
    }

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
        if (options.Version)
        {
            stdout.WriteLine("Backswing " + GameVersion.Text);
            return ExitOk;
        }
        // The balance report plays on fresh folders of its own and leaves the player's alone.
        if (options.Balance is { } balance) return BalanceReport.Run(balance, stdout, stderr);
        var folder = LogFolder(options);
        using var log = ProgramLog.Open(folder, stderr);
        return Guarded(new CrashContext(args, folder, options.Record, log.FilePath, []), log, stderr, () => RunScene(options, stderr, log));
    }

    /// <summary>
    /// Runs the game; an error nobody expected (on this thread or another) leaves a crash file
    /// and one last line naming it, and the program exits with ExitCrashed instead of a stack
    /// trace on a terminal a window player never sees.
    /// </summary>
    internal static int Guarded(CrashContext context, ProgramLog log, TextWriter stderr, Func<int> run)
    {
        void OnAnotherThread(object? sender, UnhandledExceptionEventArgs e)
        {
            if (e.ExceptionObject is Exception error) Crashed(error, context, log, stderr);
        }
        AppDomain.CurrentDomain.UnhandledException += OnAnotherThread;
        try
        {
            return run();
        }
#pragma warning disable CA1031 // Whatever it was, the player gets a file to send instead of a vanished window.
        catch (Exception e)
#pragma warning restore CA1031
        {
            return Crashed(e, context, log, stderr);
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= OnAnotherThread;
        }
    }

    static int Crashed(Exception error, CrashContext context, ProgramLog log, TextWriter stderr)
    {
        log.Info("Crashed: " + error.GetType().Name + ": " + error.Message);
        var path = CrashReport.Write(error, context with { LogTail = log.Tail() }, DateTime.UtcNow);
        stderr.WriteLine(path != null
            ? $"backswing: the game stopped on an error it did not expect; what happened is written in {path}"
            : $"backswing: the game stopped on an error it did not expect ({error.GetType().Name}: {error.Message}) and could not write a crash file");
        return ExitCrashed;
    }

    /// <summary>
    /// Where the log and a crash file go: the data folder the run plays from. A gallery and a
    /// replay with no --data-dir play in temporary folders and touch no player's folder; their
    /// crash file goes to the temporary folder.
    /// </summary>
    static string? LogFolder(CommandLineOptions options) =>
        options.DataDir == null && (options.Gallery != null || options.Replay != null) ? null : DataFolder.Resolve(options.DataDir, out _);

    static void CheckTargets(CommandLineOptions options)
    {
        if (options.Help || options.Version) return;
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

    static int RunScene(CommandLineOptions options, TextWriter stderr, ProgramLog console)
    {
        using var stop = StopSignals.Listen();
        return RunScene(options, stderr, console, stop);
    }

    /// <summary>Runs the scene; <paramref name="stop"/> ends it early when a signal comes (or a test raises one).</summary>
    static int RunScene(CommandLineOptions options, TextWriter stderr, ProgramLog console, StopSignals stop)
    {
        StartupWork.Begin(window: !options.Headless);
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
            return Stop(console, stderr, e.Message, ExitUsage);
        }
        catch (WindowUnavailableException e)
        {
            return Stop(console, stderr, e.Message, ExitFailed);
        }
        catch (RunFailedException e)
        {
            return Stop(console, stderr, e.Message, ExitFailed);
        }
        catch (MissingPartnerException e)
        {
            // A scene put together wrong: headless, that is a fault to fix, not a run to go on with.
            return Stop(console, stderr, e.Message, ExitFailed);
        }
        if (options.Report != null && !RunReport.TryWrite(options.Report, summary, out var error))
            return Stop(console, stderr, $"cannot write the report to {options.Report}: {error}", ExitFailed);
        return summary.Shortfall == null ? summary.ExitCode ?? ExitOk : Stop(console, stderr, summary.Shortfall, summary.ExitCode ?? ExitFailed);
    }

    /// <summary>The run's last word: one line on standard error, and the same in the log.</summary>
    static int Stop(ProgramLog log, TextWriter stderr, string message, int exitCode)
    {
        stderr.WriteLine("backswing: " + message);
        log.Info(message);
        return exitCode;
    }
}
