namespace Backswing.Engine;

/// <summary>
/// A line (or lines, split on '\n') of text in its rectangle. The font size is in canvas units;
/// a text too wide for its rectangle is drawn smaller to fit when ShrinkToFit is set.
/// </summary>
public sealed class UiText : UiGraphic
{
    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 60f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool ShrinkToFit { get; set; } = true;

    /// <summary>An outline of this colour is drawn behind the letters when its width (canvas units) is above 0.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    public float OutlineWidth { get; set; }

    /// <summary>Texts let presses through to what lies below unless told otherwise (a button's label still presses its button).</summary>
    public override bool RaycastTarget { get; set; }
}
