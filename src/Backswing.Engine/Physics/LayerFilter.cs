using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Backswing.Engine;

/// <summary>
/// The broad phase's gate: triggers, colliders on layers that may not touch and bodies joined without collision never reach the
/// narrow phase, so they make no contacts. Called from the world's single-threaded step.
/// </summary>
internal sealed class LayerFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return false;
        var ba = world.BindingOf(a);
        var bb = world.BindingOf(b);
        if (ba == null || bb == null) return false;
        if (ba.IsTrigger || bb.IsTrigger) return false;
        if (!world.GetLayerCollision(ba.Collider.SceneObject.Layer, bb.Collider.SceneObject.Layer)) return false;
        return !world.Joints.KeepsApart(ba.Owner, bb.Owner);
    }
}
