using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// Turns an effect's live particles into camera-facing discs (a quad each, rounded by the shader);
/// an effect that stretches its particles gets sparks drawn long along their flight across the view.
/// </summary>
internal static class ParticleGeometry
{
    static readonly Vector2 Shade = new((float)ShadeMode.Particle, 0f);

    public static void Add(GeometryBatch batch, ParticleEffect effect, in Billboard view)
    {
        var alive = effect.Alive;
        var at = 0;
        while (at < alive.Length)
        {
            var n = Math.Min(alive.Length - at, GeometryChunk.MaxVertices / 4);
            var chunk = batch.Reserve(n * 4, n * 6);
            if (chunk == null) return;
            for (var i = at; i < at + n; i++) AddDisc(chunk, effect, alive[i], view);
            at += n;
        }
    }

    static void AddDisc(GeometryChunk chunk, ParticleEffect effect, in Particle p, in Billboard view)
    {
        var (color, size) = effect.Look(p);
        if (size <= 0f || color.A <= 0.004f) return;
        var half = size * 0.5f;
        var right = view.Right * half;
        var up = view.Up * half;
        if (effect.Stretch > 0f) Streak(effect.WorldVelocity(p) * effect.Stretch, half, view, ref right, ref up);
        var normal = -view.Forward;
        var packed = GeometryChunk.Pack(color);
        var at = effect.WorldPosition(p);
        var a = chunk.AddVertex(at - right - up, normal, packed, Shade, new Vector2(-1, -1));
        var b = chunk.AddVertex(at + right - up, normal, packed, Shade, new Vector2(1, -1));
        var c = chunk.AddVertex(at + right + up, normal, packed, Shade, new Vector2(1, 1));
        var d = chunk.AddVertex(at - right + up, normal, packed, Shade, new Vector2(-1, 1));
        chunk.AddTriangle(a, b, c);
        chunk.AddTriangle(a, c, d);
    }

    /// <summary>Lays the quad's long side along the travel seen from the camera, when that is longer than the spark is wide.</summary>
    static void Streak(Vector3 travel, float half, in Billboard view, ref Vector3 right, ref Vector3 up)
    {
        var across = travel - view.Forward * Vector3.Dot(travel, view.Forward);
        var length = across.Length();
        if (length <= half * 2f) return;
        var along = across / length;
        right = along * (length * 0.5f);
        up = Vector3.Normalize(Vector3.Cross(view.Forward, along)) * half;
    }
}
