/*
 * Checks the built-in primitive meshes and the batch that turns them into GPU-ready chunks. The
 * mesh tests read PrimitiveMeshes directly for size, winding and unit normals. The batch tests add
 * meshes with a model matrix and a tint, then read the resulting chunks back through Filled, where
 * positions are mirrored in x and triangles must still face outward.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Rendering;

public class MeshAndBatchTests
{
    /// <summary>
    /// Half sizes along x, y and z: a capsule's 1 in y makes it 2 tall, and the plane has no height
    /// at all.
    /// </summary>
    public static TheoryData<PrimitiveShape, float, float, float> Extents => new()
    {
        { PrimitiveShape.Cube, 0.5f, 0.5f, 0.5f },
        { PrimitiveShape.Sphere, 0.5f, 0.5f, 0.5f },
        { PrimitiveShape.Cylinder, 0.5f, 0.5f, 0.5f },
        { PrimitiveShape.Cone, 0.5f, 0.5f, 0.5f },
        { PrimitiveShape.Capsule, 0.5f, 1f, 0.5f },
        { PrimitiveShape.Plane, 0.5f, 0f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Extents))]
    public void Primitives_HaveTheirDocumentedSize_CentredOnTheOrigin(PrimitiveShape shape, float x, float y, float z)
    {
        var mesh = PrimitiveMeshes.Get(shape);
        // Max and Min work on each axis separately, so the two results are the corners of the
        // bounding box. Starting from the lowest and highest float lets the first vertex replace
        // the seed.
        var max = mesh.Vertices.Aggregate(new Vector3(float.MinValue), Vector3.Max);
        var min = mesh.Vertices.Aggregate(new Vector3(float.MaxValue), Vector3.Min);
        AssertClose(new Vector3(x, y, z), max);
        AssertClose(-new Vector3(x, y, z), min);
    }

    /// <summary>
    /// The plane is left out because it passes through the origin: the outward check would give a
    /// dot product of 0 for it, which is not above 0.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveShape.Cube)]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.Cone)]
    [InlineData(PrimitiveShape.Capsule)]
    public void Primitives_AreClosedAndWoundOutward_AtEveryDetailLevel(PrimitiveShape shape)
    {
        for (var level = 0; level < PrimitiveMeshes.DetailLevels; level++) AssertWoundOutward(shape, PrimitiveMeshes.Get(shape, level));
    }

    static void AssertWoundOutward(PrimitiveShape shape, MeshData mesh)
    {
        Assert.NotEmpty(mesh.Indices);
        var v = mesh.Vertices;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            Vector3 a = v[mesh.Indices[i]], b = v[mesh.Indices[i + 1]], c = v[mesh.Indices[i + 2]];
            // Every shape is convex round the origin, so outward means away from it.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3f) > 0f, $"{shape} triangle {i / 3} faces inward");
        }
        Assert.Equal(mesh.Vertices.Length, mesh.Normals.Length);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
    }

    [Fact]
    public void Plane_FacesUp()
    {
        var mesh = PrimitiveMeshes.Get(PrimitiveShape.Plane);
        var v = mesh.Vertices;
        var i = mesh.Indices;
        // The cross product of two edges is the facing that the winding gives, so this tests the
        // order of the indices and not the stored normals.
        Assert.True(Vector3.Cross(v[i[1]] - v[i[0]], v[i[2]] - v[i[0]]).Y > 0f);
    }

    /// <summary>
    /// Mirroring x for the GPU reverses the winding, and so does a model scale with a negative
    /// product. With (1, 1, 1) the index order must therefore be turned round; with (-1, 1, 1) or
    /// (2, 0.5, -3) the two reversals cancel out.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(-1f, 1f, 1f)]
    [InlineData(2f, 0.5f, -3f)]
    public void Batch_MirrorsIntoTheGpuSpace_AndKeepsTheSurfaceFacingOut(float sx, float sy, float sz)
    {
        var batch = new GeometryBatch();
        var centre = new Vector3(3, 1, 5);
        var model = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateTranslation(centre);
        batch.AddMesh(PrimitiveMeshes.Get(PrimitiveShape.Cube), model, Color.White, Vector2.Zero);
        var chunk = Assert.Single(batch.Filled);
        // Outward is measured from the mirrored centre, (-3, 1, 5), as the cube no longer
        // surrounds the origin.
        var gpuCentre = new Vector3(-centre.X, centre.Y, centre.Z);
        for (var i = 0; i < chunk.IndexCount; i += 3)
        {
            var a = chunk.Positions[chunk.Indices[i]];
            var b = chunk.Positions[chunk.Indices[i + 1]];
            var c = chunk.Positions[chunk.Indices[i + 2]];
            // Counter-clockwise seen from outside, as the GPU culls.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3f - gpuCentre) > 0f);
            Assert.True(Vector3.Dot(chunk.Normals[chunk.Indices[i]], (a + b + c) / 3f - gpuCentre) > 0f);
        }
        // The cube's centre is at x = 3 and its half width is at most 1, so world x runs from 2 to
        // 4 at the widest, and every mirrored x must be negative.
        Assert.All(chunk.Positions[..chunk.VertexCount].ToArray(), p => Assert.True(p.X < 0f));
    }

    [Fact]
    public void Batch_StartsANewChunk_WhenSixteenBitIndicesRunOut()
    {
        var batch = new GeometryBatch();
        var sphere = PrimitiveMeshes.Get(PrimitiveShape.Sphere);
        // The quotient is the number of whole spheres whose vertices fit in one chunk; the five
        // beyond it must open a second.
        var count = GeometryChunk.MaxVertices / sphere.Vertices.Length + 5;
        for (var i = 0; i < count; i++) Assert.True(batch.AddMesh(sphere, Matrix4x4.Identity, Color.White, Vector2.Zero));
        var chunks = batch.Filled.ToList();
        Assert.Equal(2, chunks.Count);
        Assert.Equal(count * sphere.Vertices.Length, batch.VertexCount);
        // Indices count from the start of their own chunk, so each must stay below that chunk's
        // vertex count, not the batch's.
        Assert.All(chunks, c => Assert.True(c.Indices[..c.IndexCount].ToArray().All(i => i < c.VertexCount)));
        batch.Clear();
        Assert.Empty(batch.Filled);
    }

    [Fact]
    public void Batch_RefusesAMeshTooBigForOneChunk()
    {
        var n = GeometryChunk.MaxVertices + 1;
        // With only three indices, the vertex count, one past the limit, is the sole reason to
        // refuse this mesh.
        var huge = new MeshData("huge", new Vector3[n], new Vector3[n], new Color[n], [0, 1, 2]);
        Assert.False(new GeometryBatch().AddMesh(huge, Matrix4x4.Identity, Color.White, Vector2.Zero));
    }

    [Fact]
    public void Batch_TintsVertexColoursWithTheMaterial()
    {
        // The order 0, 2, 1 makes the triangle face +y, in line with its normals.
        var mesh = new MeshData("tri", [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [new Color(1, 0, 0), new Color(0, 1, 0), new Color(1, 1, 1, 0.5f)], [0, 2, 1]);
        var batch = new GeometryBatch();
        batch.AddMesh(mesh, Matrix4x4.Identity, new Color(0.5f, 1, 1), Vector2.Zero);
        var chunk = batch.Filled.Single();
        // Tint and vertex colour multiply channel by channel: red 1 x 0.5 gives 0.5, and green is
        // untouched. The third corner keeps its alpha of 0.5 as the tint is opaque. Vertices keep
        // the mesh's order, so colour i belongs to corner i.
        Assert.Equal(GeometryChunk.Pack(new Color(0.5f, 0, 0)), chunk.Colors[0]);
        Assert.Equal(GeometryChunk.Pack(new Color(0, 1, 0)), chunk.Colors[1]);
        Assert.Equal(GeometryChunk.Pack(new Color(0.5f, 1, 1, 0.5f)), chunk.Colors[2]);
    }

    static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
