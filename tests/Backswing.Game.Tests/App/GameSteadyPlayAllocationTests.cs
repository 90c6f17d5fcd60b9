using Backswing;
using Backswing.Engine;
using Backswing.Game.Ballplay;

namespace Backswing.Game.Tests.App;

/// <summary>
/// The real game, played by the bot from a saved record at level 31 (where bombs begin), makes almost no garbage once
/// it has settled: balls and bombs fired, hit back and lost, ships sinking, pick-ups taken, the
/// next level built. Garbage in play means a young-generation collection now and then, and a
/// collection is a stalled frame.
/// </summary>
public sealed class GameSteadyPlayAllocationTests
{
    const int Seed = 1;
    const int WarmUpFrames = 600;
    const int Frames = 3000;

    /// <summary>
    /// At this many bytes a frame five minutes in the window (18,000 frames) make 9 MB, about half
    /// the young generation's budget of the runtime here (some 16 MB), so a five-minute session
    /// sees at most one collection. What is left is the objects a ball, a bomb, a pick-up or the next level are
    /// built from and the routines they start; most frames make nothing at all.
    /// </summary>
    const int AllowedBytesPerFrame = 512;

    [Fact]
    public void TheBotPlayingLevelThirtyOne_StaysWithinTheAllowanceAFrame()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Combine("data"));
        File.WriteAllText(folder.Combine("data", "USER_DATA.json"),
            """{"dataVersion":3,"level":31,"sound":true,"vibration":true,"session":1,"bestScore":0,"onBoardingPassed":true}""");
        var host = new HeadlessHost(Seed, folder.Path);
        var options = new CommandLineOptions { Headless = true, Autoplay = AutoplayMode.Play, Seed = Seed };
        host.Scene.ScreenSize = new System.Numerics.Vector2(options.Width, options.Height);
        AppScene.Build(host.Scene, options);
        host.RunFrames(WarmUpFrames);

        var ships = new List<Target>();
        var perFrame = new long[Frames];
        var sawSinking = false;
        var start = RunTotals.Of(host.Scene);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Frames; frame++)
        {
            var at = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrame();
            perFrame[frame] = GC.GetAllocatedBytesForCurrentThread() - at;
            host.Scene.FindObjectsOfType(ships);
            foreach (var ship in ships) sawSinking |= ship.IsSinking;
        }
        var total = GC.GetAllocatedBytesForCurrentThread() - before;
        var end = RunTotals.Of(host.Scene);

        Assert.True(end.BallsSpawned > start.BallsSpawned && end.Hits > start.Hits && end.BombsSpawned > start.BombsSpawned && sawSinking,
            $"the bot did not play: balls {end.BallsSpawned - start.BallsSpawned}, hits {end.Hits - start.Hits}, bombs {end.BombsSpawned - start.BombsSpawned}, a ship sank {sawSinking}");
        var worst = perFrame.Select((bytes, frame) => (bytes, frame)).OrderByDescending(p => p.bytes).Take(8);
        Assert.True(total <= (long)AllowedBytesPerFrame * Frames,
            $"{total / (double)Frames:F1} bytes a frame over {Frames} frames (at most {AllowedBytesPerFrame}); frames that allocated: {perFrame.Count(b => b > 0)}, under 1 KB: {perFrame.Count(b => b is > 0 and < 1024)}; the worst frames: {string.Join(", ", worst.Select(p => $"{p.frame}: {p.bytes}"))}");
    }
}
