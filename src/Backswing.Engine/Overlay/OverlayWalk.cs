namespace Backswing.Engine;

/// <summary>The overlay's graphics in drawing order: root canvases by sort order then scene order, each walked parents first.</summary>
public static class OverlayWalk
{
    /// <summary>Fills the list (cleared first) with the shown graphics, bottom first; the painter and the hit test share this order.</summary>
    public static void Collect(Scene scene, List<UiGraphic> into)
    {
        into.Clear();
        foreach (var canvas in RootCanvases(scene)) Visit(canvas.SceneObject, into, null);
    }

    public static List<Canvas> RootCanvases(Scene scene)
    {
        var canvases = scene.FindObjectsOfType<Canvas>();
        canvases.RemoveAll(static c => !c.Enabled || c.Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() != null);
        // A stable sort: equal orders keep the scene's order.
        return [.. canvases.OrderBy(static c => c.SortOrder)];
    }

    /// <summary>Each graphic is handed the clip of the masks above it (window pixels), null when none clips it.</summary>
    static void Visit(SceneObject obj, List<UiGraphic> into, Rect? clip)
    {
        if (!obj.ActiveSelf) return;
        foreach (var component in obj.Components)
        {
            if (component is UiMask { Enabled: true } && obj.GetComponent<UiRect>() is { } maskRect) clip = Intersect(clip, maskRect.ScreenRect);
        }
        foreach (var component in obj.Components)
        {
            if (component is not UiGraphic { Enabled: true } graphic || graphic.GetComponent<UiRect>() == null) continue;
            graphic.ClipRect = clip;
            into.Add(graphic);
        }
        foreach (var child in obj.Transform.Children) Visit(child.SceneObject, into, clip);
    }

    static Rect Intersect(Rect? outer, Rect inner)
    {
        if (outer is not { } o) return inner;
        var min = System.Numerics.Vector2.Max(o.Min, inner.Min);
        var max = System.Numerics.Vector2.Max(min, System.Numerics.Vector2.Min(o.Max, inner.Max));
        return Rect.FromMinMax(min, max);
    }
}
