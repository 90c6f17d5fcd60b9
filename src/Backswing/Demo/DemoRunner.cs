using System.Diagnostics;
using Backswing.Engine;

namespace Backswing.Demo;

/// <summary>Runs the demo scene in a window or headless, for trying the engine out and for its benchmarks.</summary>
internal static class DemoRunner
{
    /// <summary>Opens a window, runs the demo for the given frames (0 = until closed), saves a screenshot if asked, and returns the frame times.</summary>
    public static FrameTimeStats RunWindow(int width, int height, int frames, string? screenshotPath, int litPrimitives = 0, int seed = 1)
    {
        var log = new ConsoleLog(false);
        using var host = new WindowHost(width, height, log);
        var scene = new Scene(new SceneServices
        {
            Log = log,
            Clock = new SystemClock(),
            Seed = seed,
            PointerSource = host.Pointer,
        });
        Build(scene, litPrimitives);
        host.Run(scene, frames);
        if (screenshotPath != null) host.SaveScreenshot(scene, screenshotPath);
        return host.FrameTimes;
    }

    /// <summary>Runs the demo headless for the given frames and returns how many frames a wall-clock second held.</summary>
    public static double RunHeadless(int frames, int litPrimitives = 0, int seed = 1)
    {
        var host = new HeadlessHost(seed, strict: false);
        Build(host.Scene, litPrimitives);
        var start = Stopwatch.GetTimestamp();
        host.RunFrames(frames);
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        return seconds > 0 ? frames / seconds : double.PositiveInfinity;
    }

    static void Build(Scene scene, int litPrimitives)
    {
        if (litPrimitives > 0) DemoScene.BuildWithLitPrimitives(scene, litPrimitives);
        else DemoScene.Build(scene);
    }
}
