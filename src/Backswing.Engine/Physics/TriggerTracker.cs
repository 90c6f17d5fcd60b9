using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Backswing.Engine;

/// <summary>
/// Trigger enter and exit, worked out after each fixed step: a pair overlaps when the shapes
/// overlap at the end of the step, or when one swept through the other during it (a fast ball
/// through a thin trigger). Enter = now minus before, exit = before minus now; a collider that
/// left the world (disabled, destroyed, deactivated) is simply no longer found, so it exits.
/// </summary>
internal sealed class TriggerTracker
{
    List<TriggerPair> before = [];
    List<TriggerPair> now = [];
    HashSet<TriggerPair> beforeSet = [];
    HashSet<TriggerPair> nowSet = [];
    readonly List<Component> targets = [];
    readonly TriggerSweep sweep = new();
    readonly List<TriggerShape> shapes = [];
    int step;

    /// <summary>
    /// Up to this many trigger and shape pairs, every trigger is tried against every shape (with
    /// a level's few triggers that is the cheapest); past it the shapes are swept along x, so the
    /// work grows with the shapes, not with shapes times triggers. Both find the same pairs in the
    /// same order; the tests set it to hold one way against the other.
    /// </summary>
    public int SweepPastPairs { get; set; } = 2048;

    /// <summary>Triggers and all bindings in registration order, so events come out in the same order every run.</summary>
    public void Update(PhysicsWorld world, List<ColliderBinding> bindings)
    {
        now.Clear();
        nowSet.Clear();
        // A shape's swept box is worked out the first time this step needs it.
        step++;
        var triggers = 0;
        foreach (var binding in bindings)
            if (binding.IsTrigger) triggers++;
        if (triggers > 0 && triggers * bindings.Count <= SweepPastPairs) TryEveryPair(world, bindings);
        else if (triggers > 0) TrySweptPairs(world, bindings);
        Dispatch(world.Scene);
        (before, now) = (now, before);
        (beforeSet, nowSet) = (nowSet, beforeSet);
    }

    void TryEveryPair(PhysicsWorld world, List<ColliderBinding> bindings)
    {
        shapes.Clear();
        foreach (var binding in bindings) shapes.Add(new TriggerShape(binding, SweptBox(binding)));
        var all = CollectionsMarshal.AsSpan(shapes);
        foreach (ref readonly var trigger in all)
        {
            if (!trigger.IsTrigger) continue;
            foreach (ref readonly var other in all)
                if (Candidate(world, trigger, other) && !JBoundingBox.Disjoint(trigger.SweptBox, other.SweptBox)
                    && Overlapping(trigger.Binding, other.Binding))
                    Add(new TriggerPair(trigger.Binding.Collider, other.Binding.Collider));
        }
    }

    /// <summary>The same tests as <see cref="Candidate(PhysicsWorld, ColliderBinding, ColliderBinding)"/>, on the gathered records.</summary>
    static bool Candidate(PhysicsWorld world, in TriggerShape trigger, in TriggerShape other)
    {
        if (other.Owner == trigger.Owner) return false;
        if (other.IsTrigger && other.Sequence <= trigger.Sequence) return false;
        if (!trigger.Moves && !other.Moves) return false;
        return world.GetLayerCollision(trigger.Layer, other.Layer);
    }

    void TrySweptPairs(PhysicsWorld world, List<ColliderBinding> bindings)
    {
        foreach (var binding in bindings) SweptBox(binding);
        foreach (var (trigger, other) in sweep.Pairs(bindings))
            if (Candidate(world, trigger, other) && Touching(trigger, other)) Add(new TriggerPair(trigger.Collider, other.Collider));
    }

    void Add(TriggerPair pair)
    {
        if (nowSet.Add(pair)) now.Add(pair);
    }

    static bool Candidate(PhysicsWorld world, ColliderBinding trigger, ColliderBinding other)
    {
        if (other.Owner == trigger.Owner) return false;
        if (other.IsTrigger && other.Sequence <= trigger.Sequence) return false;
        if (!trigger.Owner.Moves && !other.Owner.Moves) return false;
        return world.GetLayerCollision(trigger.Collider.SceneObject.Layer, other.Collider.SceneObject.Layer);
    }

    bool Touching(ColliderBinding trigger, ColliderBinding other) =>
        !JBoundingBox.Disjoint(SweptBox(trigger), SweptBox(other)) && Overlapping(trigger, other);

    /// <summary>For shapes whose swept boxes meet: they overlap at the end of the step, or one passed through the other.</summary>
    bool Overlapping(ColliderBinding trigger, ColliderBinding other)
    {
        var a = trigger.Owner.Body;
        var b = other.Owner.Body;
        if (NarrowPhase.Overlap(trigger.Shape, other.Shape, a.Orientation, b.Orientation, a.Position, b.Position)) return true;
        // Overlapping before and apart now is a plain exit; only a pair that was apart may have passed through.
        return !beforeSet.Contains(new TriggerPair(trigger.Collider, other.Collider)) && SweptThrough(trigger, other);
    }

    static bool SweptThrough(ColliderBinding trigger, ColliderBinding other)
    {
        var a = trigger.Owner;
        var b = other.Owner;
        var sweepA = a.Body.Position - a.StartPosition;
        var sweepB = b.Body.Position - b.StartPosition;
        if (sweepA.LengthSquared() + sweepB.LengthSquared() < 1e-12f) return false;
        var startA = a.StartPosition;
        var startB = b.StartPosition;
        var orientationA = a.StartOrientation;
        var orientationB = b.StartOrientation;
        var hit = NarrowPhase.Sweep(trigger.Shape, other.Shape, orientationA, orientationB, startA, startB, sweepA, sweepB,
            out _, out _, out _, out var lambda);
        return hit && lambda is >= 0f and <= 1f;
    }

    /// <summary>The box the shape swept through this step, worked out once a step.</summary>
    JBoundingBox SweptBox(ColliderBinding binding)
    {
        if (binding.SweptBoxStep == step) return binding.SweptBox;
        var end = binding.EndBox();
        binding.SweptBox = binding.Owner.Moves ? JBoundingBox.CreateMerged(binding.StartBox(), end) : end;
        binding.SweptBoxStep = step;
        return binding.SweptBox;
    }

    void Dispatch(Scene scene)
    {
        foreach (var pair in before)
            if (!nowSet.Contains(pair)) Deliver(scene, pair, enter: false);
        foreach (var pair in now)
            if (!beforeSet.Contains(pair)) Deliver(scene, pair, enter: true);
    }

    void Deliver(Scene scene, TriggerPair pair, bool enter)
    {
        Send(scene, pair.Trigger, pair.Other, enter);
        Send(scene, pair.Other, pair.Trigger, enter);
    }

    void Send(Scene scene, Collider self, Collider other, bool enter)
    {
        EventTargets.Collect(self, targets);
        foreach (var c in targets)
        {
            if (enter) scene.Invoke(c, other, static (c2, o) => c2.OnTriggerEnter(o));
            else scene.Invoke(c, other, static (c2, o) => c2.OnTriggerExit(o));
        }
        targets.Clear();
    }
}
