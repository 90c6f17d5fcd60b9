using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// Open water as one level rectangle, in the game's world space: what the sea grid covers. It is
/// found in the frame's merged water geometry when that is a few level, upward triangles of one
/// colour that together fill their bounding rectangle (the game's sea is one big plane); any
/// other water is drawn as it is.
/// </summary>
internal readonly record struct SeaRectangle(float MinX, float MaxX, float MinZ, float MaxZ, float Height, uint Color, Vector2 Shade)
{
    /// <summary>More water triangles than this are not looked at: a sea is a plane of two.</summary>
    public const int MaxTriangles = 64;

    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;

    /// <summary>The rectangle the water of both batches fills, if it is one; false for none or any other shape.</summary>
    public static bool TryFind(GeometryBatch settled, GeometryBatch moving, out SeaRectangle sea)
    {
        sea = default;
        var walk = new Walk();
        foreach (var chunk in settled.FilledChunks)
            if (!walk.Take(chunk)) return false;
        foreach (var chunk in moving.FilledChunks)
            if (!walk.Take(chunk)) return false;
        return walk.Finish(out sea);
    }

    /// <summary>What the triangles seen so far agree on.</summary>
    struct Walk
    {
        int triangles;
        bool started;
        float minX, maxX, minZ, maxZ, height, area;
        uint color;
        Vector2 shade;

        public bool Take(GeometryChunk chunk)
        {
            var indices = chunk.Indices[..chunk.IndexCount];
            for (var i = 0; i + 2 < indices.Length; i += 3)
                if (!TakeTriangle(chunk, indices[i], indices[i + 1], indices[i + 2])) return false;
            return true;
        }

        bool TakeTriangle(GeometryChunk chunk, int a, int b, int c)
        {
            if (++triangles > MaxTriangles) return false;
            if (!TakeCorner(chunk, a) || !TakeCorner(chunk, b) || !TakeCorner(chunk, c)) return false;
            var (pa, pb, pc) = (chunk.Positions[a], chunk.Positions[b], chunk.Positions[c]);
            area += MathF.Abs((pb.X - pa.X) * (pc.Z - pa.Z) - (pc.X - pa.X) * (pb.Z - pa.Z)) * 0.5f;
            return true;
        }

        bool TakeCorner(GeometryChunk chunk, int i)
        {
            // Positions are kept mirrored for the GPU; the mirror is its own way back.
            var p = GeometryChunk.Mirror(chunk.Positions[i]);
            if (chunk.Normals[i].Y < 0.9999f) return false;
            if (!started) Start(p, chunk.Colors[i], chunk.Shades[i]);
            if (MathF.Abs(p.Y - height) > 1e-4f * (1f + MathF.Abs(height)) || chunk.Colors[i] != color || chunk.Shades[i] != shade) return false;
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minZ = MathF.Min(minZ, p.Z);
            maxZ = MathF.Max(maxZ, p.Z);
            return true;
        }

        void Start(Vector3 p, uint firstColor, Vector2 firstShade)
        {
            (minX, maxX, minZ, maxZ, height) = (p.X, p.X, p.Z, p.Z, p.Y);
            (color, shade) = (firstColor, firstShade);
            started = true;
        }

        public readonly bool Finish(out SeaRectangle sea)
        {
            sea = new SeaRectangle(minX, maxX, minZ, maxZ, height, color, shade);
            var box = (maxX - minX) * (maxZ - minZ);
            // Triangles that fill their bounding box exactly make the rectangle; a gap or a notch leaves area missing.
            return triangles > 0 && box > 0f && MathF.Abs(area - box) <= 1e-4f * box;
        }
    }
}
