using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// A ribbon left behind a moving object, narrowing to nothing over Time seconds. The points are
/// recorded in LateUpdate against scaled time (a slow-motion trail stays longer in the air) and
/// kept in a bounded ring, so a trail costs the same however long it runs.
/// </summary>
public sealed class TrailRenderer : Component
{
    /// <summary>A trail keeps at most this many points; the oldest go first.</summary>
    public const int PointLimit = 64;

    readonly TrailPoint[] points = new TrailPoint[PointLimit];
    int first;
    int count;

    public float Time { get; set; } = 0.3f;

    public float StartWidth { get; set; } = 0.3f;

    /// <summary>Scales the whole width (the ball fades its trail out with it).</summary>
    public float WidthMultiplier { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>A new point is laid once the object has moved this far from the last one.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Points laid and not yet expired, the oldest first; the ribbon runs on from the newest to the object itself.</summary>
    public int PointCount => count;

    public TrailPoint GetPoint(int index) =>
        (uint)index < (uint)count ? points[(first + index) % PointLimit] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Forgets the trail (after a jump, so no ribbon is drawn across it).</summary>
    public void Clear()
    {
        first = 0;
        count = 0;
    }

    public override void OnEnable() => Clear();

    public override void LateUpdate()
    {
        var now = Scene.Time.Elapsed;
        DropOlderThan(now - MathF.Max(Time, 0f));
        var position = Transform.Position;
        if (count == 0 || Vector3.DistanceSquared(Newest.Position, position) >= MinVertexDistance * MinVertexDistance) Add(position, now);
    }

    /// <summary>The ribbon's width at a point of the given age: full at the head, nothing after Time seconds.</summary>
    public float WidthAt(float age) => Time <= 0f ? 0f : StartWidth * WidthMultiplier * Math.Clamp(1f - age / Time, 0f, 1f);

    TrailPoint Newest => points[(first + count - 1) % PointLimit];

    void Add(Vector3 position, float time)
    {
        if (count == PointLimit)
        {
            first = (first + 1) % PointLimit;
            count--;
        }
        points[(first + count) % PointLimit] = new TrailPoint(position, time);
        count++;
    }

    void DropOlderThan(float time)
    {
        while (count > 0 && points[first].Time < time)
        {
            first = (first + 1) % PointLimit;
            count--;
        }
    }
}
