using Backswing.Content.Icon;
using Backswing.Engine;

namespace Backswing;

/// <summary>The game's icon on its window: the picture the release packages carry, at the size desktops show in a title bar and a task switcher.</summary>
internal static class WindowIcon
{
    const int Side = 64;

    public static void Show(WindowHost host) => host.SetIcon(GameIcon.Rgba(Side), Side);
}
