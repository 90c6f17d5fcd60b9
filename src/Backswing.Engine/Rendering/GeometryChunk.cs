using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// One GPU-sized block of merged geometry in the GPU's (mirrored, right-handed) world space:
/// 16-bit indices, so at most 65,535 vertices.
/// </summary>
internal sealed class GeometryChunk
{
    public const int MaxVertices = 65535;
    public const int MaxIndices = MaxVertices * 3;

    public Vector3[] Positions { get; } = new Vector3[MaxVertices];
    public Vector3[] Normals { get; } = new Vector3[MaxVertices];

    /// <summary>RGBA bytes, red in the lowest byte.</summary>
    public uint[] Colors { get; } = new uint[MaxVertices];

    /// <summary>x: the ShadeMode, y: the emission.</summary>
    public Vector2[] Shades { get; } = new Vector2[MaxVertices];

    /// <summary>Position inside a particle's disc, from -1 to 1 each way.</summary>
    public Vector2[] Uvs { get; } = new Vector2[MaxVertices];

    public ushort[] Indices { get; } = new ushort[MaxIndices];

    static int lastStamp;

    /// <summary>Changes with every refill, so a GPU copy can tell whether it still holds this chunk's geometry.</summary>
    public int Stamp { get; private set; } = Interlocked.Increment(ref lastStamp);

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public bool HasRoomFor(int vertices, int indices) =>
        VertexCount + vertices <= MaxVertices && IndexCount + indices <= MaxIndices;

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        Stamp = Interlocked.Increment(ref lastStamp);
    }

    /// <summary>Takes a stored copy of a chunk's contents as they were, stamp included (the benchmark's replay).</summary>
    internal void Fill(Vector3[] positions, Vector3[] normals, uint[] colors, Vector2[] shades, Vector2[] uvs, ushort[] indices, int stamp)
    {
        positions.CopyTo(Positions, 0);
        normals.CopyTo(Normals, 0);
        colors.CopyTo(Colors, 0);
        shades.CopyTo(Shades, 0);
        uvs.CopyTo(Uvs, 0);
        indices.CopyTo(Indices, 0);
        VertexCount = positions.Length;
        IndexCount = indices.Length;
        Stamp = stamp;
    }

    /// <summary>Adds a vertex given in the game's world space; returns its index in this chunk.</summary>
    public int AddVertex(Vector3 worldPosition, Vector3 worldNormal, uint color, Vector2 shade, Vector2 uv)
    {
        var i = VertexCount++;
        Positions[i] = Mirror(worldPosition);
        Normals[i] = Mirror(worldNormal);
        Colors[i] = color;
        Shades[i] = shade;
        Uvs[i] = uv;
        return i;
    }

    /// <summary>
    /// Adds a triangle wound outward in the game's world ((b - a) x (c - a) out of the surface);
    /// the mirror turns that winding round, so it is stored reversed to face the GPU's way.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        Indices[IndexCount++] = (ushort)a;
        Indices[IndexCount++] = (ushort)c;
        Indices[IndexCount++] = (ushort)b;
    }

    /// <summary>The game's world is left-handed (a positive yaw turns +z toward +x); the GPU's is right-handed.</summary>
    public static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    public static uint Pack(Color c)
    {
        static uint Byte(float f) => (uint)(Math.Clamp(f, 0f, 1f) * 255f + 0.5f);
        return Byte(c.R) | Byte(c.G) << 8 | Byte(c.B) << 16 | Byte(c.A) << 24;
    }
}
