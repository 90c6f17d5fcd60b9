using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// Collects vertices and triangles for a MeshData. Triangles are wound so that
/// (b - a) x (c - a) points out of the surface; the renderer fixes the winding for the GPU.
/// </summary>
internal sealed class MeshBuilder(string name)
{
    readonly List<Vector3> vertices = [];
    readonly List<Vector3> normals = [];
    readonly List<int> indices = [];

    public int VertexCount => vertices.Count;

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        vertices.Add(position);
        normals.Add(normal);
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A quad given in order round its edge, split along a-c; each half turned to face along its normals.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddFacingTriangle(a, b, c);
        AddFacingTriangle(a, c, d);
    }

    /// <summary>Adds the triangle wound to face the way its vertex normals point; slivers of no area are dropped.</summary>
    public void AddFacingTriangle(int a, int b, int c)
    {
        var cross = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (cross.LengthSquared() < 1e-12f) return;
        var facing = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(cross, facing) >= 0f) AddTriangle(a, b, c);
        else AddTriangle(a, c, b);
    }

    public MeshData Build()
    {
        var colors = new Color[vertices.Count];
        Array.Fill(colors, Color.White);
        return new MeshData(name, [.. vertices], [.. normals], colors, [.. indices]);
    }
}
