namespace Backswing.Engine;

/// <summary>The base of box, sphere and capsule colliders (the physics work fills this in).</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
