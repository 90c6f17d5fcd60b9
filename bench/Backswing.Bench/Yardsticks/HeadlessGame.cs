using System.Diagnostics;
using Backswing.Engine;

namespace Backswing.Bench.Yardsticks;

/// <summary>
/// The real game played by the bot with no window, from a saved record at the given level, as
/// `--headless --autoplay` plays it; the yardsticks measure it and take their census from it.
/// </summary>
internal sealed class HeadlessGame : IDisposable
{
    readonly string folder;

    public HeadlessGame(int level, int seed)
    {
        folder = Path.Combine(Path.GetTempPath(), $"backswing-bench-{Environment.ProcessId}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Path.Combine(folder, "data"));
        File.WriteAllText(Path.Combine(folder, "data", "USER_DATA.json"),
            $$"""{"dataVersion":3,"level":{{level}},"sound":true,"vibration":true,"session":3,"bestScore":0,"onBoardingPassed":true}""");
        Host = new HeadlessHost(seed, folder, strict: false);
        var options = new CommandLineOptions { Headless = true, Autoplay = AutoplayMode.Play, Seed = seed };
        Host.Scene.ScreenSize = new System.Numerics.Vector2(options.Width, options.Height);
        AppScene.Build(Host.Scene, options);
    }

    public HeadlessHost Host { get; }

    /// <summary>Plays the frames; milliseconds a frame.</summary>
    public double Run(int frames)
    {
        var start = Stopwatch.GetTimestamp();
        Host.RunFrames(frames);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
