using System.Diagnostics.CodeAnalysis;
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
/// Jitter offers no way to size the table, so it is reached through the tree's private fields;
/// the attributes keep those fields in a trimmed build compiled ahead of time, where the same
/// lookups find them.
/// </summary>
internal static class PairTable
{
    /// <summary>Slots the table starts with: room for 256 pairs at half load before it grows.</summary>
    public const int StartingSlots = 512;

    const string TableTypeName = "Jitter2.Collision.PairHashSet";
    const BindingFlags Inside = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;

    /// <summary>Shrinks the tree's empty pair table; false (the table left as it was) when this Jitter keeps it some other way.</summary>
    [DynamicDependency("potentialPairs", typeof(DynamicTree))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields, TableTypeName, "Jitter2")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The table's type is Jitter's pair hash set, whose fields the DynamicDependency above keeps; another type is refused by name")]
    public static bool StartSmall(DynamicTree tree, int slots = StartingSlots)
    {
        var table = typeof(DynamicTree).GetField("potentialPairs", Inside)?.GetValue(tree);
        if (table?.GetType() is not { FullName: TableTypeName } tableType) return false;
        var slotsField = tableType.GetField("Slots", Inside);
        var count = tableType.GetField("count", Inside);
        if (slotsField is not { FieldType.IsSZArray: true } || count?.GetValue(table) is not 0 || !BitOperations.IsPow2(slots)) return false;
        slotsField.SetValue(table, Array.CreateInstanceFromArrayType(slotsField.FieldType, slots));
        return true;
    }
}
