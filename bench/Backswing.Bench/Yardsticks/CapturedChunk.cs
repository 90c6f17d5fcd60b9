using System.Numerics;
using Backswing.Engine;

namespace Backswing.Bench.Yardsticks;

/// <summary>A copy of one merged chunk of a frame, as the renderer sent it (or kept it) on the GPU, no bigger than its contents.</summary>
internal sealed class CapturedChunk(GeometryChunk chunk)
{
    public Vector3[] Positions { get; } = chunk.Positions[..chunk.VertexCount].ToArray();

    public Vector3[] Normals { get; } = chunk.Normals[..chunk.VertexCount].ToArray();

    public uint[] Colors { get; } = chunk.Colors[..chunk.VertexCount].ToArray();

    /// <summary>Shade mode and emission, as the first texture coordinate.</summary>
    public Vector2[] Shades { get; } = chunk.Shades[..chunk.VertexCount].ToArray();

    /// <summary>The place across a particle's disc, as the second texture coordinate.</summary>
    public Vector2[] Uvs { get; } = chunk.Uvs[..chunk.VertexCount].ToArray();

    public ushort[] Indices { get; } = chunk.Indices[..chunk.IndexCount].ToArray();

    /// <summary>The original's stamp: the same from one captured frame to the next while the renderer kept the geometry.</summary>
    public int Stamp { get; } = chunk.Stamp;

    public static List<CapturedChunk> Of(GeometryBatch batch) => batch.Filled.Select(c => new CapturedChunk(c)).ToList();
}
