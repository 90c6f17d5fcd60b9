using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// The root of an overlay: a portrait layout of 1080 x 1920 reference units scaled to the window.
/// The scale fits the reference width and a minimum height into the window
/// (scale = min(w / 1080, h / 1440)) and the canvas then grows to cover the window, so it is never
/// narrower than 1080 units nor shorter than 1440. Fitting the full 1920 would shrink every text
/// to a third in a landscape window; 1440 keeps a 1280 x 720 window's lettering as large as a
/// 540 x 960 one's, and the screens are laid out to fit that height. Centre-anchored content keeps
/// its proportions and stays on screen at any aspect, corner-anchored content sits in the
/// window's corners, and stretched panels fill the window.
/// Canvases are drawn by SortOrder, then in scene order; within a canvas, parents before children.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceSize = new(1080, 1920);

    public const float DefaultMinimumHeight = 1440f;

    public Vector2 ReferenceSize { get; set; } = DefaultReferenceSize;

    /// <summary>The canvas is never shorter than this many units: what a squat window must still hold.</summary>
    public float MinimumHeight { get; set; } = DefaultMinimumHeight;

    /// <summary>Higher orders are drawn later, on top, and take presses first.</summary>
    public int SortOrder { get; set; }

    /// <summary>The window this canvas covers, in pixels.</summary>
    public Vector2 ScreenSize => SceneObject.Scene?.ScreenSize ?? ReferenceSize;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => ScaleFor(ScreenSize, new Vector2(ReferenceSize.X, MathF.Min(ReferenceSize.Y, MinimumHeight)));

    /// <summary>The whole canvas in canvas units, from (0, 0) at the bottom left.</summary>
    public Rect UnitRect
    {
        get
        {
            var scale = ScaleFactor;
            return new Rect(0, 0, ScreenSize.X / scale, ScreenSize.Y / scale);
        }
    }

    /// <summary>The scale that fits the area into the screen.</summary>
    public static float ScaleFor(Vector2 screen, Vector2 reference)
    {
        if (screen.X <= 0 || screen.Y <= 0 || reference.X <= 0 || reference.Y <= 0) return 1f;
        return MathF.Min(screen.X / reference.X, screen.Y / reference.Y);
    }

    /// <summary>Maps a rectangle in canvas units (y up) to window pixels (y down).</summary>
    public Rect ToScreen(Rect units)
    {
        var scale = ScaleFactor;
        return new Rect(units.X * scale, ScreenSize.Y - (units.Y + units.Height) * scale, units.Width * scale, units.Height * scale);
    }

    /// <summary>Maps a window pixel to canvas units.</summary>
    public Vector2 ScreenToUnits(Vector2 screen)
    {
        var scale = ScaleFactor;
        return new Vector2(screen.X / scale, (ScreenSize.Y - screen.Y) / scale);
    }

    public override void OnEnable() => OverlayInput.For(Scene).Attach();
}
