namespace Backswing.Engine;

/// <summary>
/// Keeps frames on a steady beat: each frame has a slot of one period, and a frame that ends
/// early waits out the rest of its slot. A frame that overran starts the next one at once, and
/// the missed slots are dropped rather than rushed through to catch up. Times are in ticks.
/// </summary>
internal sealed class FramePacer
{
    long deadline;

    /// <summary>How long to wait, from now, before the next frame may begin.</summary>
    public long WaitAfterFrame(long now, long period)
    {
        deadline = deadline == 0 ? now + period : deadline + period;
        if (now < deadline) return deadline - now;
        deadline = now;
        return 0;
    }
}
