using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// The place of an overlay element inside its parent's rectangle, like a rect transform: the
/// anchors pick two points of the parent (as fractions, (0, 0) bottom left), the size delta is
/// added to the distance between them, the pivot is the point of this rectangle that sits at the
/// anchors' pivot-weighted point plus the anchored position. The object's local scale (x, y)
/// scales the rectangle, and its children, about the pivot. All in canvas units.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The canvas this element belongs to: the nearest one up the parent chain.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>Where the element is drawn, in canvas units (bottom left origin), scales applied.</summary>
    public Rect CanvasRect
    {
        get
        {
            var (local, map) = Resolve();
            return map.Apply(local);
        }
    }

    /// <summary>Where the element is drawn in window pixels (top left origin), as the pointer reports positions.</summary>
    public Rect ScreenRect
    {
        get
        {
            var canvas = Canvas;
            return canvas != null ? canvas.ToScreen(CanvasRect) : CanvasRect;
        }
    }

    /// <summary>The combined scale of this element and its parents, for sizing text and outlines.</summary>
    public Vector2 Scale => Resolve().Map.Scale;

    /// <summary>Stretches over the parent with the given margins in canvas units (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
    }

    /// <summary>This rectangle in its parent's frame (before its own scale) and the map from its frame to canvas units.</summary>
    internal (Rect Local, UiMap Map) Resolve()
    {
        var canvas = SceneObject.GetComponent<Canvas>();
        if (canvas != null) return (canvas.UnitRect, UiMap.Identity);
        var (parentRect, parentMap) = ParentFrame();
        var anchorMin = parentRect.Min + AnchorMin * parentRect.Size;
        var anchorMax = parentRect.Min + AnchorMax * parentRect.Size;
        var size = anchorMax - anchorMin + SizeDelta;
        var pivotPoint = anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
        var min = pivotPoint - Pivot * size;
        var local = new Rect(min.X, min.Y, size.X, size.Y);
        var scale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        return (local, parentMap.ThenScaleAbout(pivotPoint, scale));
    }

    (Rect, UiMap) ParentFrame()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var rect = t.SceneObject.GetComponent<UiRect>();
            if (rect != null) return rect.Resolve();
            var canvas = t.SceneObject.GetComponent<Canvas>();
            if (canvas != null) return (canvas.UnitRect, UiMap.Identity);
        }
        return (new Rect(0, 0, Canvas.DefaultReferenceSize.X, Canvas.DefaultReferenceSize.Y), UiMap.Identity);
    }
}
