namespace Backswing.Engine;

/// <summary>A capsule whose total Height (caps included) runs along the local axis Direction (0 = x, 1 = y, 2 = z).</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    public int Direction { get; set; } = 1;
}
