namespace Backswing.Engine;

/// <summary>The overlay's graphics in drawing order: root canvases by sort order then scene order, each walked parents first.</summary>
public static class OverlayWalk
{
    /// <summary>Fills the list (cleared first) with the shown graphics, bottom first; the painter and the hit test share this order.</summary>
    public static void Collect(Scene scene, List<UiGraphic> into)
    {
        into.Clear();
        foreach (var canvas in RootCanvases(scene)) Visit(canvas.SceneObject, into);
    }

    public static List<Canvas> RootCanvases(Scene scene)
    {
        var canvases = scene.FindObjectsOfType<Canvas>();
        canvases.RemoveAll(static c => !c.Enabled || c.Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() != null);
        // A stable sort: equal orders keep the scene's order.
        return [.. canvases.OrderBy(static c => c.SortOrder)];
    }

    static void Visit(SceneObject obj, List<UiGraphic> into)
    {
        if (!obj.ActiveSelf) return;
        foreach (var component in obj.Components)
            if (component is UiGraphic { Enabled: true } graphic && graphic.GetComponent<UiRect>() != null) into.Add(graphic);
        foreach (var child in obj.Transform.Children) Visit(child.SceneObject, into);
    }
}
