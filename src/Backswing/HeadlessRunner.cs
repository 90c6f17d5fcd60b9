/*
 * Plays one run without a window and sums it up in a RunSummary. The data folder is prepared and
 * locked before the host, which shares one saves object with it, is built; the scene then runs
 * until a stop condition or the frame limit ends it. Saves, recording and sound are finished
 * before the summary, which reports how the last two ended.
 */
using System.Diagnostics;
using Backswing.Engine;

namespace Backswing;

/// <summary>Runs the scene with no window: fixed 1/60 s frames, as many as asked for.</summary>
internal static class HeadlessRunner
{
    public const int DefaultSeed = 1;

    public static RunSummary Run(CommandLineOptions options, ILog console, StopSignals stop)
    {
        var seed = options.Seed ?? DefaultSeed;
        var dataFolder = AppDataFolder.Prepare(options.DataDir, console);
        // Taken first, so disposed last: the folder stays locked until the recorder, sound and
        // saves are disposed, also when the run throws.
        using var folderLock = DataFolderLock.Take(dataFolder);
        using var saves = AppDataFolder.SavesFor(folderLock, dataFolder, console);
        using var sound = SoundFile.Open(options.SoundOut);
        var meter = new RunMeter();
        using var recorder = ReplayRecorder.For(options, seed, "headless", HeadlessHost.DefaultStartUtc, dataFolder, console);
        var host = ReplayRecorder.NewHeadlessHost(recorder, seed, dataFolder, console, saves);
        host.Meter = meter;
        // Must precede MakeSounds, which is handed whatever output Next holds by then.
        if (sound != null) host.Audio.Next = new MixedAudioOutput(sound.Writer);
        StartupWork.MakeSounds(host.Audio.Next);
        host.Scene.ScreenSize = new System.Numerics.Vector2(options.Width, options.Height);
        AppScene.Build(host.Scene, options);
        recorder?.Attach(host.Scene);
        var start = Stopwatch.GetTimestamp();
        var stopWhen = RunGoal.StopWhen(host.Scene, options);
        // With no goal, stopWhen is null and counts as false, leaving the stop signal and the
        // frame limit.
        host.RunUntil(() => stop.Requested || (stopWhen?.Invoke() ?? false), RunGoal.HeadlessFrameLimit(options));
        var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        saves.Flush();
        // Without a recorder the hash is not computed either.
        var recording = recorder?.Finish(PlayStateHash.Of(host.Scene));
        var sounding = sound?.Finish();
        return new RunSummary
        {
            Mode = "headless",
            Frames = host.FramesRun,
            SimulatedSeconds = host.Scene.Time.UnscaledElapsedAsDouble,
            WallSeconds = wall,
            Seed = seed,
            Width = options.Width,
            Height = options.Height,
            DataFolder = dataFolder,
            Warnings = host.Log.Warnings.Count,
            Game = RunTotals.Of(host.Scene),
            Meter = meter,
            Shortfall = RunEnding.Shortfall(stop, host.FramesRun, RunGoal.Shortfall(host.Scene, options, stopWhen, host.FramesRun, RunGoal.HeadlessStop(options)), recording, sounding),
            ExitCode = stop.ExitCode,
        };
    }
}
