using Raylib_cs;
using RayMaterial = Raylib_cs.Material;
using RayMesh = Raylib_cs.Mesh;

namespace Backswing.Engine;

/// <summary>A dynamic GPU mesh the size of one GeometryChunk, refilled from it when the chunk holds new geometry and drawn in one call.</summary>
internal sealed class GpuChunk : IDisposable
{
    RayMesh mesh;
    int capacity;
    int uploadedStamp;
    bool disposed;

    /// <summary>A mesh with room for as many vertices as the chunks it is given hold (it is made again larger when one outgrows it).</summary>
    public GpuChunk() => Create(0);

    unsafe void Create(int vertices)
    {
        capacity = Math.Max(vertices, 1024);
        mesh = new RayMesh(capacity, capacity);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocTexCoords();
        mesh.AllocTexCoords2();
        mesh.AllocIndices();
        Raylib.UploadMesh(ref mesh, true);
    }

    /// <summary>Draws the chunk, sending its geometry first if this mesh does not hold it yet; true when it had to.</summary>
    public bool Draw(GeometryChunk chunk, RayMaterial material)
    {
        if (chunk.IndexCount == 0) return false;
        var n = chunk.VertexCount;
        if (chunk.Capacity > capacity)
        {
            Raylib.UnloadMesh(mesh);
            Create(chunk.Capacity);
            uploadedStamp = 0;
        }
        var upload = chunk.Stamp != uploadedStamp;
        if (upload) Upload(chunk, n);
        var drawn = mesh;
        drawn.VertexCount = n;
        drawn.TriangleCount = chunk.IndexCount / 3;
        Raylib.DrawMesh(drawn, material, System.Numerics.Matrix4x4.Identity);
        return upload;
    }

    void Upload(GeometryChunk chunk, int n)
    {
        uploadedStamp = chunk.Stamp;
        Raylib.UpdateMeshBuffer(mesh, 0, chunk.Positions[..n], 0);
        Raylib.UpdateMeshBuffer(mesh, 1, chunk.Shades[..n], 0);
        Raylib.UpdateMeshBuffer(mesh, 2, chunk.Normals[..n], 0);
        Raylib.UpdateMeshBuffer(mesh, 3, chunk.Colors[..n], 0);
        Raylib.UpdateMeshBuffer(mesh, 5, chunk.Uvs[..n], 0);
        Raylib.UpdateMeshBuffer(mesh, 6, chunk.Indices[..chunk.IndexCount], 0);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.UnloadMesh(mesh);
    }
}
