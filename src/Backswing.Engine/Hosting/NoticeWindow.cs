using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Backswing.Engine;

/// <summary>
/// A small window of its own that shows one message and an OK button, for a player who started
/// the game from the desktop and has no terminal to read its last line on. It closes on OK,
/// Enter, Space, Escape or the window's close button. It opens only where a window can: with no
/// display it returns at once, and the terminal line is all there is.
/// </summary>
public static class NoticeWindow
{
    const int Width = 480;
    const float TextSize = 20f;
    const float LineHeight = 27f;
    const int Margin = 24;
    const int ButtonWidth = 120;
    const int ButtonHeight = 40;

    /// <summary>Shows the message until the player closes it; false when no window could open.</summary>
    public static bool Show(string title, string message, NoticeLook look, ILog log)
    {
        if (DisplayProbe.WhyNoWindow() != null) return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags((ConfigFlags)0);
        Raylib.InitWindow(Width, 160, title);
        DisplayProbe.LetGo();
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetExitKey(KeyboardKey.Escape);
        try
        {
            using var font = OverlayFont.Load(log);
            var lines = TextWrap.Lines(message, Width - 2 * Margin, line => Measure(font, line)).Select(Zeroed).ToArray();
            var height = Margin * 3 + (int)MathF.Ceiling(lines.Length * LineHeight) + ButtonHeight;
            Raylib.SetWindowSize(Width, height);
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowPosition((Raylib.GetMonitorWidth(monitor) - Width) / 2, (Raylib.GetMonitorHeight(monitor) - height) / 2);
            Raylib.SetTargetFPS(60);
            var button = new Rectangle((Width - ButtonWidth) / 2f, height - Margin - ButtonHeight, ButtonWidth, ButtonHeight);
            using var pointer = new RaylibPointerSource(X11PressWatch.Open(log));
            var keys = new RaylibKeySource();
            var held = false;
            while (!Raylib.WindowShouldClose() && !Answered(button, pointer, keys, ref held)) Draw(font, lines, button, look);
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return true;
    }

    /// <summary>
    /// Escape and the close button end the loop through Raylib itself; OK, Enter and Space end it
    /// here. A tap between two frames leaves no state to see: the game's own key and pointer
    /// sources keep such a key or click down for a frame.
    /// </summary>
    static bool Answered(Rectangle button, RaylibPointerSource pointer, RaylibKeySource keys, ref bool held)
    {
        var (down, at) = pointer.Read();
        var answered = held && !down && Raylib.CheckCollisionPointRec(at, button);
        held = down;
        keys.BeginSample();
        return answered || keys.IsDown(Key.Enter) || keys.IsDown(Key.KeypadEnter) || keys.IsDown(Key.Space);
    }

    static unsafe void Draw(OverlayFont font, byte[][] lines, Rectangle button, NoticeLook look)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RaylibOverlayPainter.ToRaylib(look.Background));
        var text = RaylibOverlayPainter.ToRaylib(look.Text);
        for (var i = 0; i < lines.Length; i++)
            fixed (byte* line = lines[i]) font.DrawLine(line, new Vector2(Margin, Margin + i * LineHeight), TextSize, text);
        var hover = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), button);
        Raylib.DrawRectangleRounded(button, 0.35f, 8, RaylibOverlayPainter.ToRaylib(hover ? look.ButtonHover : look.Button));
        var ok = Zeroed("OK");
        fixed (byte* caption = ok)
        {
            var width = font.MeasureLine(caption, TextSize);
            var at = new Vector2(button.X + (button.Width - width) / 2f, button.Y + (button.Height - TextSize) / 2f);
            font.DrawLine(caption, at, TextSize, RaylibOverlayPainter.ToRaylib(look.ButtonText));
        }
        Raylib.EndDrawing();
    }

    static unsafe float Measure(OverlayFont font, string line)
    {
        var bytes = Zeroed(line);
        fixed (byte* p = bytes) return font.MeasureLine(p, TextSize);
    }

    static byte[] Zeroed(string line) => Encoding.UTF8.GetBytes(line + "\0");
}
