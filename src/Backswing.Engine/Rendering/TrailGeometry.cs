using System.Numerics;

namespace Backswing.Engine;

/// <summary>Turns a trail's points into a ribbon that faces the camera, fading and narrowing toward its tail.</summary>
internal static class TrailGeometry
{
    static readonly Vector2 Shade = new((float)ShadeMode.Unlit, 0f);

    public static void Add(GeometryBatch batch, TrailRenderer trail, in Billboard view)
    {
        if (trail.WidthMultiplier <= 0f || trail.StartWidth <= 0f || trail.PointCount == 0) return;
        Span<TrailPoint> points = stackalloc TrailPoint[TrailRenderer.PointLimit + 1];
        var count = Gather(trail, points);
        if (count < 2) return;
        var chunk = batch.Reserve(count * 2, (count - 1) * 6);
        if (chunk == null) return;
        var now = trail.Scene.Time.Elapsed;
        var normal = -view.Forward;
        var previous = -1;
        for (var i = 0; i < count; i++)
        {
            var point = points[i];
            var along = points[Math.Min(i + 1, count - 1)].Position - points[Math.Max(i - 1, 0)].Position;
            var age = now - point.Time;
            var side = Side(along, point.Position - view.Position) * (trail.WidthAt(age) * 0.5f);
            var fade = trail.Time > 0f ? Math.Clamp(1f - age / trail.Time, 0f, 1f) : 0f;
            var color = GeometryChunk.Pack(trail.Color.WithAlpha(trail.Color.A * fade));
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

    /// <summary>The laid points, oldest first, then the object itself as the head unless it still stands on the newest point.</summary>
    static int Gather(TrailRenderer trail, Span<TrailPoint> points)
    {
        var count = trail.PointCount;
        for (var i = 0; i < count; i++) points[i] = trail.GetPoint(i);
        var head = trail.Transform.Position;
        if (Vector3.DistanceSquared(head, points[count - 1].Position) > 1e-8f) points[count++] = new TrailPoint(head, trail.Scene.Time.Elapsed);
        return count;
    }

    /// <summary>The ribbon's sideways direction: across its run and across the line of sight.</summary>
    static Vector3 Side(Vector3 along, Vector3 toPoint)
    {
        var side = Vector3.Cross(along, toPoint);
        return side.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(side);
    }
}
