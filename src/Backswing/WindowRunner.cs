using System.Diagnostics;
using Backswing.Engine;

namespace Backswing;

/// <summary>Runs the scene in a real window until it closes or the asked-for frames have run, then saves the screenshot.</summary>
internal static class WindowRunner
{
    public static RunSummary Run(CommandLineOptions options, ILog console, StopSignals stop)
    {
        DisplayCheck.RequireDisplay();
        var seed = options.Seed ?? Environment.TickCount;
        var dataFolder = AppDataFolder.Prepare(options.DataDir, console);
        using var folderLock = DataFolderLock.Take(dataFolder);
        var log = new CountingLog(console);
        using var saves = AppDataFolder.SavesFor(folderLock, dataFolder, log);
        var clock = new SystemClock();
        // The starting files are read before anything opens them, so the replay starts from them exactly as this run found them.
        var startingFiles = options.Record != null ? StartingFiles.Snapshot(dataFolder) : null;
        using var sound = SoundFile.Open(options.SoundOut);
        var preferences = new PreferenceStore(dataFolder, log, saves);
        var placement = StartPlacement(options, WindowPlacement.Read(preferences));
        using var host = new WindowHost(placement?.Width ?? options.Width, placement?.Height ?? options.Height, log, placement: placement);
        WindowIcon.Show(host);
        // A replay opens its window at the size this one opened at, the remembered size included.
        using var recorder = ReplayRecorder.For(options with { Width = placement?.Width ?? options.Width, Height = placement?.Height ?? options.Height }, seed, "window", clock.UtcNow, dataFolder, log, startingFiles);
        using var audio = new RaylibAudioOutput(log);
        using var painter = new RaylibOverlayPainter(log);
        host.OverlayPainter = painter;
        var meter = new RunMeter();
        host.Meter = meter;
        var output = SoundFile.Output(audio, sound, log);
        StartupWork.MakeSounds(output);
        var scene = new Scene(new SceneServices
        {
            Log = log,
            Clock = Recorded(recorder?.Channels.Clock, clock),
            Seed = seed,
            PointerSource = host.Pointer,
            KeySource = host.Keys,
            GamepadSource = host.Gamepad,
            AudioOutput = output,
            Device = Recorded(recorder?.Channels.Device, new DesktopDevice(log)),
            DataFolder = dataFolder,
            Preferences = preferences,
            Saves = saves,
        });
        // The overlay's first paint rasterises its font into a large atlas, holding the glyphs,
        // the atlas and the drawing library's copy of it at once for a moment. Painted here, on
        // the empty scene (nothing shows), that moment comes before the level's meshes and shaders
        // take their memory instead of on top of them, and the peak is lower by as much.
        painter.Paint(scene);
        AppScene.Build(scene, options);
        // Building the level leaves its scaffolding behind; collected once before the first frame,
        // its memory is what play allocates into next, instead of fresh pages on top of it, and the
        // pages it no longer needs go back to the system (about three and a half megabytes less at
        // the peak, a few milliseconds before the window shows anything).
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        recorder?.Attach(scene);
        var start = Stopwatch.GetTimestamp();
        var stopWhen = RunGoal.StopWhen(scene, options);
        host.Run(scene, options.Frames ?? 0, () => stop.Requested || (stopWhen?.Invoke() ?? false));
        var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        var recording = recorder?.Finish(PlayStateHash.Of(scene));
        // The device stops before the file closes, so the last of the mix reaches the file too.
        audio.Dispose();
        var sounding = sound?.Finish();
        host.Placement.WriteTo(preferences);
        preferences.Save();
        // Everything saved during play is on the disk before the program goes on to exit.
        saves.Flush();
        if (options.Screenshot != null && !host.SaveScreenshot(scene, options.Screenshot, out var error))
            throw new RunFailedException($"could not save the screenshot to {options.Screenshot}: {error}");
        return new RunSummary
        {
            Mode = "window",
            Frames = host.FramesRun,
            SimulatedSeconds = scene.Time.UnscaledElapsedAsDouble,
            WallSeconds = wall,
            Seed = seed,
            Width = (int)host.RenderSize.X,
            Height = (int)host.RenderSize.Y,
            DataFolder = dataFolder,
            FrameTimes = host.FrameTimes,
            Game = RunTotals.Of(scene),
            Meter = meter,
            Shortfall = RunEnding.Shortfall(stop, host.FramesRun,
                RunGoal.Shortfall(scene, options, stopWhen, host.FramesRun, options.Frames != null && host.FramesRun >= options.Frames ? "--frames" : "the window closing"),
                recording, sounding),
            ExitCode = stop.ExitCode,
            Warnings = log.Warnings,
        };
    }

    /// <summary>The clock as the scene reads it: through the recording's channel when the run is recorded.</summary>
    static IClock Recorded(ClockChannel? channel, IClock clock)
    {
        if (channel == null) return clock;
        channel.Inner = clock;
        return channel;
    }

    static IDevice Recorded(DeviceChannel? channel, IDevice device)
    {
        if (channel == null) return device;
        channel.Inner = device;
        return channel;
    }

    /// <summary>The window the player left, unless --size asks for another: then a window of that size, at the remembered place.</summary>
    static WindowPlacement? StartPlacement(CommandLineOptions options, WindowPlacement? remembered)
    {
        if (!options.SizeGiven) return remembered;
        return new WindowPlacement(options.Width, options.Height, remembered?.X, remembered?.Y, false);
    }
}
