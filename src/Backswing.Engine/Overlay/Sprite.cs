namespace Backswing.Engine;

/// <summary>
/// A picture for an image, drawn procedurally by the painter: a named shape with an optional
/// corner roundness (for rounded rectangles, 0 to 1 of the shorter side) and ring thickness (for
/// rings, a fraction of the radius). Sprites are values: two with the same fields look the same.
/// </summary>
public sealed record Sprite(string Name, SpriteShape Shape, float Roundness = 0.25f, float Thickness = 0.2f)
{
    public static readonly Sprite Square = new("square", SpriteShape.Rectangle);
    public static readonly Sprite Rounded = new("rounded", SpriteShape.RoundedRectangle);
    public static readonly Sprite Pill = new("pill", SpriteShape.RoundedRectangle, 1f);
    public static readonly Sprite Circle = new("circle", SpriteShape.Circle);
    public static readonly Sprite Ring = new("ring", SpriteShape.Ring);

    public override string ToString() => Name;
}
