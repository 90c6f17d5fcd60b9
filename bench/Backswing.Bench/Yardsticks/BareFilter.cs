using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Backswing.Bench.Yardsticks;

/// <summary>
/// The game's broad-phase decisions for a bare world, done the plainest way: triggers and layers
/// that may not touch make no contacts, nor do bodies a joint keeps apart. Without it the bare
/// world would solve contacts the game never makes.
/// </summary>
internal sealed class BareFilter(bool[,] layerCollides) : IBroadPhaseFilter
{
    readonly Dictionary<ulong, (int Layer, bool Trigger)> shapes = [];
    readonly HashSet<(RigidBody, RigidBody)> apart = [];

    public void Add(RigidBodyShape shape, int layer, bool trigger) => shapes[shape.ShapeId] = (layer, trigger);

    public void KeepApart(RigidBody a, RigidBody b)
    {
        apart.Add((a, b));
        apart.Add((b, a));
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return false;
        if (!shapes.TryGetValue(a.ShapeId, out var sa) || !shapes.TryGetValue(b.ShapeId, out var sb)) return false;
        if (sa.Trigger || sb.Trigger || !layerCollides[sa.Layer, sb.Layer]) return false;
        return apart.Count == 0 || !apart.Contains((a.RigidBody, b.RigidBody));
    }
}
