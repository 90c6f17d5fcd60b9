using System.Numerics;

namespace Backswing.Engine;

/// <summary>A box of full size Size (local units, scaled by the transform).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
}
