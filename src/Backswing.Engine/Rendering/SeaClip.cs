using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// Cuts a flat convex polygon to a sea rectangle, one edge of it at a time. Where a cut crosses a
/// side two cells share, both work it out from the same end, so the two cells meet at the very
/// same point and no crack of background shows between them.
/// </summary>
internal static class SeaClip
{
    /// <summary>Cuts the polygon's first count corners in place (room for 12: a quad cut four times has at most 8); returns how many are left.</summary>
    public static int ToRectangle(Span<Vector3> polygon, int count, Span<Vector3> spare, in SeaRectangle sea)
    {
        count = Cut(polygon, count, spare, 0, sea.MinX, 1f);
        count = Cut(spare, count, polygon, 0, sea.MaxX, -1f);
        count = Cut(polygon, count, spare, 2, sea.MinZ, 1f);
        return Cut(spare, count, polygon, 2, sea.MaxZ, -1f);
    }

    /// <summary>Keeps the part where side * (axis - value) is at least 0; axis 0 is x, 2 is z.</summary>
    static int Cut(ReadOnlySpan<Vector3> from, int count, Span<Vector3> to, int axis, float value, float side)
    {
        var kept = 0;
        for (var j = 0; j < count; j++)
        {
            var p = from[j];
            var q = from[(j + 1) % count];
            var pIn = side * (p[axis] - value) >= 0f;
            var qIn = side * (q[axis] - value) >= 0f;
            if (pIn) to[kept++] = p;
            if (pIn != qIn) to[kept++] = Crossing(p, q, axis, value);
        }
        return kept;
    }

    static Vector3 Crossing(Vector3 p, Vector3 q, int axis, float value)
    {
        // From the lesser end, so the side's two cells (which walk it opposite ways) agree to the bit.
        if (q.X < p.X || (q.X == p.X && q.Z < p.Z)) (p, q) = (q, p);
        var t = (value - p[axis]) / (q[axis] - p[axis]);
        var x = p + (q - p) * t;
        x[axis] = value;
        return x;
    }
}
