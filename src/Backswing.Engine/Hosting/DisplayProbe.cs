using System.Runtime.InteropServices;

namespace Backswing.Engine;

/// <summary>
/// Checks that a window can be opened before Raylib tries: on Linux, Raylib crashes the process
/// (rather than failing) when there is no X display or no OpenGL library, so the host asks X
/// itself first. Elsewhere the platform always has a desktop to open on.
/// </summary>
internal static class DisplayProbe
{
    /// <summary>The connection a successful look keeps open until the window has its own.</summary>
    static (nint Library, nint Close, nint Display)? held;

    /// <summary>Null when a window can be tried; otherwise why not.</summary>
    public static string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return "no X display (DISPLAY is not set)";
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl)) return "no OpenGL library (libGL.so.1) on this machine";
        NativeLibrary.Free(gl);
        var name = Environment.GetEnvironmentVariable("DISPLAY")!;
        return CanOpenDisplay(name) ? null : $"cannot connect to the X display '{name}'";
    }

    /// <summary>
    /// Opens the display DISPLAY names as the program sees it now: X left to read the variable
    /// itself would see the value the process began with, not one set since. The connection is
    /// held until the window has opened (LetGo): an X server with no other client (Xvfb, as
    /// xvfb-run starts it) resets itself when its last client leaves, and the window's own
    /// connection, made a moment later, then found it resetting, failed, and Raylib crashed.
    /// </summary>
    static unsafe bool CanOpenDisplay(string name)
    {
        LetGo();
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return false;
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            NativeLibrary.Free(x11);
            return false;
        }
        var utf8 = Marshal.StringToCoTaskMemUTF8(name);
        nint display;
        try
        {
            display = ((delegate* unmanaged<nint, nint>)open)(utf8);
        }
        finally
        {
            Marshal.FreeCoTaskMem(utf8);
        }
        if (display == 0)
        {
            NativeLibrary.Free(x11);
            return false;
        }
        held = (x11, close, display);
        return true;
    }

    /// <summary>Closes the connection the last look held open (the window has its own by now); nothing when none is held.</summary>
    public static unsafe void LetGo()
    {
        if (held is not { } h) return;
        held = null;
        ((delegate* unmanaged<nint, int>)h.Close)(h.Display);
        NativeLibrary.Free(h.Library);
    }
}
