using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// The base of box, sphere and capsule colliders. A collider belongs to the nearest rigid body on
/// its object or above it; with none it is static. A trigger reports overlaps and pushes nothing.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    public bool IsTrigger { get; set; }

    /// <summary>0 to 1; the larger of the two colliders' values is used.</summary>
    public float Bounciness { get; set; }

    /// <summary>The larger of the two colliders' values is used.</summary>
    public float Friction { get; set; } = 0.4f;

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();
}
