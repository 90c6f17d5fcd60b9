/*
 * Exercises the vertex and index storage behind drawn geometry: a chunk filled vertex by vertex,
 * one reserved to its limit in a single step, and a batch that fills chunks with whole meshes. The
 * class shares a test collection with the other allocation-counting tests, so xUnit does not run
 * them side by side.
 */
using System.Numerics;
using Backswing.Engine;
using Backswing.Engine.Tests.Core;

namespace Backswing.Engine.Tests.Rendering;

/// <summary>A chunk starts small and grows as a frame fills it, keeping what it holds, up to the 16-bit limit and no further.</summary>
[Collection(AllocationCounting.Name)]
public class GeometryChunkTests
{
    [Theory]
    [InlineData(10)]
    [InlineData(1025)]
    [InlineData(20000)]
    [InlineData(GeometryChunk.MaxVertices)]
    public void AddingVertices_GrowsTheChunk_AndKeepsEveryOne(int count)
    {
        var chunk = new GeometryChunk();
        for (var i = 0; i < count; i++)
        {
            var at = chunk.AddVertex(new Vector3(i, 0, 0), Vector3.UnitY, (uint)i, Vector2.Zero, Vector2.Zero);
            // Each vertex from the third on closes a triangle with the two before it, so the
            // indices have to grow along with the vertices.
            if (i >= 2) chunk.AddTriangle(at - 2, at - 1, at);
        }
        Assert.Equal(count, chunk.VertexCount);
        Assert.InRange(chunk.Capacity, count, GeometryChunk.MaxVertices);
        Assert.Equal(-(count - 1), chunk.Positions[count - 1].X); // stored mirrored for the GPU
        // The colour of vertex i is i itself, so a value lost or shifted while growing shows up in
        // the middle as well as at the end.
        Assert.Equal((uint)(count / 2), chunk.Colors[count / 2]);
    }

    [Fact]
    public void GrowingToTheLimit_LeavesNoGarbage_AndAFullChunkRefusesMore()
    {
        using var chunk = new GeometryChunk();
        chunk.AddVertex(Vector3.One, Vector3.UnitY, 7u, Vector2.One, Vector2.Zero);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // One vertex is already held, so room for MaxVertices - 1 more comes to exactly the limit.
        // Only this call may stand between the two byte readings, as they count every managed
        // allocation of the thread.
        chunk.Reserve(GeometryChunk.MaxVertices - 1, GeometryChunk.MaxIndices);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(GeometryChunk.MaxVertices, chunk.Capacity);
        Assert.Equal(7u, chunk.Colors[0]);
        while (chunk.VertexCount < GeometryChunk.MaxVertices) chunk.AddVertex(Vector3.Zero, Vector3.UnitY, 0u, Vector2.Zero, Vector2.Zero);
        Assert.Throws<InvalidOperationException>(() => chunk.AddVertex(Vector3.Zero, Vector3.UnitY, 0u, Vector2.Zero, Vector2.Zero));
    }

    [Fact]
    public void ABatch_GivesAChunkRoomForAWholeMesh()
    {
        var batch = new GeometryBatch();
        var mesh = PrimitiveMeshes.Get(PrimitiveShape.Sphere, 0);
        for (var i = 0; i < 40; i++) Assert.True(batch.AddMesh(mesh, Matrix4x4.CreateTranslation(i, 0, 0), Color.White, Vector2.Zero));
        Assert.Equal(40 * mesh.Vertices.Length, batch.VertexCount);
        Assert.Equal(40 * mesh.Indices.Length / 3, batch.TriangleCount);
    }
}
