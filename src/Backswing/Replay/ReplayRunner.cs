using System.Diagnostics;
using Backswing.Engine;

namespace Backswing;

/// <summary>
/// For --replay FILE: plays a recorded run again, headless (as fast as it goes) or in a window
/// (at the recorded pace), from the recorded seed, options and saved files, feeding every frame
/// the recorded time step, window size, focus, clock and inputs. No bot plays: what the bots did
/// is in the recording. At the end it says whether the run reached the recorded end.
/// </summary>
internal static class ReplayRunner
{
    public static RunSummary Run(CommandLineOptions options, ILog console, StopSignals stop)
    {
        var replay = ReplayFile.Read(options.Replay!);
        var header = replay.Header;
        if (header.Game != ReplayFile.GameVersion)
            console.Warn($"The replay was recorded by version {header.Game} of the game, this is {ReplayFile.GameVersion}: it may play differently");
        if (!replay.IsComplete)
            console.Warn($"The replay has no closing line (the recorded run stopped early); playing the {replay.FrameCount} frames it has");
        using var folder = ReplayFolder.Prepare(options.DataDir, header, console);
        var run = ReplayPlayback.RunOptions(header);
        using var sound = SoundFile.Open(options.SoundOut);
        var played = options.Headless ? Headless(replay, folder.Path, console, sound, stop) : Window(replay, run, folder.Path, console, options, sound, stop);
        var sounding = sound?.Finish();
        return played with { Shortfall = RunEnding.Shortfall(stop, played.Frames, Verdict(replay, played), sounding), ExitCode = stop.ExitCode };
    }

    static RunSummary Headless(ReplayFile replay, string? folder, ILog console, SoundFile? sound, StopSignals stop)
    {
        using var playback = ReplayPlayback.Start(replay, folder, console, host =>
        {
            host.KeepsRecords = false;
            if (sound != null) host.Audio.Next = new MixedAudioOutput(sound.Writer);
            StartupWork.MakeSounds(host.Audio.Next);
        });
        var start = Stopwatch.GetTimestamp();
        while (!stop.Requested && playback.Step())
        {
        }
        return Summary("headless replay", playback.Scene, playback.Host.FramesRun, Stopwatch.GetElapsedTime(start).TotalSeconds, replay, folder, playback.Host.Log.Warnings.Count);
    }

    static RunSummary Window(ReplayFile replay, CommandLineOptions run, string? folder, ILog console, CommandLineOptions asked, SoundFile? sound, StopSignals stop)
    {
        DisplayCheck.RequireDisplay();
        var log = new CountingLog(console);
        var channels = new ReplayChannels(replay.Header.ClockStartUtc);
        using var host = new WindowHost(run.Width, run.Height, log) { Playback = channels.Host };
        WindowIcon.Show(host);
        using var audio = new RaylibAudioOutput(log);
        using var painter = new RaylibOverlayPainter(log);
        host.OverlayPainter = painter;
        var output = SoundFile.Output(audio, sound, log);
        StartupWork.MakeSounds(output);
        var scene = new Scene(new SceneServices
        {
            Log = log,
            Clock = channels.Clock,
            Seed = replay.Header.Seed,
            AudioOutput = output,
            Device = channels.Device,
            DataFolder = folder,
        });
        channels.PlayInto(scene);
        using var lines = replay.OpenFrames();
        ReplayPlayback.Give(channels, lines.BuildLine);
        channels.Host.ApplyTo(scene);
        AppScene.Build(scene, run);
        var start = Stopwatch.GetTimestamp();
        var frames = 0;
        while (!host.CloseRequested && !stop.Requested && lines.TryNext(out var line))
        {
            ReplayPlayback.Give(channels, line);
            host.RunFrame(scene);
            frames++;
        }
        // The device stops before the file closes, so the last of the mix reaches the file too.
        audio.Dispose();
        if (asked.Screenshot != null && !host.SaveScreenshot(scene, asked.Screenshot, out var error))
            throw new RunFailedException($"could not save the screenshot to {asked.Screenshot}: {error}");
        return Summary("window replay", scene, frames, Stopwatch.GetElapsedTime(start).TotalSeconds, replay, folder, log.Warnings) with { FrameTimes = host.FrameTimes };
    }

    static RunSummary Summary(string mode, Scene scene, int frames, double wall, ReplayFile replay, string? folder, int warnings) => new()
    {
        Mode = mode,
        Frames = frames,
        SimulatedSeconds = scene.Time.UnscaledElapsedAsDouble,
        WallSeconds = wall,
        Seed = replay.Header.Seed,
        Width = (int)scene.ScreenSize.X,
        Height = (int)scene.ScreenSize.Y,
        DataFolder = folder,
        Warnings = warnings,
        Game = RunTotals.Of(scene),
    };

    /// <summary>Null when the replay reached the recorded end; otherwise why not, in one line.</summary>
    static string? Verdict(ReplayFile replay, RunSummary played)
    {
        if (played.Frames < replay.FrameCount) return $"the replay was stopped after {played.Frames} of its {replay.FrameCount} frames";
        if (replay.EndHash == null || played.Game?.StateHash == replay.EndHash) return null;
        return $"the replay ended in state {played.Game?.StateHash}, not in the recorded {replay.EndHash}: the run played differently";
    }
}
