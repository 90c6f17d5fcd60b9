/*
 * Checks the grid that draws the sea for one camera view, clipped to the sea's rectangle. SeaScene
 * sets up the camera and water and finds the rectangle in what the collector gathered; SeaView.Of
 * describes the view, and Build turns both into triangles in the grid's Chunk. Build's result and
 * its index count are separate answers: false leaves the view to the plain plane, while true with
 * no indices means no water is in sight. The coverage test checks the triangles against rays cast
 * independently, using the helpers at the end.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Rendering;

public class SeaGridTests
{
    static readonly Vector2 Portrait = new(1080, 1920);

    /// <summary>Camera place, its Euler angles (pitch, yaw, roll) and the window: play, the bridge, a turned and tilted look, the sea's far and side edges in view, a steep look down, a wide window.</summary>
    public static TheoryData<Vector3, Vector3, Vector2> Views => new()
    {
        { new Vector3(0, 8.5f, -10.5f), new Vector3(23, 0, 0), Portrait },
        { new Vector3(0, 12f, 92f), new Vector3(32, 0, 0), Portrait },
        { new Vector3(5, 4f, 100f), new Vector3(20, 30, 10), Portrait },
        { new Vector3(0, 9f, 700f), new Vector3(15, 0, 0), Portrait },
        { new Vector3(560, 6f, 0f), new Vector3(10, 80, 0), new Vector2(540, 960) },
        { new Vector3(0, 30f, 50f), new Vector3(75, 0, 0), Portrait },
        { new Vector3(0, 2.5f, 40f), new Vector3(5, -10, 0), new Vector2(1280, 720) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void CoversExactlyTheWaterInView(Vector3 position, Vector3 angles, Vector2 screen)
    {
        var (scene, sea) = SeaScene(position, angles, screen);
        using var grid = new SeaGrid();
        var view = SeaView.Of(scene.Camera, screen);
        Assert.True(grid.Build(view, sea));
        var triangles = Triangles(grid.Chunk);
        Assert.NotEmpty(triangles);
        Assert.All(triangles, t => Assert.True(Vector3.Cross(t.B - t.A, t.C - t.A).Y > 0f, "every piece faces up"));
        // The fixed seed makes a failing ray fail again on the next run.
        var random = new Random(7);
        var (seen, checkedPoints) = (0, 0);
        for (var i = 0; i < 3000; i++)
        {
            var (vx, vy) = (random.NextSingle() * 2f - 1f, random.NextSingle() * 2f - 1f);
            // The ray is not normalised: its part along Forward is exactly 1, so the multiple of
            // it that reaches the water is a depth comparable with Near and Far.
            var ray = view.Forward + view.Right * (vx * view.TanX) + view.Up * (vy * view.TanY);
            if (ray.Y >= 0f) continue;
            // Solves position.Y + ray.Y x depth = sea.Height. From 8.5 above a sea at 0, a ray
            // falling 0.5 per unit of depth meets it at depth 17. Level and rising rays were
            // skipped above, so there is no division by zero.
            var depth = (sea.Height - position.Y) / ray.Y;
            // A thin margin at both clip planes keeps rounding from deciding whether a point
            // counts as in view.
            if (depth < view.Near * 1.001f || depth > view.Far * 0.999f) continue;
            var p = position + ray * depth;
            if (NearEdge(sea, p)) continue;
            var water = sea.Contains(p.X, p.Z);
            // Checked both ways: water in view must lie under a triangle, and points past the
            // sea's edge must not.
            Assert.Equal(water, triangles.Any(t => Covers(t, p)));
            checkedPoints++;
            if (water) seen++;
        }
        // Guards against a view in which nearly all rays were skipped and the loop proved nothing.
        Assert.True(seen > 100, $"only {seen} of {checkedPoints} points in view were on the water");
    }

    [Fact]
    public void CellsMeetAtTheSeaEdge_WithNoCrackBetweenThem()
    {
        var sea = new SeaRectangle(-10, 10, -10, 10, 0, 0xffffffff, Vector2.Zero);
        // Two cells sharing the side from (9, 0, 1) to (11, 0, 2), which the sea's right edge cuts.
        Span<Vector3> left = [new(7, 0, 0), new(9, 0, 1), new(11, 0, 2), new(7, 0, 3)];
        Span<Vector3> right = [new(9, 0, 1), new(13, 0, 0), new(13, 0, 3), new(11, 0, 2)];
        Span<Vector3> spare = stackalloc Vector3[12];
        Span<Vector3> a = stackalloc Vector3[12];
        Span<Vector3> b = stackalloc Vector3[12];
        left.CopyTo(a);
        right.CopyTo(b);
        // The clipped polygon ends up back in the span passed in, and the return value is its
        // corner count. Four sides can add at most one corner each to a convex four-cornered cell,
        // so 8 of the 12 places suffice.
        var na = SeaClip.ToRectangle(a, 4, spare, sea);
        var nb = SeaClip.ToRectangle(b, 4, spare, sea);
        var cut = a[..na].ToArray().Where(p => p.X == 10f && p.Z > 1f && p.Z < 2f).ToArray();
        Assert.Single(cut);
        // The side crosses x = 10 midway, at z = 1.5. Both cells must give the identical point,
        // since even a difference in the last bit could open a crack between them.
        Assert.Contains(cut[0], b[..nb].ToArray());
    }

    [Fact]
    public void KeepsItsGeometry_WhileTheViewStaysPut()
    {
        var (scene, sea) = SeaScene(new Vector3(0, 8.5f, -10.5f), new Vector3(23, 0, 0), Portrait);
        using var grid = new SeaGrid();
        grid.Build(SeaView.Of(scene.Camera, Portrait), sea);
        var stamp = grid.Chunk.Stamp;
        grid.Build(SeaView.Of(scene.Camera, Portrait), sea);
        // An unchanged stamp shows that the second Build kept the geometry; moving the camera by
        // half a unit must give a new one.
        Assert.Equal(stamp, grid.Chunk.Stamp);
        scene.Camera.Transform.Position += new Vector3(0, 0, 0.5f);
        grid.Build(SeaView.Of(scene.Camera, Portrait), sea);
        Assert.NotEqual(stamp, grid.Chunk.Stamp);
    }

    [Theory]
    [InlineData(-1f, 23f)] // under the water
    [InlineData(8.5f, 90f)] // straight down
    public void LeavesViewsItDoesNotCover_ToThePlane(float height, float pitch)
    {
        var (scene, sea) = SeaScene(new Vector3(0, height, 0), new Vector3(pitch, 0, 0), Portrait);
        using var grid = new SeaGrid();
        Assert.False(grid.Build(SeaView.Of(scene.Camera, Portrait), sea));
    }

    [Fact]
    public void LooksUpAtTheSky_DrawsNoWater()
    {
        var (scene, sea) = SeaScene(new Vector3(0, 5, 0), new Vector3(-60, 0, 0), Portrait);
        using var grid = new SeaGrid();
        // Build still answers true here: an empty chunk is a valid picture of this view, so
        // nothing falls back to the plane.
        Assert.True(grid.Build(SeaView.Of(scene.Camera, Portrait), sea));
        Assert.Equal(0, grid.Chunk.IndexCount);
    }

    /// <summary>The game's sea: a lit water plane 1200 across, its middle 200 down the course.</summary>
    static (RenderScene Scene, SeaRectangle Sea) SeaScene(Vector3 position, Vector3 angles, Vector2 screen)
    {
        var scene = new RenderScene();
        scene.Scene.ScreenSize = screen;
        scene.Camera.FarClip = 400f;
        scene.Camera.Transform.Position = position;
        scene.Camera.Transform.EulerAngles = angles;
        var water = scene.AddRenderer(new Vector3(0, 0, 200), PrimitiveShape.Plane, new Material(new Color(0.02f, 0.55f, 0.86f)) { Water = true });
        // Centred on z = 200, the sea spans x from -600 to 600 and z from -400 to 800. The far
        // clip of 400 thus brings its edges into sight only from places near them, as in the views
        // at z = 700 and x = 560.
        water.Transform.LocalScale = new Vector3(1200, 1, 1200);
        var collector = scene.Collect();
        Assert.True(SeaRectangle.TryFind(collector.SettledWater, collector.Water, out var sea));
        return (scene, sea);
    }

    /// <summary>
    /// Points within 0.01 of an edge's line are left out of the coverage check, because rounding
    /// could put them on either side.
    /// </summary>
    static bool NearEdge(SeaRectangle sea, Vector3 p) =>
        MathF.Min(MathF.Abs(p.X - sea.MinX), MathF.Abs(p.X - sea.MaxX)) < 0.01f || MathF.Min(MathF.Abs(p.Z - sea.MinZ), MathF.Abs(p.Z - sea.MaxZ)) < 0.01f;

    readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C);

    /// <summary>The grid's triangles in the game's space, wound as the game winds them.</summary>
    static List<Triangle> Triangles(GeometryChunk chunk)
    {
        var list = new List<Triangle>();
        for (var i = 0; i + 2 < chunk.IndexCount; i += 3)
        {
            // Mirroring a point a second time brings it back, so the same call that made the GPU
            // positions undoes them.
            Vector3 At(int j) => GeometryChunk.Mirror(chunk.Positions[chunk.Indices[j]]);
            // Stored reversed for the mirrored GPU space (see GeometryChunk.AddTriangle).
            list.Add(new Triangle(At(i), At(i + 2), At(i + 1)));
        }
        return list;
    }

    static bool Covers(Triangle t, Vector3 p)
    {
        // Gives twice the signed area of a, b and p seen in the xz plane, so its sign tells on
        // which side of the line from a to b the point lies.
        static float Side(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Z - a.Z) - (b.Z - a.Z) * (p.X - a.X);
        var (s1, s2, s3) = (Side(t.A, t.B, p), Side(t.B, t.C, p), Side(t.C, t.A, p));
        // Side grows with the edge's length as well as the distance from it, so the tolerance
        // grows with the triangle's size. It lets a point on a border shared by two triangles
        // count as covered.
        var scale = 1e-4f * MathF.Max(1f, (t.B - t.A).LengthSquared() + (t.C - t.A).LengthSquared());
        // Accepting all three sides with either sign makes the answer independent of winding,
        // which the coverage test checks separately.
        return (s1 >= -scale && s2 >= -scale && s3 >= -scale) || (s1 <= scale && s2 <= scale && s3 <= scale);
    }
}
