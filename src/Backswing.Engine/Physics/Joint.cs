using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Backswing.Engine;

/// <summary>
/// A joint from the body on this object (or the nearest above it) to a connected body (or the
/// world); destroy or disable the component to break it. Changes apply at the next physics step.
/// </summary>
public abstract class Joint : Component
{
    Rigidbody? connectedBody;
    Vector3 anchor;
    Vector3 connectedAnchor;
    bool enableCollision;
    bool autoConfigure = true;

    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set { connectedBody = value; NeedsRebuild = true; }
    }

    /// <summary>The joint's point on this body, local to this object.</summary>
    public Vector3 Anchor
    {
        get => anchor;
        set { anchor = value; NeedsRebuild = true; }
    }

    /// <summary>Whether the two joined bodies collide with each other; by default they pass through one another.</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set { enableCollision = value; NeedsRebuild = true; }
    }

    /// <summary>When set, the connected anchor is worked out so the joint starts at rest where the objects stand.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigure;
        set
        {
            if (autoConfigure == value) return;
            autoConfigure = value;
            // Switched on, the joint comes to rest again where the objects stand now.
            if (value) NeedsRebuild = true;
        }
    }

    /// <summary>The joint's point on the connected body, local to it (or in the world with no connected body).</summary>
    public Vector3 ConnectedAnchor
    {
        get => connectedAnchor;
        set { connectedAnchor = value; AnchorsMoved = true; }
    }

    /// <summary>The body this joint holds: the nearest one on this object or above it.</summary>
    internal Rigidbody? OwnBody => GetComponentInParent<Rigidbody>();

    internal bool NeedsRebuild { get; set; } = true;

    internal bool AnchorsMoved { get; set; }

    /// <summary>Jitter refused the last build; no retry until a setting changes.</summary>
    internal bool Failed { get; set; }

    /// <summary>Whether this joint, as built, keeps its two bodies from colliding.</summary>
    internal bool KeepsApart { get; set; }

    /// <summary>The Jitter constraints while the joint is built.</summary>
    internal List<Constraint> Parts { get; } = [];

    internal PhysicsBody? Body1 { get; set; }

    internal PhysicsBody? Body2 { get; set; }

    public override void OnEnable()
    {
        NeedsRebuild = true;
        Scene.Physics.Joints.Add(this);
    }

    public override void OnDisable() => Scene.Physics.Joints.Remove(this);

    /// <summary>Works out the connected anchor when asked to, then the anchors' world points on the bodies as they stand.</summary>
    internal (Vector3 Anchor, Vector3 Connected) WorldAnchors(PhysicsBody own, bool configure)
    {
        var point = Transform.TransformPoint(anchor);
        if (configure && autoConfigure)
            connectedAnchor = connectedBody != null ? connectedBody.Transform.InverseTransformPoint(point) : point;
        return (own.OnBody(point), ConnectedWorld());
    }

    internal Vector3 ConnectedWorld()
    {
        if (connectedBody == null) return connectedAnchor;
        var point = connectedBody.Transform.TransformPoint(connectedAnchor);
        return connectedBody.Body?.OnBody(point) ?? point;
    }

    /// <summary>Makes the constraints between the two bodies, anchored at the given world points.</summary>
    internal abstract void Create(World world, PhysicsBody body1, RigidBody body2, Vector3 anchor, Vector3 connected);

    /// <summary>Moves the anchor on the connected body (a world point) without rebuilding.</summary>
    internal abstract void MoveConnectedAnchor(Vector3 connected);

    /// <summary>Drops the references to constraints the world no longer holds.</summary>
    internal virtual void Forget() => Parts.Clear();

    /// <summary>Before each step of length h (a sub-step): settings that depend on the step.</summary>
    internal virtual void Prepare(float h) { }
}
