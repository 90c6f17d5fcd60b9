using System.Diagnostics;
using Backswing.Engine;

namespace Backswing.Bench.Yardsticks;

/// <summary>
/// The renderer's CPU side on a real level with no window: the bot plays, and each frame two
/// collectors gather what the camera sees, one merging everything every frame, the other keeping
/// the settled geometry. Prints each one's time and vertices merged a frame (the vertices are
/// also what goes to the GPU).
/// </summary>
internal static class CollectorYardstick
{
    public static void Run(int frames, int level)
    {
        using var game = new HeadlessGame(level, seed: 1);
        game.Run(600);
        var everyFrame = new SceneCollector { SettleAfter = int.MaxValue };
        var settling = new SceneCollector();
        long everyTicks = 0, settlingTicks = 0, everyVertices = 0, settlingVertices = 0;
        for (var f = 0; f < frames; f++)
        {
            game.Host.RunFrame();
            if (Camera.Main(game.Host.Scene) is not { } camera) continue;
            var t0 = Stopwatch.GetTimestamp();
            everyFrame.Collect(game.Host.Scene, camera);
            var t1 = Stopwatch.GetTimestamp();
            settling.Collect(game.Host.Scene, camera);
            var t2 = Stopwatch.GetTimestamp();
            everyTicks += t1 - t0;
            settlingTicks += t2 - t1;
            everyVertices += everyFrame.MergedVertices;
            settlingVertices += settling.MergedVertices;
        }
        double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency / frames;
        Console.WriteLine(FormattableString.Invariant($"collect, level {level}, {frames} frames of bot play:"));
        Console.WriteLine(FormattableString.Invariant($"  merging everything every frame: {Ms(everyTicks):F3} ms, {everyVertices / frames} vertices a frame"));
        Console.WriteLine(FormattableString.Invariant($"  keeping the settled geometry:   {Ms(settlingTicks):F3} ms, {settlingVertices / frames} vertices a frame, merged again {settling.SettledBuilds} times"));
    }
}
