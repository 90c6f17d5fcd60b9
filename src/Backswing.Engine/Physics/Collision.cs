using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// One new contact as a collision handler sees it: delivered after the physics step, so the
/// handler's own body already carries the velocity the contact left. The physics fills one and
/// the same collision anew for every contact it reports, so a contact in play makes no garbage:
/// read it during the call, and copy what must be kept.
/// </summary>
public sealed class Collision
{
    readonly ContactPointList contacts = new();

    internal Collision()
    {
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The other object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public IReadOnlyList<ContactPoint> Contacts => contacts;

    /// <summary>The velocity of this body relative to the other before the contact was solved.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>Fills the collision for one side of a contact: the normals turned to point from the other collider toward this one.</summary>
    internal void Fill(Collider other, ReadOnlySpan<ContactPoint> points, float sign, Vector3 relative)
    {
        Collider = other;
        RelativeVelocity = relative;
        contacts.Clear();
        foreach (var point in points) contacts.Add(point with { Normal = -sign * point.Normal });
    }
}
