using System.Runtime.InteropServices;

namespace Backswing.Engine;

/// <summary>
/// Counts presses of the left mouse button as the X server sends them, on a connection of its
/// own that listens to the raw button events (which any client may hear, unlike a window's own
/// button events). The window library keeps only the button's state at each frame, so a click
/// pressed and let go between two frames leaves no trace there; this watch still sees its press.
/// Where there is no X server (Wayland alone, Windows, macOS) or no input extension, it counts
/// nothing and the window's own state is all there is.
/// </summary>
internal sealed unsafe partial class X11PressWatch : IDisposable
{
    const int GenericEvent = 35;
    const int RawButtonPress = 15;
    const int AllMasterDevices = 1;
    const int LeftButton = 1;

    readonly IntPtr display;
    readonly int opcode;
    readonly byte* xevent = (byte*)NativeMemory.AllocZeroed(192);

    X11PressWatch(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>A watch on the desktop's X server, or null where there is none to listen to.</summary>
    public static X11PressWatch? Open(ILog log)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            if (!Listen(display, out var opcode))
            {
                XCloseDisplay(display);
                log.Info("The X server has no raw input events: a click quicker than a frame may go unseen");
                return null;
            }
            return new X11PressWatch(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    static bool Listen(IntPtr display, out int opcode)
    {
        if (XQueryExtension(display, "XInputExtension", out opcode, out _, out _) == 0) return false;
        int major = 2, minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0) return false;
        var bits = stackalloc byte[4];
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        var mask = new XIEventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
        if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0) return false;
        XFlush(display);
        return true;
    }

    /// <summary>The left-button presses the server reported since the last call.</summary>
    public int TakePresses()
    {
        var presses = 0;
        while (XPending(display) > 0)
        {
            XNextEvent(display, xevent);
            if (*(int*)xevent != GenericEvent || *(int*)(xevent + 32) != opcode) continue;
            if (XGetEventData(display, xevent) == 0) continue;
            var data = *(byte**)(xevent + 48);
            if (*(int*)(xevent + 36) == RawButtonPress && data != null && *(int*)(data + 56) == LeftButton) presses++;
            XFreeEventData(display, xevent);
        }
        return presses;
    }

    public void Dispose()
    {
        XCloseDisplay(display);
        NativeMemory.Free(xevent);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, byte* xevent);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(IntPtr display, byte* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, byte* cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, XIEventMask* masks, int count);
}
