using System.Numerics;

namespace Backswing.Engine;

/// <summary>An axis-aligned scale and offset from an element's frame to canvas units: canvas = Offset + p * Scale.</summary>
internal readonly record struct UiMap(Vector2 Offset, Vector2 Scale)
{
    public static readonly UiMap Identity = new(Vector2.Zero, Vector2.One);

    public Vector2 Apply(Vector2 p) => Offset + p * Scale;

    /// <summary>Maps both corners; a negative scale (a mirrored element) still gives a rectangle with a positive size.</summary>
    public Rect Apply(Rect r)
    {
        var a = Apply(r.Min);
        var b = Apply(r.Max);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>This map after a scale about a pivot in the element's own frame.</summary>
    public UiMap ThenScaleAbout(Vector2 pivot, Vector2 scale) => new(Offset + pivot * (Vector2.One - scale) * Scale, scale * Scale);
}
