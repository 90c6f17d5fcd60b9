using Backswing.Engine;

namespace Backswing;

/// <summary>
/// Looks for a display before the window is opened: on Linux the window library crashes the
/// process, rather than failing, when it finds no X server to talk to.
/// </summary>
internal static class DisplayCheck
{
    const string Hint = "; try --headless, or run under xvfb-run";

    public static void RequireDisplay()
    {
        if (!OperatingSystem.IsLinux()) return;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return;
            throw new WindowUnavailableException("No display to open a window on (DISPLAY is not set)" + Hint);
        }
        // A local server keeps a socket file while it runs. The window itself then makes the one
        // real connection: a test connection dropped half-way before it held the server up, and the
        // window's start with it, by some 60 ms. A file left by a server that died is caught there too,
        // with a message of its own.
        if (LocalSocket(display) is { } socket && !File.Exists(socket))
            throw new WindowUnavailableException($"No X server is running on display {display}" + Hint);
    }

    /// <summary>The socket of a local display like ":1" or ":1.0"; null for displays on other hosts.</summary>
    internal static string? LocalSocket(string display)
    {
        if (!display.StartsWith(':')) return null;
        var number = display[1..].Split('.')[0];
        return number.Length > 0 && number.All(char.IsAsciiDigit) ? $"/tmp/.X11-unix/X{number}" : null;
    }
}
