using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// The shared meshes of the built-in shapes, made once on first use. Round shapes come in levels
/// of detail: software GL shades every vertex on one thread, so a ball a few pixels across gets
/// a coarse mesh and only what fills the screen gets a fine one.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>Levels of detail, finest first.</summary>
    public const int DetailLevels = 3;

    static readonly (int Slices, int Stacks)[] Detail = [(24, 16), (12, 8), (8, 6)];

    static readonly Lazy<MeshData>[] Meshes = Enumerable.Range(0, 6 * DetailLevels)
        .Select(i => new Lazy<MeshData>(() => BuildShape((PrimitiveShape)(i / DetailLevels), Detail[i % DetailLevels].Slices, Detail[i % DetailLevels].Stacks)))
        .ToArray();

    /// <summary>The finest mesh of the shape.</summary>
    public static MeshData Get(PrimitiveShape shape) => Get(shape, 0);

    /// <summary>The shape's mesh at a level of detail (0 finest; cubes and planes are the same at every level).</summary>
    public static MeshData Get(PrimitiveShape shape, int level) =>
        Meshes[(int)shape * DetailLevels + Math.Clamp(level, 0, DetailLevels - 1)].Value;

    static MeshData BuildShape(PrimitiveShape shape, int slices, int stacks) => shape switch
    {
        PrimitiveShape.Cube => BuildCube(),
        PrimitiveShape.Sphere => BuildRoundShape("Sphere", 0f, slices, stacks),
        PrimitiveShape.Cylinder => BuildCylinder(slices),
        PrimitiveShape.Capsule => BuildRoundShape("Capsule", 0.5f, slices, stacks),
        PrimitiveShape.Cone => BuildCone(slices),
        _ => BuildPlane(),
    };

    static MeshData BuildCube()
    {
        var b = new MeshBuilder("Cube");
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            var i0 = b.AddVertex(c - (u + v) * 0.5f, n);
            var i1 = b.AddVertex(c + (u - v) * 0.5f, n);
            var i2 = b.AddVertex(c + (u + v) * 0.5f, n);
            var i3 = b.AddVertex(c - (u - v) * 0.5f, n);
            b.AddQuad(i0, i1, i2, i3);
        }
        return b.Build();
    }

    /// <summary>A sphere of radius 0.5, its two halves pulled apart by stretch each way (a capsule).</summary>
    static MeshData BuildRoundShape(string name, float stretch, int slices, int stacks)
    {
        var b = new MeshBuilder(name);
        var rows = new List<int>();
        for (var i = 0; i <= stacks; i++)
        {
            var theta = MathF.PI * i / stacks;
            var shift = i <= stacks / 2 ? stretch : -stretch;
            AddRing(b, rows, theta, shift, slices);
            // The equator is doubled on a capsule so its straight middle part gets its own band.
            if (stretch > 0f && i == stacks / 2) AddRing(b, rows, theta, -stretch, slices);
        }
        for (var r = 0; r + 1 < rows.Count; r++)
            for (var j = 0; j < slices; j++)
                b.AddQuad(rows[r] + j, rows[r] + j + 1, rows[r + 1] + j + 1, rows[r + 1] + j);
        return b.Build();
    }

    static void AddRing(MeshBuilder b, List<int> rows, float theta, float shift, int slices)
    {
        rows.Add(b.VertexCount);
        for (var j = 0; j <= slices; j++)
        {
            var phi = 2f * MathF.PI * j / slices;
            var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
            b.AddVertex(n * 0.5f + new Vector3(0, shift, 0), n);
        }
    }

    static MeshData BuildCylinder(int slices)
    {
        var b = new MeshBuilder("Cylinder");
        var side = b.VertexCount;
        for (var j = 0; j <= slices; j++)
        {
            var n = RingDirection(j, slices);
            b.AddVertex(n * 0.5f + new Vector3(0, 0.5f, 0), n);
            b.AddVertex(n * 0.5f - new Vector3(0, 0.5f, 0), n);
        }
        for (var j = 0; j < slices; j++)
            b.AddQuad(side + 2 * j, side + 2 * j + 2, side + 2 * j + 3, side + 2 * j + 1);
        AddCap(b, 0.5f, Vector3.UnitY, slices);
        AddCap(b, -0.5f, -Vector3.UnitY, slices);
        return b.Build();
    }

    static MeshData BuildCone(int slices)
    {
        var b = new MeshBuilder("Cone");
        for (var j = 0; j < slices; j++)
        {
            // Each side facet has its own tip vertex so the shading stays smooth round the cone.
            var n0 = SlantNormal(j, slices);
            var n1 = SlantNormal(j + 1, slices);
            var mid = Vector3.Normalize(n0 + n1);
            var a = b.AddVertex(RingDirection(j, slices) * 0.5f - new Vector3(0, 0.5f, 0), n0);
            var c = b.AddVertex(RingDirection(j + 1, slices) * 0.5f - new Vector3(0, 0.5f, 0), n1);
            var tip = b.AddVertex(new Vector3(0, 0.5f, 0), mid);
            b.AddFacingTriangle(a, c, tip);
        }
        AddCap(b, -0.5f, -Vector3.UnitY, slices);
        return b.Build();
    }

    static MeshData BuildPlane()
    {
        var b = new MeshBuilder("Plane");
        var up = Vector3.UnitY;
        var i0 = b.AddVertex(new Vector3(-0.5f, 0, -0.5f), up);
        var i1 = b.AddVertex(new Vector3(0.5f, 0, -0.5f), up);
        var i2 = b.AddVertex(new Vector3(0.5f, 0, 0.5f), up);
        var i3 = b.AddVertex(new Vector3(-0.5f, 0, 0.5f), up);
        b.AddQuad(i0, i1, i2, i3);
        return b.Build();
    }

    static void AddCap(MeshBuilder b, float y, Vector3 normal, int slices)
    {
        var centre = b.AddVertex(new Vector3(0, y, 0), normal);
        var first = b.VertexCount;
        for (var j = 0; j <= slices; j++) b.AddVertex(RingDirection(j, slices) * 0.5f + new Vector3(0, y, 0), normal);
        for (var j = 0; j < slices; j++) b.AddFacingTriangle(centre, first + j, first + j + 1);
    }

    static Vector3 RingDirection(int j, int slices)
    {
        var phi = 2f * MathF.PI * j / slices;
        return new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
    }

    static Vector3 SlantNormal(int j, int slices)
    {
        // Radius 0.5 over height 1: the side leans out by atan(0.5), so its normal tips up by as much.
        var ring = RingDirection(j, slices);
        return Vector3.Normalize(new Vector3(ring.X, 0.5f, ring.Z));
    }
}
