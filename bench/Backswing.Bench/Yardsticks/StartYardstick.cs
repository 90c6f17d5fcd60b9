using System.Diagnostics;
using Backswing.Engine;
using Raylib_cs;

namespace Backswing.Bench.Yardsticks;

/// <summary>
/// The smallest program of the game's kind: it opens a window, loads the game's font with plain
/// Raylib calls (as the overlay loaded it when the yardstick was set: BareFont), draws one
/// frame with a line of text and prints the milliseconds from its process's start to that frame
/// and its peak memory, the figures the game's --report gives as firstFrameMs and peakWorkingSetMb.
/// Run it as a process of its own (its start-up is what it measures), in turns with the game.
/// </summary>
internal static class StartYardstick
{
    public static int Run(int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Backswing");
        var font = BareFont.Load();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.DrawTextEx(font.Font, "Backswing", new System.Numerics.Vector2(20, 20), 48, 0, Raylib_cs.Color.White);
        Raylib.EndDrawing();
        var first = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.WriteLine(FormattableString.Invariant($"smallest window {width}x{height}: first frame {first:F0} ms, peak {RunMeter.PeakWorkingSetMb:F1} MB"));
        font.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    public static bool TryParse(string text, out int width, out int height) => RenderYardstick.TryParseSize(text, out width, out height);
}
