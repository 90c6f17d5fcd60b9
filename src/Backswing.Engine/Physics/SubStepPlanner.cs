using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Backswing.Engine;

/// <summary>
/// Decides how many Jitter steps a fixed step takes. Jitter finds contacts once per step, so a
/// body must not cross more than about half of itself plus the thing in its way in one step;
/// four steps cover the usual speeds, and a fast body gets more only when a solid shape lies
/// within its reach this step (a ball falling through empty sky costs nothing extra).
/// </summary>
internal sealed class SubStepPlanner(PhysicsWorld physics)
{
    readonly List<IDynamicTreeProxy> hits = [];

    public int Plan(List<PhysicsBody> bodies, DynamicTree tree, float dt)
    {
        var thinnest = float.PositiveInfinity;
        foreach (var body in bodies) thinnest = MathF.Min(thinnest, body.Thickness);
        var need = 0f;
        foreach (var body in bodies)
        {
            if (!body.Moves || !float.IsFinite(body.Thickness)) continue;
            var travel = body.Body.Velocity * dt;
            var distance = travel.Length();
            // Even against the thinnest shape anywhere, the least steps will do.
            if (distance <= PhysicsWorld.MinSubSteps * 0.5f * (body.Thickness + thinnest)) continue;
            var nearest = ThinnestInReach(body, travel, tree);
            if (float.IsFinite(nearest)) need = MathF.Max(need, distance / (0.5f * (body.Thickness + nearest)));
        }
        return Math.Clamp((int)MathF.Ceiling(need), PhysicsWorld.MinSubSteps, PhysicsWorld.MaxSubSteps);
    }

    float ThinnestInReach(PhysicsBody body, JVector travel, DynamicTree tree)
    {
        var thinnest = float.PositiveInfinity;
        foreach (var binding in body.Colliders)
        {
            if (!binding.IsSolid) continue;
            var now = binding.EndBox();
            var later = new JBoundingBox(now.Min + travel, now.Max + travel);
            var reach = JBoundingBox.CreateMerged(now, later);
            hits.Clear();
            tree.Query(hits, reach);
            foreach (var proxy in hits)
            {
                if (proxy is not RigidBodyShape shape || physics.BindingOf(shape) is not { IsSolid: true } other) continue;
                if (other.Owner == body) continue;
                if (!physics.GetLayerCollision(binding.Collider.SceneObject.Layer, other.Collider.SceneObject.Layer)) continue;
                thinnest = MathF.Min(thinnest, other.Thickness);
            }
        }
        return thinnest;
    }
}
