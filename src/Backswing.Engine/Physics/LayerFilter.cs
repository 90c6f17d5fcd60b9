using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Backswing.Engine;

/// <summary>
/// The broad phase's gate: triggers and colliders on layers that may not touch never reach the
/// narrow phase, so they make no contacts. Called from the world's single-threaded step.
/// </summary>
internal sealed class LayerFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return false;
        var ca = world.ColliderOf(a);
        var cb = world.ColliderOf(b);
        if (ca == null || cb == null) return false;
        if (ca.IsTrigger || cb.IsTrigger) return false;
        return world.GetLayerCollision(ca.SceneObject.Layer, cb.SceneObject.Layer);
    }
}
