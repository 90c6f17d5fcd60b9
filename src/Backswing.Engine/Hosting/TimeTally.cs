namespace Backswing.Engine;

/// <summary>
/// Times in milliseconds counted per hundredth of a millisecond up to a fifth of a second and per
/// millisecond beyond (up to ten seconds; longer ones count as ten), with their exact sum and
/// maximum: percentiles of any number of frames from storage made once.
/// </summary>
internal sealed class TimeTally
{
    const int FineSteps = 100;
    const int FineSlots = 200 * FineSteps;
    const double FineEnd = FineSlots / (double)FineSteps;
    const int CoarseSlots = 10_000 - 200;

    readonly int[] counts = new int[FineSlots + CoarseSlots];

    public int Count { get; private set; }

    public double Sum { get; private set; }

    public double Max { get; private set; }

    public void Add(double milliseconds)
    {
        var ms = Math.Max(0, milliseconds);
        counts[SlotOf(ms)]++;
        Count++;
        Sum += ms;
        Max = Math.Max(Max, ms);
    }

    /// <summary>The nearest-rank percentile: the value below which the given fraction of the times lie.</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        var rank = Math.Clamp((int)Math.Ceiling(fraction * Count), 1, Count);
        var seen = 0;
        for (var slot = 0; slot < counts.Length; slot++)
        {
            seen += counts[slot];
            if (seen >= rank) return Math.Min(ValueOf(slot), Max);
        }
        return Max;
    }

    static int SlotOf(double ms) =>
        ms < FineEnd ? (int)(ms * FineSteps) : FineSlots + Math.Min((int)(ms - FineEnd), CoarseSlots - 1);

    static double ValueOf(int slot) => slot < FineSlots ? slot / (double)FineSteps : FineEnd + (slot - FineSlots);
}
