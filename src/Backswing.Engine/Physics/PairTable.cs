using System.Numerics;
using System.Reflection;
using Jitter2.Collision;

namespace Backswing.Engine;

/// <summary>
/// Jitter keeps the broad phase's candidate pairs in an open hash table that it scans from end to
/// end in every step, and it starts that table at 16,384 slots, sized for worlds of thousands of
/// bodies. A level of ours has a few dozen pairs, and the empty scan was the largest single cost
/// of a headless frame. The table starts small instead; it still doubles (straight to Jitter's own
/// size) when more pairs arrive, and pairs are found the same at any size.
/// </summary>
internal static class PairTable
{
    /// <summary>Slots the table starts with: room for 256 pairs at half load before it grows.</summary>
    public const int StartingSlots = 512;

    /// <summary>Shrinks the tree's empty pair table; false (the table left as it was) when this Jitter keeps it some other way.</summary>
    public static bool StartSmall(DynamicTree tree, int slots = StartingSlots)
    {
        const BindingFlags inside = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        var table = typeof(DynamicTree).GetField("potentialPairs", inside)?.GetValue(tree);
        var slotsField = table?.GetType().GetField("Slots", inside);
        var count = table?.GetType().GetField("count", inside);
        if (table == null || slotsField == null || count?.GetValue(table) is not 0) return false;
        if (slotsField.FieldType.GetElementType() is not { } pair || !BitOperations.IsPow2(slots)) return false;
        slotsField.SetValue(table, Array.CreateInstance(pair, slots));
        return true;
    }
}
