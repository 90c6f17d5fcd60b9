using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>
/// Local positions on the overlay, measured from a frame's pivot in the frame's own (unscaled)
/// units: what an element anchored at the frame's pivot takes as its anchored position.
/// </summary>
public static class OverlaySpace
{
    /// <summary>The frame's size in its own units (its drawn size with its scale taken out).</summary>
    public static Vector2 SizeOf(UiRect frame)
    {
        var scale = Safe(frame.Scale);
        return frame.CanvasRect.Size / scale;
    }

    /// <summary>Where the rectangle's pivot sits, as a local position in the frame.</summary>
    public static Vector2 PositionIn(UiRect rect, UiRect frame) => (PivotPoint(rect) - PivotPoint(frame)) / Safe(frame.Scale);

    static Vector2 PivotPoint(UiRect rect)
    {
        var r = rect.CanvasRect;
        return r.Min + rect.Pivot * r.Size;
    }

    // A frame shrunk to nothing in one axis has no local units there; treat it as unscaled.
    static Vector2 Safe(Vector2 scale) => new(MathF.Abs(scale.X) < 1e-6f ? 1f : scale.X, MathF.Abs(scale.Y) < 1e-6f ? 1f : scale.Y);
}
