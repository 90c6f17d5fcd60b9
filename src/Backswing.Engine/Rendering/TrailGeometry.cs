using System.Numerics;

namespace Backswing.Engine;

/// <summary>Turns a trail's points into a ribbon that faces the camera, fading and narrowing toward its tail.</summary>
internal static class TrailGeometry
{
    static readonly Vector2 Shade = new((float)ShadeMode.Unlit, 0f);

    public static void Add(GeometryBatch batch, TrailRenderer trail, in Billboard view)
    {
        var count = trail.PointCount + 1; // the laid points, then the object itself as the head
        if (count < 2 || trail.WidthMultiplier <= 0f || trail.StartWidth <= 0f) return;
        var chunk = batch.Reserve(count * 2, (count - 1) * 6);
        if (chunk == null) return;
        var now = trail.Scene.Time.Elapsed;
        var head = new TrailPoint(trail.Transform.Position, now);
        var previous = -1;
        for (var i = 0; i < count; i++)
        {
            var point = i < count - 1 ? trail.GetPoint(i) : head;
            var before = i > 0 ? PointAt(trail, i - 1, head) : point;
            var after = i < count - 1 ? PointAt(trail, i + 1, head) : point;
            var age = now - point.Time;
            var side = Side(after.Position - before.Position, point.Position - view.Position) * (trail.WidthAt(age) * 0.5f);
            var fade = trail.Time > 0f ? Math.Clamp(1f - age / trail.Time, 0f, 1f) : 0f;
            var color = GeometryChunk.Pack(trail.Color.WithAlpha(trail.Color.A * fade));
            var normal = -view.Forward;
            var left = chunk.AddVertex(point.Position - side, normal, color, Shade, Vector2.Zero);
            chunk.AddVertex(point.Position + side, normal, color, Shade, Vector2.Zero);
            if (previous >= 0)
            {
                chunk.AddTriangle(previous, previous + 1, left + 1);
                chunk.AddTriangle(previous, left + 1, left);
            }
            previous = left;
        }
    }

    static TrailPoint PointAt(TrailRenderer trail, int index, TrailPoint head) =>
        index < trail.PointCount ? trail.GetPoint(index) : head;

    /// <summary>The ribbon's sideways direction: across its run and across the line of sight.</summary>
    static Vector3 Side(Vector3 along, Vector3 toPoint)
    {
        var side = Vector3.Cross(along, toPoint);
        return side.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(side);
    }
}
