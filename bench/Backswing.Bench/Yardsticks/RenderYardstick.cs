using System.Diagnostics;
using System.Globalization;
using Backswing.Engine;
using Raylib_cs;

namespace Backswing.Bench.Yardsticks;

/// <summary>
/// The game in a window against a bare Raylib loop drawing the same frames. The bot plays a real
/// level; its busy time a frame is measured; then 120 frames are captured as the renderer drew
/// them (camera, merged geometry, what stayed on the GPU) and replayed in a plain loop with the
/// same shaders and the same overlay over the frozen scene, paced at 60 frames a second like the
/// game. The replay's busy time is what drawing those frames costs with no scene to run: no
/// physics, no components, no collecting and merging.
/// </summary>
internal static class RenderYardstick
{
    const int Captured = 120;

    public static int Run(int frames, int width, int height, int level)
    {
        var log = new ConsoleLog(false);
        using var game = new HeadlessGame(level, seed: 1);
        using var window = new WindowHost(width, height, log);
        using var painter = new RaylibOverlayPainter(log);
        window.OverlayPainter = painter;
        var scene = game.Host.Scene;
        for (var i = 0; i < 600; i++) window.RunFrame(scene);
        var (sum0, n0) = BusySum(window.FrameTimes);
        for (var i = 0; i < frames; i++) window.RunFrame(scene);
        var (sum1, n1) = BusySum(window.FrameTimes);
        var gameBusy = (sum1 - sum0) / (n1 - n0);
        var captured = new List<CapturedFrame>();
        for (var i = 0; i < Captured; i++)
        {
            window.RunFrame(scene);
            if (Camera.Main(scene) is { } camera) captured.Add(new CapturedFrame(window.Renderer.Collector, camera, (float)(scene.Time.ElapsedAsDouble % 3600.0)));
        }
        using var replay = new BareReplay(scene) { ShotPath = Environment.GetEnvironmentVariable("BACKSWING_BENCH_SHOT") };
        var bareBusy = replay.Run(captured, frames);
        Console.WriteLine(FormattableString.Invariant($"window {width}x{height}, level {level}, {frames} frames each:"));
        Console.WriteLine(FormattableString.Invariant($"  game:        busy {gameBusy:F2} ms a frame"));
        Console.WriteLine(FormattableString.Invariant($"  bare replay: busy {bareBusy:F2} ms a frame; game / bare = {gameBusy / bareBusy:F2}"));
        return 0;
    }

    static (double Sum, int Count) BusySum(FrameTimeStats t) => (t.MeanBusyMs * t.MeasuredFrames, t.MeasuredFrames);

    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out width) && int.TryParse(parts[1], CultureInfo.InvariantCulture, out height);
    }
}
