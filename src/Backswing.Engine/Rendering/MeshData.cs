using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// A triangle mesh of our own, with one colour per vertex; built once and shared. Triangles are
/// wound so that (b - a) x (c - a) points out of the surface. The renderer merges it into its
/// batches each frame; a mesh of more than 65,535 vertices is not drawn.
/// </summary>
public sealed class MeshData(string name, Vector3[] vertices, Vector3[] normals, Color[] colors, int[] indices)
{
    float boundingRadius = -1f;

    public string Name { get; } = name;
    public Vector3[] Vertices { get; } = vertices;
    public Vector3[] Normals { get; } = normals;
    public Color[] Colors { get; } = colors;
    public int[] Indices { get; } = indices;

    /// <summary>The distance from the origin to the farthest vertex, worked out on first use.</summary>
    public float BoundingRadius
    {
        get
        {
            if (boundingRadius < 0f) boundingRadius = Vertices.Length == 0 ? 0f : MathF.Sqrt(Vertices.Max(v => v.LengthSquared()));
            return boundingRadius;
        }
    }
}
