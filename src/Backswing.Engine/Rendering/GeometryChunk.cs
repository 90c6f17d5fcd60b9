using System.Numerics;
using System.Runtime.InteropServices;

namespace Backswing.Engine;

/// <summary>
/// One GPU-sized block of merged geometry in the GPU's (mirrored, right-handed) world space:
/// 16-bit indices, so at most 65,535 vertices. Its buffers are taken once at their largest, out
/// of native memory: the system only backs the pages a frame writes, so a batch of a few thousand
/// vertices holds no more memory than it uses, and a chunk that grows never copies or leaves big
/// arrays behind for the collector (such a copy in a level with more to draw used to set off a
/// full collection mid-play). Capacity is how much of them the chunk sends and its GPU copy holds.
/// </summary>
internal sealed unsafe class GeometryChunk : IDisposable
{
    public const int MaxVertices = 65535;
    public const int MaxIndices = MaxVertices * 3;

    const int FirstCapacity = 1024;

    readonly Vector3* positions = Take<Vector3>(MaxVertices);
    readonly Vector3* normals = Take<Vector3>(MaxVertices);
    readonly uint* colors = Take<uint>(MaxVertices);
    readonly Vector2* shades = Take<Vector2>(MaxVertices);
    readonly Vector2* uvs = Take<Vector2>(MaxVertices);
    readonly ushort* indices = Take<ushort>(3 * MaxVertices);
    bool disposed;

    public Span<Vector3> Positions => new(Live(positions), Capacity);
    public Span<Vector3> Normals => new(Live(normals), Capacity);

    /// <summary>RGBA bytes, red in the lowest byte.</summary>
    public Span<uint> Colors => new(Live(colors), Capacity);

    /// <summary>x: the ShadeMode, y: the emission.</summary>
    public Span<Vector2> Shades => new(Live(shades), Capacity);

    /// <summary>Position inside a particle's disc, from -1 to 1 each way.</summary>
    public Span<Vector2> Uvs => new(Live(uvs), Capacity);

    public Span<ushort> Indices => new(Live(indices), 3 * Capacity);

    /// <summary>Vertices the chunk holds room for now (indices: three times as many).</summary>
    public int Capacity { get; private set; } = FirstCapacity;

    /// <summary>Makes room so this many more vertices and indices fit (never past the limits), doubling as it goes.</summary>
    public void Reserve(int vertices, int indices)
    {
        var needVertices = VertexCount + vertices;
        var needIndices = IndexCount + indices;
        var capacity = Capacity;
        while ((capacity < needVertices || 3 * capacity < needIndices) && capacity < MaxVertices) capacity = Math.Min(2 * capacity, MaxVertices);
        Capacity = capacity; // at the limit: the caller checked HasRoomFor, or the next add refuses
    }

    static T* Take<T>(int count) where T : unmanaged => (T*)NativeMemory.Alloc((nuint)count, (nuint)sizeof(T));

    T* Live<T>(T* buffer) where T : unmanaged
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        return buffer;
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    ~GeometryChunk() => Free();

    void Free()
    {
        if (disposed) return;
        disposed = true;
        NativeMemory.Free(positions);
        NativeMemory.Free(normals);
        NativeMemory.Free(colors);
        NativeMemory.Free(shades);
        NativeMemory.Free(uvs);
        NativeMemory.Free(indices);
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
        positions.CopyTo(Positions);
        normals.CopyTo(Normals);
        colors.CopyTo(Colors);
        shades.CopyTo(Shades);
        uvs.CopyTo(Uvs);
        indices.CopyTo(Indices);
        VertexCount = positions.Length;
        IndexCount = indices.Length;
        Stamp = stamp;
    }

    /// <summary>Adds a vertex given in the game's world space; returns its index in this chunk.</summary>
    public int AddVertex(Vector3 worldPosition, Vector3 worldNormal, uint color, Vector2 shade, Vector2 uv)
    {
        if (VertexCount == Capacity) Reserve(1, 0);
        if (VertexCount == Capacity) throw Full();
        var i = VertexCount++;
        positions[i] = Mirror(worldPosition);
        normals[i] = Mirror(worldNormal);
        colors[i] = color;
        shades[i] = shade;
        uvs[i] = uv;
        return i;
    }

    /// <summary>
    /// Adds a triangle wound outward in the game's world ((b - a) x (c - a) out of the surface);
    /// the mirror turns that winding round, so it is stored reversed to face the GPU's way.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        if (IndexCount + 3 > 3 * Capacity) Reserve(0, 3);
        if (IndexCount + 3 > 3 * Capacity) throw Full();
        indices[IndexCount++] = (ushort)a;
        indices[IndexCount++] = (ushort)c;
        indices[IndexCount++] = (ushort)b;
    }

    /// <summary>The callers ask HasRoomFor first; one that did not would write past the buffers.</summary>
    static InvalidOperationException Full() => new($"A chunk holds at most {MaxVertices} vertices and {MaxIndices} indices");

    /// <summary>The game's world is left-handed (a positive yaw turns +z toward +x); the GPU's is right-handed.</summary>
    public static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    public static uint Pack(Color c)
    {
        static uint Byte(float f) => (uint)(Math.Clamp(f, 0f, 1f) * 255f + 0.5f);
        return Byte(c.R) | Byte(c.G) << 8 | Byte(c.B) << 16 | Byte(c.A) << 24;
    }
}
