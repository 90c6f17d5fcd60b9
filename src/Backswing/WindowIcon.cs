using Backswing.Content.Icon;
using Backswing.Engine;

namespace Backswing;

/// <summary>
/// The game's icon on its window: the picture the release packages carry, at the size desktops
/// show in a title bar and a task switcher. It is painted in code, a few tens of milliseconds of
/// arithmetic, so it is begun on a worker when the program starts and is ready, the window's
/// opening having covered it, by the time the window shows it.
/// </summary>
internal static class WindowIcon
{
    const int Side = 64;

    static Task<byte[]>? painting;

    /// <summary>Starts painting the icon on a worker (once; called on the main thread).</summary>
    public static void BeginPainting() => painting ??= Task.Run(() => GameIcon.Rgba(Side));

    /// <summary>Puts the icon on the window, waiting for the painting if it is not done yet.</summary>
    public static void Show(WindowHost host)
    {
        BeginPainting();
        host.SetIcon(painting!.GetAwaiter().GetResult(), Side);
    }
}
