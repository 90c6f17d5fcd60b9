namespace Backswing.Engine;

/// <summary>
/// Frame times measured by the window host: the whole frame (what the player sees, waits
/// included) and the busy part (simulation and drawing, before waiting for the next frame).
/// The first frames (start-up, shader compiles, JIT) are left out of the figures, unless the
/// run is too short to spare them. Each kind is kept as a count of frames per hundredth of a
/// millisecond, so a session of any length records its frames without allocating as it goes.
/// </summary>
public sealed class FrameTimeStats
{
    readonly TimeTally frame = new();
    readonly TimeTally busy = new();
    // The first frames one by one: a run too short to spare the warmup is figured from them all.
    double[] firstFrame = [];
    double[] firstBusy = [];

    /// <summary>Frames at the start that the figures ignore.</summary>
    public int WarmupFrames { get; init; } = 10;

    public int Frames { get; private set; }

    public int MeasuredFrames => Frames - Skipped;

    int Skipped => Frames > 2 * WarmupFrames ? WarmupFrames : 0;

    bool Short => Frames <= 2 * WarmupFrames;

    public void Record(double frameMilliseconds, double busyMilliseconds)
    {
        if (Frames < 2 * WarmupFrames)
        {
            if (firstFrame.Length == 0)
            {
                firstFrame = new double[2 * WarmupFrames];
                firstBusy = new double[2 * WarmupFrames];
            }
            firstFrame[Frames] = frameMilliseconds;
            firstBusy[Frames] = busyMilliseconds;
        }
        if (Frames >= WarmupFrames)
        {
            frame.Add(frameMilliseconds);
            busy.Add(busyMilliseconds);
        }
        Frames++;
    }

    /// <summary>Frames per second over the measured frames (0 with none).</summary>
    public double MeanFps
    {
        get
        {
            var total = Short ? firstFrame.AsSpan(0, Frames).ToArray().Sum() : frame.Sum;
            return total > 0 ? MeasuredFrames * 1000.0 / total : 0;
        }
    }

    public double MeanFrameMs => Mean(frame, firstFrame);

    public double P95FrameMs => Percentile(frame, firstFrame, 0.95);

    public double P99FrameMs => Percentile(frame, firstFrame, 0.99);

    public double MeanBusyMs => Mean(busy, firstBusy);

    public double P99BusyMs => Percentile(busy, firstBusy, 0.99);

    public double P95BusyMs => Percentile(busy, firstBusy, 0.95);

    public double MaxFrameMs => MeasuredFrames == 0 ? 0 : Short ? firstFrame.AsSpan(0, Frames).ToArray().Max() : frame.Max;

    double Mean(TimeTally tally, double[] first)
    {
        if (MeasuredFrames == 0) return 0;
        return Short ? first.AsSpan(0, Frames).ToArray().Average() : tally.Sum / tally.Count;
    }

    /// <summary>The nearest-rank percentile of the measured frames (to the hundredth of a millisecond once the run is long).</summary>
    double Percentile(TimeTally tally, double[] first, double fraction)
    {
        if (MeasuredFrames == 0) return 0;
        if (!Short) return tally.Percentile(fraction);
        var sorted = first.AsSpan(0, Frames).ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public override string ToString() =>
        $"{MeasuredFrames} frames: {MeanFps:F1} fps, p95 {P95FrameMs:F2} ms a frame (busy: mean {MeanBusyMs:F2} ms, p95 {P95BusyMs:F2} ms)";
}
