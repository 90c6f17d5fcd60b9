using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// One new contact as a collision handler sees it: delivered after the physics step, so the
/// handler's own body already carries the velocity the contact left.
/// </summary>
public sealed class Collision
{
    /// <summary>The other collider.</summary>
    public required Collider Collider { get; init; }

    /// <summary>The other object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public IReadOnlyList<ContactPoint> Contacts { get; init; } = [];

    /// <summary>The velocity of this body relative to the other before the contact was solved.</summary>
    public Vector3 RelativeVelocity { get; init; }
}
