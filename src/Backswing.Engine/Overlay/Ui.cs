using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// Short builders for overlay objects, so screens read as a list of their parts. Positions and
/// sizes are canvas units; an anchor is a point of the parent ((0, 0) bottom left, (1, 1) top
/// right) that the element's centre is placed from.
/// </summary>
public static class Ui
{
    /// <summary>A new canvas object (a dormant root until added to a scene, or a child of the parent).</summary>
    public static SceneObject Canvas(string name, SceneObject? parent = null, int sortOrder = 0)
    {
        var obj = parent?.AddChild(name) ?? new SceneObject(name);
        obj.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        return obj;
    }

    /// <summary>An empty element with its rectangle placed at an anchor point of the parent.</summary>
    public static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool active = true)
    {
        var obj = parent.AddChild(name, active: active);
        obj.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = anchor;
            r.AnchorMax = anchor;
            r.AnchoredPosition = position;
            r.SizeDelta = size;
        });
        return obj;
    }

    /// <summary>An empty element covering the whole parent (a tab, a layer).</summary>
    public static SceneObject Stretched(SceneObject parent, string name, bool active = true)
    {
        var obj = parent.AddChild(name, active: active);
        obj.AddComponent<UiRect>(r => r.Stretch());
        return obj;
    }

    public static UiImage Image(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite = null)
    {
        var obj = Element(parent, name, anchor, position, size);
        return obj.AddComponent<UiImage>(i =>
        {
            i.Color = color;
            i.Sprite = sprite;
        });
    }

    public static UiText Text(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var obj = Element(parent, name, anchor, position, size);
        return obj.AddComponent<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = fontSize;
            t.Color = color;
            t.Alignment = alignment;
        });
    }

    /// <summary>A button: a sprite image with a centred label that stretches over it.</summary>
    public static UiButton Button(SceneObject parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size, Color color, Action? onClick = null, Sprite? sprite = null)
    {
        var image = Image(parent, name, anchor, position, size, color, sprite ?? Sprite.Rounded);
        var labelObj = Stretched(image.SceneObject, "Label");
        labelObj.AddComponent<UiText>(t =>
        {
            t.Text = label;
            t.FontSize = size.Y * 0.45f;
            t.Color = Color.White;
        });
        return image.SceneObject.AddComponent<UiButton>(b => b.OnClick = onClick);
    }
}
