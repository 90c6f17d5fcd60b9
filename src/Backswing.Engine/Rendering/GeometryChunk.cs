using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// One GPU-sized block of merged geometry in the GPU's (mirrored, right-handed) world space:
/// 16-bit indices, so at most 65,535 vertices. Its arrays start small and grow as a frame needs
/// them: a batch of a few thousand vertices does not hold (and send to the GPU's copy) room for
/// sixty-five thousand.
/// </summary>
internal sealed class GeometryChunk
{
    public const int MaxVertices = 65535;
    public const int MaxIndices = MaxVertices * 3;

    const int FirstCapacity = 1024;

    public Vector3[] Positions { get; private set; } = new Vector3[FirstCapacity];
    public Vector3[] Normals { get; private set; } = new Vector3[FirstCapacity];

    /// <summary>RGBA bytes, red in the lowest byte.</summary>
    public uint[] Colors { get; private set; } = new uint[FirstCapacity];

    /// <summary>x: the ShadeMode, y: the emission.</summary>
    public Vector2[] Shades { get; private set; } = new Vector2[FirstCapacity];

    /// <summary>Position inside a particle's disc, from -1 to 1 each way.</summary>
    public Vector2[] Uvs { get; private set; } = new Vector2[FirstCapacity];

    public ushort[] Indices { get; private set; } = new ushort[3 * FirstCapacity];

    /// <summary>Vertices the arrays hold room for now (indices: three times as many).</summary>
    public int Capacity => Positions.Length;

    /// <summary>Grows the arrays so this many more vertices and indices fit (never past the limits).</summary>
    public void Reserve(int vertices, int indices)
    {
        var needVertices = VertexCount + vertices;
        var needIndices = IndexCount + indices;
        if (needVertices <= Positions.Length && needIndices <= Indices.Length) return;
        var capacity = Positions.Length;
        while ((capacity < needVertices || 3 * capacity < needIndices) && capacity < MaxVertices) capacity = Math.Min(2 * capacity, MaxVertices);
        if (capacity == Positions.Length) return; // at the limit: the caller checked HasRoomFor, or overflows as it would have
        Grow(capacity);
    }

    void Grow(int capacity)
    {
        var positions = Positions;
        var normals = Normals;
        var colors = Colors;
        var shades = Shades;
        var uvs = Uvs;
        var indices = Indices;
        Array.Resize(ref positions, capacity);
        Array.Resize(ref normals, capacity);
        Array.Resize(ref colors, capacity);
        Array.Resize(ref shades, capacity);
        Array.Resize(ref uvs, capacity);
        Array.Resize(ref indices, 3 * capacity);
        (Positions, Normals, Colors, Shades, Uvs, Indices) = (positions, normals, colors, shades, uvs, indices);
    }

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
        Clear();
        Reserve(positions.Length, indices.Length);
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
        if (VertexCount == Positions.Length) Reserve(1, 0);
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
        if (IndexCount + 3 > Indices.Length) Reserve(0, 3);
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
