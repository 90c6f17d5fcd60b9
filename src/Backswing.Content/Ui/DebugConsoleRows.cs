using System.Numerics;
using Backswing.Engine;

namespace Backswing.Content.UI;

/// <summary>
/// Lays the console's rows down its list from the top, one under the other: section headings,
/// buttons, look steppers, text fields and switches, each a caption on the left and its control
/// on the right. Big enough to hit with a finger on a phone and to read at half size on a small window.
/// </summary>
internal sealed class DebugConsoleRows(SceneObject content)
{
    public const float RowHeight = 110f;
    public const float Gap = 18f;
    public const float Width = 980f;
    const float FontSize = 44f;
    const float ControlHeight = 96f;

    float y;

    /// <summary>The height of everything laid so far, for the list's length.</summary>
    public float Height => y + Gap;

    public void Heading(string caption)
    {
        var row = Row("Heading " + caption, 90f);
        UiStyle.Label(row, "Caption", caption, UiStyle.Centre, new Vector2(0, -6), new Vector2(Width, 70), 40, UiPalette.Gold, TextAlignment.BottomLeft);
    }

    public UiButton Button(string name, string caption, Color color)
    {
        var row = Row(name + " row", RowHeight);
        var button = Ui.Button(row, name, caption, UiStyle.Centre, Vector2.Zero, new Vector2(Width, ControlHeight), color, sprite: Sprite.Pill);
        LabelOf(button).FontSize = FontSize;
        return button;
    }

    /// <summary>A caption, then a previous and a next button round the present name.</summary>
    public (UiButton Prev, UiText Name, UiButton Next) Stepper(string caption, string prevName, string nextName)
    {
        var row = Row(caption + " row", RowHeight);
        Caption(row, caption, 300);
        var prev = Ui.Button(row, prevName, "<", UiStyle.Centre, new Vector2(-40, 0), new Vector2(120, ControlHeight), UiPalette.Sky, sprite: Sprite.Pill);
        var next = Ui.Button(row, nextName, ">", UiStyle.Centre, new Vector2(430, 0), new Vector2(120, ControlHeight), UiPalette.Sky, sprite: Sprite.Pill);
        var name = UiStyle.Label(row, "Name", "", UiStyle.Centre, new Vector2(195, 0), new Vector2(320, ControlHeight), 38);
        return (prev, name, next);
    }

    /// <summary>A caption and a field; the placeholder shows the present value while the field is empty.</summary>
    public (UiTextField Field, UiText Placeholder) Field(string name, string caption)
    {
        var row = Row(name + " row", RowHeight);
        Caption(row, caption, 400);
        var backing = Ui.Image(row, name, UiStyle.Centre, new Vector2(240, 0), new Vector2(500, ControlHeight), Color.White.WithAlpha(0.16f), Sprite.Rounded);
        backing.SceneObject.AddComponent<UiButton>();
        var text = Ui.Text(backing.SceneObject, "Text", "", UiStyle.Centre, Vector2.Zero, new Vector2(460, ControlHeight - 20), FontSize, UiPalette.Text, TextAlignment.Left);
        var placeholder = Ui.Text(backing.SceneObject, "Placeholder", "", UiStyle.Centre, Vector2.Zero, new Vector2(460, ControlHeight - 20), FontSize, UiPalette.TextSoft.WithAlpha(0.6f), TextAlignment.Left);
        var field = backing.SceneObject.AddComponent<UiTextField>(f =>
        {
            f.TextComponent = text;
            f.Placeholder = placeholder;
            f.Backing = backing;
            f.MaxLength = 40;
        });
        return (field, placeholder);
    }

    /// <summary>A caption and an ON/OFF switch; a press on the caption flips it too.</summary>
    public UiToggle Switch(string caption)
    {
        var row = Row(DebugNames.Switch(caption) + " row", RowHeight);
        var backing = Ui.Image(row, DebugNames.Switch(caption), UiStyle.Centre, Vector2.Zero, new Vector2(Width, ControlHeight), UiPalette.PanelLight, Sprite.Pill);
        backing.SceneObject.AddComponent<UiButton>();
        var label = Caption(backing.SceneObject, caption, 700);
        label.Rect.AnchoredPosition += new Vector2(20, 0);
        var pill = Ui.Image(backing.SceneObject, "Switch", new Vector2(1f, 0.5f), new Vector2(-110, 0), new Vector2(180, 76), UiPalette.Muted, Sprite.Pill);
        pill.RaycastTarget = false;
        var on = Ui.Text(pill.SceneObject, "On", "ON", UiStyle.Centre, Vector2.Zero, new Vector2(160, 70), 40, UiPalette.Text);
        var off = Ui.Text(pill.SceneObject, "Off", "OFF", UiStyle.Centre, Vector2.Zero, new Vector2(160, 70), 40, UiPalette.TextSoft);
        return backing.SceneObject.AddComponent<UiToggle>(t =>
        {
            t.Backing = pill;
            t.Mark = on;
            t.OffMark = off;
            t.OnColor = UiPalette.Go;
            t.OffColor = UiPalette.Muted;
        });
    }

    SceneObject Row(string name, float height)
    {
        var row = Ui.Element(content, name, UiStyle.Top, new Vector2(0, -(y + Gap + height * 0.5f)), new Vector2(Width, height));
        y += Gap + height;
        return row;
    }

    static UiText Caption(SceneObject row, string caption, float width) =>
        UiStyle.Label(row, "Caption", caption, new Vector2(0f, 0.5f), new Vector2(width * 0.5f, 0), new Vector2(width, ControlHeight), FontSize, UiPalette.Text, TextAlignment.Left);

    static UiText LabelOf(UiButton button) => button.GetComponentInChildren<UiText>()!;
}
