using System.Numerics;

namespace Backswing.Engine;

/// <summary>The shared meshes of the built-in shapes, made once on first use.</summary>
public static class PrimitiveMeshes
{
    const int Slices = 16;
    const int Stacks = 12;

    static readonly Lazy<MeshData>[] Meshes =
    [
        new(BuildCube),
        new(() => BuildRoundShape("Sphere", 0f)),
        new(BuildCylinder),
        new(() => BuildRoundShape("Capsule", 0.5f)),
        new(BuildCone),
        new(BuildPlane),
    ];

    public static MeshData Get(PrimitiveShape shape) => Meshes[(int)shape].Value;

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
    static MeshData BuildRoundShape(string name, float stretch)
    {
        var b = new MeshBuilder(name);
        var rows = new List<int>();
        for (var i = 0; i <= Stacks; i++)
        {
            var theta = MathF.PI * i / Stacks;
            var shift = i <= Stacks / 2 ? stretch : -stretch;
            AddRing(b, rows, theta, shift);
            // The equator is doubled on a capsule so its straight middle part gets its own band.
            if (stretch > 0f && i == Stacks / 2) AddRing(b, rows, theta, -stretch);
        }
        for (var r = 0; r + 1 < rows.Count; r++)
            for (var j = 0; j < Slices; j++)
                b.AddQuad(rows[r] + j, rows[r] + j + 1, rows[r + 1] + j + 1, rows[r + 1] + j);
        return b.Build();
    }

    static void AddRing(MeshBuilder b, List<int> rows, float theta, float shift)
    {
        rows.Add(b.VertexCount);
        for (var j = 0; j <= Slices; j++)
        {
            var phi = 2f * MathF.PI * j / Slices;
            var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
            b.AddVertex(n * 0.5f + new Vector3(0, shift, 0), n);
        }
    }

    static MeshData BuildCylinder()
    {
        var b = new MeshBuilder("Cylinder");
        var side = b.VertexCount;
        for (var j = 0; j <= Slices; j++)
        {
            var n = RingDirection(j);
            b.AddVertex(n * 0.5f + new Vector3(0, 0.5f, 0), n);
            b.AddVertex(n * 0.5f - new Vector3(0, 0.5f, 0), n);
        }
        for (var j = 0; j < Slices; j++)
            b.AddQuad(side + 2 * j, side + 2 * j + 2, side + 2 * j + 3, side + 2 * j + 1);
        AddCap(b, 0.5f, Vector3.UnitY);
        AddCap(b, -0.5f, -Vector3.UnitY);
        return b.Build();
    }

    static MeshData BuildCone()
    {
        var b = new MeshBuilder("Cone");
        for (var j = 0; j < Slices; j++)
        {
            // Each side facet has its own tip vertex so the shading stays smooth round the cone.
            var n0 = SlantNormal(j);
            var n1 = SlantNormal(j + 1);
            var mid = Vector3.Normalize(n0 + n1);
            var a = b.AddVertex(RingDirection(j) * 0.5f - new Vector3(0, 0.5f, 0), n0);
            var c = b.AddVertex(RingDirection(j + 1) * 0.5f - new Vector3(0, 0.5f, 0), n1);
            var tip = b.AddVertex(new Vector3(0, 0.5f, 0), mid);
            b.AddFacingTriangle(a, c, tip);
        }
        AddCap(b, -0.5f, -Vector3.UnitY);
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

    static void AddCap(MeshBuilder b, float y, Vector3 normal)
    {
        var centre = b.AddVertex(new Vector3(0, y, 0), normal);
        var first = b.VertexCount;
        for (var j = 0; j <= Slices; j++) b.AddVertex(RingDirection(j) * 0.5f + new Vector3(0, y, 0), normal);
        for (var j = 0; j < Slices; j++) b.AddFacingTriangle(centre, first + j, first + j + 1);
    }

    static Vector3 RingDirection(int j)
    {
        var phi = 2f * MathF.PI * j / Slices;
        return new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
    }

    static Vector3 SlantNormal(int j)
    {
        // Radius 0.5 over height 1: the side leans out by atan(0.5), so its normal tips up by as much.
        var ring = RingDirection(j);
        return Vector3.Normalize(new Vector3(ring.X, 0.5f, ring.Z));
    }
}
