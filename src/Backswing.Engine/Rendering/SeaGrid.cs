using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// The sea as a grid fitted to the camera each frame, so its corners can carry what changes
/// slowly across the water (the eye's direction, the fog, the swells' phases) and its pixels do
/// only the swell. Rows lie at set depths in front of the camera, each at most a tenth deeper than
/// the one before and at least a dozen pixels apart on screen (thinner rows would shade the same
/// blocks of pixels over and over); columns run from the left edge of the view to the right. The
/// rows reach from the nearest water in view to the far clip, and every cell is cut to the sea's
/// rectangle, so the grid covers exactly the water the plane showed. Plain C#, tested without a
/// window.
/// </summary>
internal sealed class SeaGrid : IDisposable
{
    public const int Columns = 12;
    public const int MaxRows = 128;
    public const float DepthStep = 0.1f;
    public const float MinRowPixels = 12f;

    /// <summary>Beyond this steepness (the camera's up axis this close to level) the view is left to the plane.</summary>
    const float SteepestUp = 0.05f;

    readonly GeometryChunk chunk = new();
    readonly float[] depths = new float[MaxRows + 1];
    readonly Vector3[] lattice = new Vector3[(MaxRows + 1) * (Columns + 1)];
    SeaView lastView;
    SeaRectangle lastSea;
    bool built;

    /// <summary>The grid's geometry, in the GPU's space like every chunk; the same stamp while the view and sea stay put.</summary>
    public GeometryChunk Chunk => chunk;

    /// <summary>Fits the grid to the view; false when the view is one it does not cover (camera at or under the water, or looking straight down or up).</summary>
    public bool Build(in SeaView view, in SeaRectangle sea)
    {
        if (view.Position.Y - sea.Height <= 1e-3f || view.Up.Y < SteepestUp) return false;
        if (built && view == lastView && sea == lastSea) return true;
        (lastView, lastSea, built) = (view, sea, true);
        chunk.Clear();
        var rows = Rows(view, sea.Height);
        if (rows == 0) return true;
        Fill(view, sea, rows);
        return true;
    }

    /// <summary>The depths of the rows; returns how many cells deep the grid is (0: no water in view).</summary>
    int Rows(in SeaView view, float height)
    {
        var (near, far, hits) = (float.MaxValue, 0f, 0);
        for (var corner = 0; corner < 4; corner++)
        {
            var across = (corner & 1) == 0 ? -1f : 1f;
            var upward = (corner & 2) == 0 ? -1f : 1f;
            var fall = view.Forward.Y + view.Right.Y * across * view.TanX + view.Up.Y * upward * view.TanY;
            if (fall >= 0f) continue;
            var depth = (height - view.Position.Y) / fall;
            (near, far, hits) = (MathF.Min(near, depth), MathF.Max(far, depth), hits + 1);
        }
        // Water in view shows in a corner of the screen: what lies below the horizon is a half of the screen.
        if (hits == 0) return 0;
        var first = Math.Clamp(near, view.Near, view.Far);
        var last = hits == 4 ? Math.Clamp(far, view.Near, view.Far) : view.Far;
        if (first >= last) return 0;
        depths[0] = first;
        var rows = 0;
        while (depths[rows] < last)
        {
            var next = rows == MaxRows - 1 ? last : MathF.Max(depths[rows] * (1f + DepthStep), DepthRowsAbove(view, height, depths[rows]));
            depths[++rows] = MathF.Min(next, last);
        }
        return rows;
    }

    /// <summary>The depth the middle of the screen reaches MinRowPixels above where it sees this depth (past the horizon: no limit).</summary>
    static float DepthRowsAbove(in SeaView view, float height, float depth)
    {
        var drop = height - view.Position.Y;
        var upward = (drop - depth * view.Forward.Y) / (view.Up.Y * depth * view.TanY);
        var fall = view.Forward.Y + view.Up.Y * view.TanY * (upward + 2f * MinRowPixels / view.ScreenHeight);
        return fall < 0f ? drop / fall : float.MaxValue;
    }

    void Fill(in SeaView view, in SeaRectangle sea, int rows)
    {
        for (var k = 0; k <= rows; k++)
            for (var i = 0; i <= Columns; i++)
            {
                // A hair past the screen's edges, so rounding never leaves a column of pixels bare.
                var p = view.OnPlane(depths[k], (2f * i / Columns - 1f) * 1.01f, sea.Height);
                lattice[k * (Columns + 1) + i] = p;
                chunk.AddVertex(p, Vector3.UnitY, sea.Color, sea.Shade, Vector2.Zero);
            }
        Span<Vector3> polygon = stackalloc Vector3[12];
        Span<Vector3> spare = stackalloc Vector3[12];
        for (var k = 0; k < rows; k++)
            for (var i = 0; i < Columns; i++)
            {
                var a = k * (Columns + 1) + i;
                var (b, c, d) = (a + 1, a + Columns + 2, a + Columns + 1);
                var inside = Inside(sea, a) + Inside(sea, b) + Inside(sea, c) + Inside(sea, d);
                if (inside == 4)
                {
                    AddFacingUp(a, b, c);
                    AddFacingUp(a, c, d);
                }
                else AddClipped(sea, polygon, spare, a, b, c, d);
            }
    }

    int Inside(in SeaRectangle sea, int corner) => sea.Contains(lattice[corner].X, lattice[corner].Z) ? 1 : 0;

    /// <summary>A cell that crosses the sea's edge: the part inside, cut along the edge, as a fan of triangles.</summary>
    void AddClipped(in SeaRectangle sea, Span<Vector3> polygon, Span<Vector3> spare, int a, int b, int c, int d)
    {
        (polygon[0], polygon[1], polygon[2], polygon[3]) = (lattice[a], lattice[b], lattice[c], lattice[d]);
        var count = SeaClip.ToRectangle(polygon, 4, spare, sea);
        if (count < 3) return;
        var first = chunk.VertexCount;
        for (var j = 0; j < count; j++) chunk.AddVertex(polygon[j], Vector3.UnitY, sea.Color, sea.Shade, Vector2.Zero);
        for (var j = 1; j + 1 < count; j++) AddFacingUp(first, first + j, first + j + 1);
    }

    /// <summary>Adds the triangle wound to face up, whichever way round its corners came.</summary>
    void AddFacingUp(int a, int b, int c)
    {
        var (pa, pb, pc) = (Game(a), Game(b), Game(c));
        if (Vector3.Cross(pb - pa, pc - pa).Y >= 0f) chunk.AddTriangle(a, b, c);
        else chunk.AddTriangle(a, c, b);
    }

    Vector3 Game(int i) => GeometryChunk.Mirror(chunk.Positions[i]);

    public void Dispose() => chunk.Dispose();
}
