using System.Numerics;

namespace Backswing.Engine;

/// <summary>A joint from the body on this object to a connected body (or the world); destroy the component to break it.</summary>
public abstract class Joint : Component
{
    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>The joint's point on this body, local to this object.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>When set, the connected anchor is worked out so the joint starts at rest where the objects stand.</summary>
    public bool AutoConfigureConnectedAnchor { get; set; } = true;

    /// <summary>The joint's point on the connected body, local to it (or in the world with no connected body).</summary>
    public Vector3 ConnectedAnchor { get; set; }
}
