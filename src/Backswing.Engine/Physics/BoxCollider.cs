using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Backswing.Engine;

/// <summary>A box of full size Size (local units, scaled by the transform).</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale, out Quaternion rotation)
    {
        rotation = Quaternion.Identity;
        var s = size * scale;
        return new BoxShape(Extent(s.X), Extent(s.Y), Extent(s.Z));
    }
}
