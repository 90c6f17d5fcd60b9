using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Backswing.Engine;

/// <summary>
/// Decides how many Jitter steps a fixed step takes. Jitter finds contacts once per step, so a
/// body must not cross more than about half of itself plus the thing in its way in one step.
/// When no body is fast enough for that against anything within its reach, one step does; when
/// one is, it takes at least four and more as its speed asks, so a ball at 60 or 96 meets a thin
/// bat. Reach is the body's own flight this step, widened by the flight of the fastest mover, so
/// something flying into a ball's path counts as much as a ball flying at it.
/// </summary>
internal sealed class SubStepPlanner(PhysicsWorld physics)
{
    readonly List<IDynamicTreeProxy> hits = [];
    readonly List<ColliderBinding> found = [];

    public int Plan(List<PhysicsBody> bodies, DynamicTree tree, float dt)
    {
        var thinnest = float.PositiveInfinity;
        var fastest = 0f;
        foreach (var body in bodies)
        {
            thinnest = MathF.Min(thinnest, body.Thickness);
            if (body.Moves) fastest = MathF.Max(fastest, body.Sweep(dt));
        }
        var need = 0f;
        var near = false;
        foreach (var body in bodies)
        {
            if (!body.Moves || !float.IsFinite(body.Thickness)) continue;
            var sweep = body.Sweep(dt);
            // Even against the thinnest shape anywhere, closing at the fastest speed, one step will do.
            if (sweep + fastest <= 0.5f * (body.Thickness + thinnest)) continue;
            // Nothing in reach can ask more than closing at the fastest speed on the thinnest shape:
            // once a body nearer the limit has set more steps than that would, the search is spared.
            if (near && CannotRaise(need, (sweep + fastest) / (0.5f * (body.Thickness + thinnest)))) continue;
            var travel = body.Body.Velocity * dt;
            foreach (var other in SolidsInReach(body, travel, fastest, tree))
            {
                var closing = sweep + (other.Owner.Moves ? other.Owner.Sweep(dt) : 0f);
                var allowed = 0.5f * (body.Thickness + other.Thickness);
                if (closing <= allowed) continue;
                near = true;
                need = MathF.Max(need, closing / allowed);
            }
        }
        if (!near) return PhysicsWorld.FewestSubSteps;
        return Math.Clamp((int)MathF.Ceiling(need), PhysicsWorld.MinSubSteps, PhysicsWorld.MaxSubSteps);
    }

    /// <summary>True when a need of at most the bound leaves the steps as the need so far makes them.</summary>
    static bool CannotRaise(float need, float bound)
    {
        var steps = MathF.Max(PhysicsWorld.MinSubSteps, MathF.Ceiling(need));
        return steps >= PhysicsWorld.MaxSubSteps || steps >= MathF.Ceiling(bound);
    }

    /// <summary>Solid shapes of other bodies, on layers this body meets, within its sweep widened by the margin.</summary>
    List<ColliderBinding> SolidsInReach(PhysicsBody body, JVector travel, float margin, DynamicTree tree)
    {
        found.Clear();
        var widen = new JVector(margin, margin, margin);
        foreach (var binding in body.Colliders)
        {
            if (!binding.IsSolid) continue;
            var now = binding.EndBox();
            var later = new JBoundingBox(now.Min + travel, now.Max + travel);
            var swept = JBoundingBox.CreateMerged(now, later);
            var reach = new JBoundingBox(swept.Min - widen, swept.Max + widen);
            hits.Clear();
            tree.Query(hits, reach);
            foreach (var proxy in hits)
            {
                if (proxy is not RigidBodyShape shape || physics.BindingOf(shape) is not { IsSolid: true } other) continue;
                if (other.Owner == body) continue;
                if (!physics.GetLayerCollision(binding.Collider.SceneObject.Layer, other.Collider.SceneObject.Layer)) continue;
                found.Add(other);
            }
        }
        return found;
    }

}
