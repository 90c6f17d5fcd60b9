/*
 * Keeps one GPU mesh alive across frames and reuses it for captured chunks. Draw enlarges the mesh
 * when a chunk doesn't fit, sends the chunk's arrays only when its stamp differs from the last one
 * sent, then draws just the part in use.
 */
using Raylib_cs;

namespace Backswing.Bench.Yardsticks;

/// <summary>A dynamic Raylib mesh that a captured chunk is sent into (only when it holds another chunk) and drawn from in one call.</summary>
internal sealed class BareMesh : IDisposable
{
    Mesh mesh;
    int capacity;
    int stamp;

    public BareMesh() => Create(1024);

    void Create(int vertices)
    {
        // The one number sizes both vertices and triangles, so there is room for capacity * 3
        // indices.
        capacity = vertices;
        mesh = new Mesh(capacity, capacity);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocTexCoords();
        mesh.AllocTexCoords2();
        mesh.AllocIndices();
        Raylib.UploadMesh(ref mesh, true);
    }

    public void Draw(CapturedChunk chunk, Material material)
    {
        var n = chunk.Positions.Length;
        if (chunk.Indices.Length == 0) return;
        if (n > capacity || chunk.Indices.Length > capacity * 3)
        {
            Raylib.UnloadMesh(mesh);
            // 1500 vertices with 6000 indices outgrow 1024 and give 6000 / 3 + 1 = 2001, room for
            // 6003 indices.
            Create(Math.Max(n, chunk.Indices.Length / 3 + 1));
            stamp = 0;
        }
        if (chunk.Stamp != stamp)
        {
            stamp = chunk.Stamp;
            Raylib.UpdateMeshBuffer(mesh, 0, chunk.Positions.AsSpan(), 0);
            Raylib.UpdateMeshBuffer(mesh, 1, chunk.Shades.AsSpan(), 0);
            Raylib.UpdateMeshBuffer(mesh, 2, chunk.Normals.AsSpan(), 0);
            Raylib.UpdateMeshBuffer(mesh, 3, chunk.Colors.AsSpan(), 0);
            Raylib.UpdateMeshBuffer(mesh, 5, chunk.Uvs.AsSpan(), 0);
            Raylib.UpdateMeshBuffer(mesh, 6, chunk.Indices.AsSpan(), 0);
        }
        // Mesh is a struct, so the chunk's counts go on a copy and the kept mesh retains its full
        // size.
        var drawn = mesh;
        drawn.VertexCount = n;
        drawn.TriangleCount = chunk.Indices.Length / 3;
        Raylib.DrawMesh(drawn, material, System.Numerics.Matrix4x4.Identity);
    }

    public void Dispose() => Raylib.UnloadMesh(mesh);
}
