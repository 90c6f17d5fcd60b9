using System.Numerics;

namespace Backswing.Engine;

/// <summary>A triangle mesh of our own, with one colour per vertex; built once and shared.</summary>
public sealed class MeshData(string name, Vector3[] vertices, Vector3[] normals, Color[] colors, int[] indices)
{
    public string Name { get; } = name;
    public Vector3[] Vertices { get; } = vertices;
    public Vector3[] Normals { get; } = normals;
    public Color[] Colors { get; } = colors;
    public int[] Indices { get; } = indices;

    /// <summary>Set by the renderer once it has uploaded the mesh.</summary>
    internal object? GpuHandle { get; set; }
}
