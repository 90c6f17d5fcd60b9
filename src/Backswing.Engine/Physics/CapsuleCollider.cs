/*
 * Turns a radius, a height and an axis into a Jitter capsule: the setters call ShapeChanged so a
 * bound collider is rebuilt, and CreateShape returns the scaled shape with the turn that lays it
 * along the axis.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Backswing.Engine;

/// <summary>A capsule whose total Height (caps included) runs along the local axis Direction (0 = x, 1 = y, 2 = z).</summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;
    int direction = 1;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    public int Direction
    {
        get => direction;
        set
        {
            // A bad value throws before the assignment, so the default arms in CreateShape only
            // ever mean y.
            direction = value is >= 0 and <= 2 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a capsule runs along axis 0 (x), 1 (y) or 2 (z)");
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale, out Quaternion rotation)
    {
        var a = MathF.Abs(scale.X);
        var b = MathF.Abs(scale.Y);
        var c = MathF.Abs(scale.Z);
        // The section must stay round, so the larger cross scale wins: scale (1, 2, 3) along y
        // gives along 2, across 3.
        var (along, across) = direction switch
        {
            0 => (a, MathF.Max(b, c)),
            2 => (c, MathF.Max(a, b)),
            _ => (b, MathF.Max(a, c)),
        };
        // Defaults at scale 1 give r 0.5 and straight 1; a height under 2r leaves nearly a sphere.
        var r = Extent(radius * across);
        // Jitter's capsule runs along y and counts the straight part only.
        var straight = MathF.Max(height * along - 2f * r, 1e-4f);
        // These turns carry +y to +x and +y to +z.
        rotation = direction switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        return new CapsuleShape(r, straight);
    }
}
