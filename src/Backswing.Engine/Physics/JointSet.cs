using Jitter2;

namespace Backswing.Engine;

/// <summary>
/// The scene's joints in the order they were enabled. A joint is built at the first step at which
/// both its bodies are in the world, rebuilt when its shape-giving settings change, and taken down
/// when it is disabled or destroyed or one of its bodies leaves.
/// </summary>
internal sealed class JointSet(World world, Scene scene)
{
    readonly List<Joint> joints = [];
    readonly Dictionary<(PhysicsBody, PhysicsBody), int> noCollision = [];
    readonly List<Jitter2.Dynamics.Arbiter> doomed = [];

    public int Count => joints.Count;

    /// <summary>True when a joint between the two bodies keeps them from colliding.</summary>
    public bool KeepsApart(PhysicsBody a, PhysicsBody b) =>
        a.JointCount > 0 && b.JointCount > 0 && noCollision.ContainsKey(Key(a, b));

    static (PhysicsBody, PhysicsBody) Key(PhysicsBody a, PhysicsBody b) => a.Serial < b.Serial ? (a, b) : (b, a);

    public void Add(Joint joint)
    {
        if (!joints.Contains(joint)) joints.Add(joint);
    }

    public void Remove(Joint joint)
    {
        TakeDown(joint);
        joints.Remove(joint);
    }

    /// <summary>A body is leaving the world: the joints on it come down first.</summary>
    public void BodyLeaving(PhysicsBody body)
    {
        foreach (var joint in joints)
            if (joint.Body1 == body || joint.Body2 == body) TakeDown(joint);
    }

    /// <summary>After the bodies followed their transforms, before the step of sub-step length h.</summary>
    public void Prepare(float h)
    {
        foreach (var joint in joints)
        {
            if (joint.NeedsRebuild || (joint.Body1 == null && !joint.Failed)) Build(joint);
            else if (joint.AnchorsMoved) joint.MoveConnectedAnchor(joint.ConnectedWorld());
            joint.AnchorsMoved = false;
            if (joint.Body1 != null) joint.Prepare(h);
        }
    }

    void Build(Joint joint)
    {
        TakeDown(joint);
        if (joint.OwnBody?.Body is not { } own) return;
        var connected = joint.ConnectedBody;
        PhysicsBody? other = null;
        if (connected != null && (other = connected.Body) == null) return;
        if (other == own)
        {
            scene.Log.Warn($"{joint.GetType().Name} on '{joint.SceneObject.Name}' is connected to its own body; it holds nothing");
            joint.NeedsRebuild = false;
            return;
        }
        var (anchor, connectedPoint) = joint.WorldAnchors(own, configure: true);
        try
        {
            joint.Create(world, own, other?.Body ?? world.NullBody, anchor, connectedPoint);
        }
        catch (ArgumentException e)
        {
            // Jitter refuses degenerate set-ups (a zero axis, a non-finite anchor); the joint waits for new settings.
            scene.Log.Warn($"{joint.GetType().Name} on '{joint.SceneObject.Name}' could not be built: {e.Message}");
            foreach (var part in joint.Parts)
                if (part.IsValid) world.Remove(part);
            joint.Forget();
            joint.NeedsRebuild = false;
            joint.Failed = true;
            return;
        }
        joint.Failed = false;
        joint.Body1 = own;
        joint.Body2 = other;
        own.JointCount++;
        if (other != null) other.JointCount++;
        joint.NeedsRebuild = false;
        if (other != null && !joint.EnableCollision)
        {
            KeepApart(own, other);
            joint.KeepsApart = true;
        }
    }

    void KeepApart(PhysicsBody a, PhysicsBody b)
    {
        var key = Key(a, b);
        noCollision[key] = noCollision.GetValueOrDefault(key) + 1;
        // Contacts made before the joint would go on pushing the pair apart.
        foreach (var arbiter in a.Body.Contacts)
            if (arbiter.Body1 == b.Body || arbiter.Body2 == b.Body) doomed.Add(arbiter);
        foreach (var arbiter in doomed) world.Remove(arbiter);
        doomed.Clear();
    }

    void Release(PhysicsBody a, PhysicsBody b)
    {
        var key = Key(a, b);
        var left = noCollision.GetValueOrDefault(key) - 1;
        if (left > 0) noCollision[key] = left;
        else noCollision.Remove(key);
    }

    void TakeDown(Joint joint)
    {
        foreach (var part in joint.Parts)
            if (part.IsValid) world.Remove(part);
        joint.Forget();
        if (joint.Body1 != null && joint.Body2 != null && joint.KeepsApart) Release(joint.Body1, joint.Body2);
        joint.KeepsApart = false;
        if (joint.Body1 != null) joint.Body1.JointCount--;
        if (joint.Body2 != null) joint.Body2.JointCount--;
        joint.Body1 = null;
        joint.Body2 = null;
    }
}
