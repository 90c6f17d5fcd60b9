using System.Numerics;

namespace Backswing.Engine;

/// <summary>The camera as the GPU's right-handed look-at sees it: the game's camera mirrored in x with everything else.</summary>
internal readonly record struct GpuView(Vector3 Position, Vector3 Target, Vector3 Up)
{
    public static GpuView Of(Camera camera)
    {
        var t = camera.Transform;
        var position = GeometryChunk.Mirror(t.Position);
        return new GpuView(position, position + GeometryChunk.Mirror(t.Forward), GeometryChunk.Mirror(t.Up));
    }
}
