using System.Diagnostics;
using System.Globalization;
using Backswing.Demo;
using Backswing.Engine;

namespace Backswing.Bench;

/// <summary>
/// The renderer benchmark: the demo scene (water, an island, ships, balls bouncing under physics,
/// 300 lit primitives, an overlay). `headless [frames]` counts frames per second with no window
/// (pin it to one core with taskset); `window [frames] [WxH]` runs it in a real window (under
/// xvfb-run on a machine with no display) and prints the frame-time figures. `physics [frames]
/// [level] [rounds]` sets the headless game against a bare Jitter world of the same bodies stepped
/// through the game's own steps (36,000 frames unless told); `render [frames] [WxH] [level]` sets
/// the game in a window against plain Raylib drawing the frames it drew; `start [WxH]` is the
/// smallest window program, for the game's first frame and peak memory to be set against;
/// `mix [seconds]` times the sound mixer with every voice busy.
/// </summary>
internal static class Program
{
    static int Main(string[] args)
    {
        var mode = args.Length > 0 ? args[0] : "headless";
        var frames = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out var f) && f > 0 ? f : 1200;
        switch (mode)
        {
            case "headless":
                Headless(frames);
                return 0;
            case "window":
                return Window(frames, args.Length > 2 ? args[2] : "540x960");
            case "mix":
                Yardsticks.MixYardstick.Run(args.Length > 1 ? frames : 60);
                return 0;
            case "render":
                if (!Yardsticks.RenderYardstick.TryParseSize(args.Length > 2 ? args[2] : "540x960", out var rw, out var rh))
                {
                    Console.Error.WriteLine("bad size, expected WxH");
                    return 2;
                }
                return Yardsticks.RenderYardstick.Run(frames, rw, rh, Number(args, 3, 16));
            case "start":
                if (!Yardsticks.StartYardstick.TryParse(args.Length > 1 ? args[1] : "540x960", out var sw, out var sh))
                {
                    Console.Error.WriteLine("bad size, expected WxH");
                    return 2;
                }
                return Yardsticks.StartYardstick.Run(sw, sh);
            case "collect":
                Yardsticks.CollectorYardstick.Run(frames, Number(args, 2, 16));
                return 0;
            case "physics":
                Yardsticks.PhysicsYardstick.Run(args.Length > 1 ? frames : 36000, Number(args, 2, 16), Number(args, 3, 5));
                return 0;
            default:
                Console.Error.WriteLine("usage: Backswing.Bench headless|window [frames] [WxH] | physics [frames] [level] [rounds] | render [frames] [WxH] [level] | start [WxH] | collect [frames] [level] | mix [seconds]");
                return 2;
        }
    }

    static int Number(string[] args, int at, int fallback) =>
        args.Length > at && int.TryParse(args[at], CultureInfo.InvariantCulture, out var n) && n > 0 ? n : fallback;

    static void Headless(int frames)
    {
        var host = new HeadlessHost(1, strict: false);
        Build(host.Scene);
        host.RunFrames(60);
        var start = Stopwatch.GetTimestamp();
        host.RunFrames(frames);
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Console.WriteLine(FormattableString.Invariant($"headless: {frames} frames in {seconds:F3} s = {frames / seconds:F0} frames per second, {host.Scene.ObjectCount} objects"));
    }

    static int Window(int frames, string size)
    {
        var parts = size.Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var w) || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out var h))
        {
            Console.Error.WriteLine($"bad size '{size}', expected WxH");
            return 2;
        }
        var log = new ConsoleLog(false);
        using var host = new WindowHost(w, h, log);
        using var painter = new RaylibOverlayPainter(log);
        host.OverlayPainter = painter;
        var scene = new Scene(new SceneServices { Log = log, Seed = 1, PointerSource = host.Pointer });
        Build(scene);
        host.Run(scene, frames);
        var t = host.FrameTimes;
        Console.WriteLine(FormattableString.Invariant($"window {w}x{h}: {t.MeanFps:F1} fps mean, frame {t.MeanFrameMs:F2} ms mean / {t.P95FrameMs:F2} ms p95, busy {t.MeanBusyMs:F2} ms mean / {t.P95BusyMs:F2} ms p95"));
        return 0;
    }

    static void Build(Scene scene) => DemoOverlay.Build(scene, DemoScene.Build(scene));
}
