namespace Backswing.Engine;

/// <summary>
/// The pairs of shapes, at least one a trigger, whose swept boxes overlap along x: the boxes are
/// sorted by their low side and swept once, each shape met only by the triggers still open where
/// it begins. The work grows with the shapes and the pairs lying side by side, not with every
/// shape times every trigger, so a crowded world costs the same per body as a quiet one. The
/// pairs come out in registration order (trigger first, then the other), the order the trigger
/// pass reports them in.
/// </summary>
internal sealed class TriggerSweep
{
    readonly List<ColliderBinding> order = [];
    readonly List<ColliderBinding> openTriggers = [];
    readonly List<ColliderBinding> openSolids = [];
    readonly List<(ColliderBinding Trigger, ColliderBinding Other)> pairs = [];

    // Sorting through a comparison made once: a comparer object would be wrapped in a new delegate at every sort.
    static readonly Comparison<ColliderBinding> ByLowSide = (a, b) => a.SweptBox.Min.X.CompareTo(b.SweptBox.Min.X);
    static readonly Comparison<(ColliderBinding Trigger, ColliderBinding Other)> BySequence = (a, b) =>
    {
        var first = a.Trigger.Sequence.CompareTo(b.Trigger.Sequence);
        return first != 0 ? first : a.Other.Sequence.CompareTo(b.Other.Sequence);
    };

    /// <summary>The pairs for shapes whose <see cref="ColliderBinding.SweptBox"/> is up to date; the list is kept and refilled on the next call.</summary>
    public List<(ColliderBinding Trigger, ColliderBinding Other)> Pairs(List<ColliderBinding> bindings)
    {
        pairs.Clear();
        order.Clear();
        openTriggers.Clear();
        openSolids.Clear();
        order.AddRange(bindings);
        order.Sort(ByLowSide);
        foreach (var binding in order)
        {
            var low = binding.SweptBox.Min.X;
            Close(openTriggers, low);
            Close(openSolids, low);
            foreach (var trigger in openTriggers) Pair(trigger, binding);
            if (binding.IsTrigger)
            {
                foreach (var solid in openSolids) pairs.Add((binding, solid));
                openTriggers.Add(binding);
            }
            else openSolids.Add(binding);
        }
        pairs.Sort(BySequence);
        return pairs;
    }

    /// <summary>Two triggers pair with the earlier registered one as the trigger.</summary>
    void Pair(ColliderBinding trigger, ColliderBinding other)
    {
        if (other.IsTrigger && other.Sequence < trigger.Sequence) pairs.Add((other, trigger));
        else pairs.Add((trigger, other));
    }

    /// <summary>Drops the shapes whose boxes end before the given low side: nothing later in the sweep can meet them.</summary>
    static void Close(List<ColliderBinding> open, float low)
    {
        var kept = 0;
        for (var i = 0; i < open.Count; i++)
            if (open[i].SweptBox.Max.X >= low) open[kept++] = open[i];
        open.RemoveRange(kept, open.Count - kept);
    }
}
