using System.Numerics;
using Backswing.Engine;

namespace Backswing.Bench.Yardsticks;

/// <summary>A copy of one merged chunk of a frame, as the renderer sent it (or kept it) on the GPU, no bigger than its contents.</summary>
internal sealed class CapturedChunk(GeometryChunk chunk)
{
    readonly Vector3[] positions = chunk.Positions[..chunk.VertexCount].ToArray();
    readonly Vector3[] normals = chunk.Normals[..chunk.VertexCount].ToArray();
    readonly uint[] colors = chunk.Colors[..chunk.VertexCount].ToArray();
    readonly Vector2[] shades = chunk.Shades[..chunk.VertexCount].ToArray();
    readonly Vector2[] uvs = chunk.Uvs[..chunk.VertexCount].ToArray();
    readonly ushort[] indices = chunk.Indices[..chunk.IndexCount].ToArray();

    /// <summary>The original's stamp: the same from one captured frame to the next while the renderer kept the geometry.</summary>
    public int Stamp { get; } = chunk.Stamp;

    /// <summary>Puts the copy back into a chunk to draw, unless that chunk holds it already.</summary>
    public void Into(GeometryChunk target)
    {
        if (target.Stamp != Stamp) target.Fill(positions, normals, colors, shades, uvs, indices, Stamp);
    }

    public static List<CapturedChunk> Of(GeometryBatch batch) => batch.Filled.Select(c => new CapturedChunk(c)).ToList();
}
