using System.Numerics;
using System.Runtime.InteropServices;

namespace Backswing.Engine;

/// <summary>
/// Geometry merged on the CPU each frame, so a frame of hundreds of objects is a handful of
/// draw calls: software GL pays dearly per call, little per vertex.
/// </summary>
internal sealed class GeometryBatch
{
    readonly List<GeometryChunk> chunks = [];
    int used;

    /// <summary>The chunks filled this frame, in order.</summary>
    public IEnumerable<GeometryChunk> Filled => chunks.Take(used);

    /// <summary>The same chunks for the frame's own walks, which must make no garbage.</summary>
    public ReadOnlySpan<GeometryChunk> FilledChunks => CollectionsMarshal.AsSpan(chunks)[..used];

    public int VertexCount
    {
        get
        {
            var count = 0;
            foreach (var chunk in FilledChunks) count += chunk.VertexCount;
            return count;
        }
    }

    public int TriangleCount
    {
        get
        {
            var count = 0;
            foreach (var chunk in FilledChunks) count += chunk.IndexCount;
            return count / 3;
        }
    }

    public void Clear()
    {
        for (var i = 0; i < used; i++) chunks[i].Clear();
        used = 0;
    }

    /// <summary>A chunk with room for this many vertices and indices, or null when that is more than a chunk holds.</summary>
    public GeometryChunk? Reserve(int vertices, int indices)
    {
        if (vertices > GeometryChunk.MaxVertices || indices > GeometryChunk.MaxIndices) return null;
        GeometryChunk chunk;
        if (used > 0 && chunks[used - 1].HasRoomFor(vertices, indices)) chunk = chunks[used - 1];
        else
        {
            if (used == chunks.Count) chunks.Add(new GeometryChunk());
            chunk = chunks[used++];
        }
        chunk.Reserve(vertices, indices);
        return chunk;
    }

    /// <summary>Adds the mesh placed by the model matrix (row vectors, game space), tinted; false if it is too big for a chunk.</summary>
    public bool AddMesh(MeshData mesh, in Matrix4x4 model, Color tint, Vector2 shade)
    {
        var chunk = Reserve(mesh.Vertices.Length, mesh.Indices.Length);
        if (chunk == null) return false;
        if (!Matrix4x4.Invert(model, out var inverse)) return true; // squashed flat: nothing to see
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var first = chunk.VertexCount;
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        var hasNormals = normals.Length == vertices.Length;
        var hasColors = colors.Length == vertices.Length;
        var flat = Pack(tint);
        for (var i = 0; i < vertices.Length; i++)
        {
            var p = Vector3.Transform(vertices[i], model);
            var n = hasNormals ? Vector3.Normalize(Vector3.TransformNormal(normals[i], normalMatrix)) : Vector3.UnitY;
            var color = hasColors ? Pack(Multiply(tint, colors[i])) : flat;
            chunk.AddVertex(p, n, color, shade, Vector2.Zero);
        }
        AddIndices(chunk, mesh.Indices, first, vertices.Length, model.GetDeterminant() < 0f);
        return true;
    }

    static void AddIndices(GeometryChunk chunk, int[] indices, int first, int vertexCount, bool mirrored)
    {
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            if ((uint)a >= vertexCount || (uint)b >= vertexCount || (uint)c >= vertexCount) continue;
            // A negative scale turns the surface inside out; swapping two corners turns it back.
            if (mirrored) chunk.AddTriangle(first + a, first + c, first + b);
            else chunk.AddTriangle(first + a, first + b, first + c);
        }
    }

    static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    static uint Pack(Color c) => GeometryChunk.Pack(c);
}
