using System.Numerics;
using Backswing.Engine;

namespace Backswing.Bench.Yardsticks;

/// <summary>One frame of a real level as the renderer drew it: the camera's pose and the merged geometry of each pass.</summary>
internal sealed class CapturedFrame(SceneCollector collector, Camera camera, float seconds)
{
    public Vector3 CameraPosition { get; } = camera.Transform.Position;

    public Quaternion CameraRotation { get; } = camera.Transform.Rotation;

    public float Seconds { get; } = seconds;

    public List<CapturedChunk> SettledOpaque { get; } = CapturedChunk.Of(collector.SettledOpaque);

    public List<CapturedChunk> SettledWater { get; } = CapturedChunk.Of(collector.SettledWater);

    public List<CapturedChunk> Opaque { get; } = CapturedChunk.Of(collector.Opaque);

    public List<CapturedChunk> Water { get; } = CapturedChunk.Of(collector.Water);

    public List<CapturedChunk> Transparent { get; } = CapturedChunk.Of(collector.Transparent);
}
