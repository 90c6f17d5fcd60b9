using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// A new contact read inside the step (arbiters are recycled): the normal points from A toward B.
/// Its points lie in the recorder's point list, from FirstPoint on. SubStep counts the Jitter
/// steps of the fixed step it was found in.
/// </summary>
internal readonly record struct RecordedContact(
    Collider A,
    Collider B,
    int SubStep,
    int FirstPoint,
    int PointCount,
    Vector3 VelocityA,
    Vector3 VelocityB)
{
    /// <summary>
    /// Earlier sub-steps first; within one, by the pair's colliders in registration order (the
    /// earlier registered of the two, then the later), which no two pairs share.
    /// </summary>
    public static int DeliveryOrder(RecordedContact x, RecordedContact y)
    {
        var order = x.SubStep.CompareTo(y.SubStep);
        if (order != 0) return order;
        order = x.FirstSequence.CompareTo(y.FirstSequence);
        return order != 0 ? order : x.LastSequence.CompareTo(y.LastSequence);
    }

    int FirstSequence => Math.Min(A.Sequence, B.Sequence);

    int LastSequence => Math.Max(A.Sequence, B.Sequence);
}
