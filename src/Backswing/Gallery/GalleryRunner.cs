using Backswing.Engine;

namespace Backswing;

/// <summary>
/// For --gallery DIR: opens the window, brings up each screen of the game in turn in a seeded,
/// typical state, shows it and saves DIR/NAME.png. It is how the screens are reviewed.
/// </summary>
internal static class GalleryRunner
{
    /// <summary>The seed the gallery's pictures are drawn with unless --seed names another.</summary>
    const int DefaultSeed = 5;

    public static RunSummary Run(CommandLineOptions options, ILog console, StopSignals stop)
    {
        DisplayCheck.RequireDisplay();
        var folder = options.Gallery ?? throw new ArgumentException("no gallery folder given", nameof(options));
        var log = new CountingLog(console);
        using var host = new WindowHost(options.Width, options.Height, log);
        WindowIcon.Show(host);
        using var painter = new RaylibOverlayPainter(log);
        host.OverlayPainter = painter;
        var seed = options.Seed ?? DefaultSeed;
        var frames = 0;
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        var shots = 0;
        var (width, height) = ((int)host.RenderSize.X, (int)host.RenderSize.Y);
        foreach (var shot in GalleryShots.All)
        {
            if (stop.Requested) break;
            var (w, h) = shot.Size ?? (width, height);
            if (!host.Resize(w, h)) log.Warn($"gallery: the window would not take {w}x{h} for {shot.Name}; drawn at {host.RenderSize.X}x{host.RenderSize.Y}");
            using var stage = new GalleryStage(host.RenderSize, log, seed, shot.Level, shot.Configure);
            shot.Reach(stage);
            frames += stage.Scene.Time.FrameCount;
            var path = Path.Combine(folder, shot.Name + ".png");
            if (!host.SaveScreenshot(stage.Scene, path, out var error)) throw new RunFailedException($"could not save {path}: {error}");
            console.Info($"gallery: {path}");
            shots++;
        }
        return new RunSummary
        {
            Mode = "gallery",
            Frames = frames,
            SimulatedSeconds = frames * GalleryStage.FrameTime,
            WallSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds,
            Seed = seed,
            Width = width,
            Height = height,
            Warnings = log.Warnings,
            Shortfall = RunEnding.Shortfall(stop, frames, null, stop.Requested ? $"the gallery has {shots} of its {GalleryShots.All.Count} pictures" : null),
            ExitCode = stop.ExitCode,
        };
    }
}
