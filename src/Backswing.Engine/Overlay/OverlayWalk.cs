namespace Backswing.Engine;

/// <summary>The overlay's graphics in drawing order: root canvases by sort order then scene order, each walked parents first.</summary>
public static class OverlayWalk
{
    // The painter and the pointer both walk the overlay every frame; the walk keeps its own list
    // of canvases (one per thread, as tests run scenes side by side) so it makes no garbage.
    [ThreadStatic] static List<Canvas>? roots;

    /// <summary>Fills the list (cleared first) with the shown graphics, bottom first; the painter and the hit test share this order.</summary>
    public static void Collect(Scene scene, List<UiGraphic> into)
    {
        into.Clear();
        var canvases = roots ??= [];
        FillRootCanvases(scene, canvases);
        foreach (var canvas in canvases) Visit(canvas.SceneObject, into, null);
        canvases.Clear();
    }

    static void FillRootCanvases(Scene scene, List<Canvas> canvases)
    {
        scene.FindObjectsOfType(canvases);
        canvases.RemoveAll(static c => !c.Enabled || c.Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() != null);
        // A stable sort (insertion, the lists are short): equal orders keep the scene's order.
        for (var i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var j = i - 1;
            for (; j >= 0 && canvases[j].SortOrder > canvas.SortOrder; j--) canvases[j + 1] = canvases[j];
            canvases[j + 1] = canvas;
        }
    }

    /// <summary>Each graphic is handed the clip of the masks above it (window pixels), null when none clips it.</summary>
    static void Visit(SceneObject obj, List<UiGraphic> into, Rect? clip)
    {
        if (!obj.ActiveSelf) return;
        var components = obj.ComponentList;
        foreach (var component in components)
        {
            if (component is UiMask { Enabled: true } && obj.GetComponent<UiRect>() is { } maskRect) clip = Intersect(clip, maskRect.ScreenRect);
        }
        foreach (var component in components)
        {
            if (component is not UiGraphic { Enabled: true } graphic || graphic.GetComponent<UiRect>() == null) continue;
            graphic.ClipRect = clip;
            into.Add(graphic);
        }
        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++) Visit(transform.GetChild(i).SceneObject, into, clip);
    }

    static Rect Intersect(Rect? outer, Rect inner)
    {
        if (outer is not { } o) return inner;
        var min = System.Numerics.Vector2.Max(o.Min, inner.Min);
        var max = System.Numerics.Vector2.Max(min, System.Numerics.Vector2.Min(o.Max, inner.Max));
        return Rect.FromMinMax(min, max);
    }
}
