using System.Diagnostics;
using System.Globalization;
using Backswing.Engine;
using Raylib_cs;

namespace Backswing.Bench.Yardsticks;

/// <summary>
/// The game in a window against a bare Raylib loop drawing the same frames. The bot plays a real
/// level; 120 frames are captured as the renderer drew them (camera, merged geometry, what stayed
/// on the GPU) and then the game and a plain loop replaying them (plain Raylib calls with copies
/// of the shaders and the overlay's drawing of the time the yardstick was set, over the frozen
/// scene, paced at 60 frames a second like the game) take turns, their busy time a frame measured
/// in each turn. The bare loop keeps drawing those frames as they were drawn then, so the ratio
/// says how much less the game draws now. The replay's busy time is what drawing those frames costs with
/// no scene to run: no physics, no components, no collecting and merging.
/// </summary>
internal static class RenderYardstick
{
    const int Captured = 120;

    /// <summary>Frames in each turn: the game and the replay take turns this long, so a change in the machine's load falls on both.</summary>
    const int Turn = 60;

    public static int Run(int frames, int width, int height, int level)
    {
        var log = new ConsoleLog(false);
        using var game = new HeadlessGame(level, seed: 1);
        using var window = new WindowHost(width, height, log);
        using var painter = new RaylibOverlayPainter(log);
        window.OverlayPainter = painter;
        var scene = game.Host.Scene;
        for (var i = 0; i < 600; i++) window.RunFrame(scene);
        var captured = new List<CapturedFrame>();
        for (var i = 0; i < Captured; i++)
        {
            window.RunFrame(scene);
            if (Camera.Main(scene) is { } camera) captured.Add(new CapturedFrame(window.Renderer.Collector, camera, (float)(scene.Time.ElapsedAsDouble % 3600.0)));
        }
        using var replay = new BareReplay(scene) { ShotPath = Environment.GetEnvironmentVariable("BACKSWING_BENCH_SHOT") };
        var gameTurns = new List<double>();
        var bareTurns = new List<double>();
        var gameFrames = new List<double>();
        var bareFrames = new List<double>();
        for (var done = 0; done < frames; done += Turn)
        {
            var (sum0, _) = BusySum(window.FrameTimes);
            var before = sum0;
            for (var i = 0; i < Turn; i++)
            {
                window.RunFrame(scene);
                var (sum, _) = BusySum(window.FrameTimes);
                gameFrames.Add(sum - before);
                before = sum;
            }
            gameTurns.Add((before - sum0) / Turn);
            bareTurns.Add(replay.Run(captured, Turn, bareFrames));
            // The game's loop stood still for the replay's turn: no time away that pauses its play.
            window.ForgiveGap();
        }
        var ratios = gameTurns.Zip(bareTurns, (g, b) => g / b).ToList();
        var (gameP99, bareP99) = (Percentile(gameFrames, 0.99), Percentile(bareFrames, 0.99));
        Console.WriteLine(FormattableString.Invariant($"window {width}x{height}, level {level}, {gameTurns.Count} turns of {Turn} frames each:"));
        Console.WriteLine(FormattableString.Invariant($"  game:        busy {Median(gameTurns):F2} ms a frame (median of turns), p99 {gameP99:F2} ms"));
        Console.WriteLine(FormattableString.Invariant($"  bare replay: busy {Median(bareTurns):F2} ms a frame, p99 {bareP99:F2} ms"));
        Console.WriteLine(FormattableString.Invariant($"  game / bare = {Median(ratios):F2} (median of the turns' ratios), p99 {gameP99 / bareP99:F2}"));
        return 0;
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }

    static double Percentile(List<double> values, double fraction)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    static (double Sum, int Count) BusySum(FrameTimeStats t) => (t.MeanBusyMs * t.MeasuredFrames, t.MeasuredFrames);

    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out width) && int.TryParse(parts[1], CultureInfo.InvariantCulture, out height);
    }
}
