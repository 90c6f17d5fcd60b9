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
        if (LocalSocket(display) is { } socket && !Answers(socket))
            throw new WindowUnavailableException($"No X server is running on display {display}" + Hint);
    }

    /// <summary>Whether an X server listens on the local socket (a connection is made and dropped at once).</summary>
    static bool Answers(string socket)
    {
        if (!File.Exists(socket)) return false;
        try
        {
            using var probe = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
            probe.Connect(new System.Net.Sockets.UnixDomainSocketEndPoint(socket));
            return true;
        }
        catch (System.Net.Sockets.SocketException)
        {
            return false;
        }
    }

    /// <summary>The socket of a local display like ":1" or ":1.0"; null for displays on other hosts.</summary>
    internal static string? LocalSocket(string display)
    {
        if (!display.StartsWith(':')) return null;
        var number = display[1..].Split('.')[0];
        return number.Length > 0 && number.All(char.IsAsciiDigit) ? $"/tmp/.X11-unix/X{number}" : null;
    }
}
