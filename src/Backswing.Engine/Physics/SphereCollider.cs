namespace Backswing.Engine;

/// <summary>A sphere (its radius scaled by the largest axis of the transform's scale).</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
}
