namespace Backswing.Engine;

/// <summary>
/// Where the window was left: its windowed size and place on the desktop and whether it filled
/// the screen. Kept in the preference store so the next launch opens the window the same way. A
/// remembered value that makes no sense (a size out of range, a missing key) is ignored and the
/// window opens at its default.
/// </summary>
public sealed record WindowPlacement(int Width, int Height, int? X, int? Y, bool FullScreen)
{
    public const string WidthKey = "window_width";
    public const string HeightKey = "window_height";
    public const string XKey = "window_x";
    public const string YKey = "window_y";
    public const string FullScreenKey = "window_full_screen";

    public const int MinSide = 64;
    public const int MaxSide = 16384;

    /// <summary>The placement the store remembers, or null when it remembers no usable size.</summary>
    public static WindowPlacement? Read(PreferenceStore store)
    {
        var width = store.GetInt(WidthKey);
        var height = store.GetInt(HeightKey);
        if (!Usable(width) || !Usable(height)) return null;
        // A missing or unreadable coordinate reads as this, and the desktop then places the window.
        const int unknown = int.MinValue;
        var x = store.GetInt(XKey, unknown);
        var y = store.GetInt(YKey, unknown);
        var known = x != unknown && y != unknown;
        return new WindowPlacement(width, height, known ? x : null, known ? y : null, store.GetInt(FullScreenKey) == 1);
    }

    /// <summary>Writes the placement into the store (the caller saves the store).</summary>
    public void WriteTo(PreferenceStore store)
    {
        store.SetInt(WidthKey, Math.Clamp(Width, MinSide, MaxSide));
        store.SetInt(HeightKey, Math.Clamp(Height, MinSide, MaxSide));
        if (X is { } x && Y is { } y)
        {
            store.SetInt(XKey, x);
            store.SetInt(YKey, y);
        }
        store.SetInt(FullScreenKey, FullScreen ? 1 : 0);
    }

    static bool Usable(int side) => side is >= MinSide and <= MaxSide;
}
