namespace Backswing.Engine;

/// <summary>
/// Frame times measured by the window host: the whole frame (what the player sees, waits
/// included) and the busy part (simulation and drawing, before waiting for the next frame).
/// The first frames (start-up, shader compiles, JIT) are left out of the figures, unless the
/// run is too short to spare them.
/// </summary>
public sealed class FrameTimeStats
{
    readonly List<double> frameMs = [];
    readonly List<double> busyMs = [];

    /// <summary>Frames at the start that the figures ignore.</summary>
    public int WarmupFrames { get; init; } = 10;

    public int Frames => frameMs.Count;

    public int MeasuredFrames => frameMs.Count - Skipped;

    int Skipped => frameMs.Count > 2 * WarmupFrames ? WarmupFrames : 0;

    public void Record(double frameMilliseconds, double busyMilliseconds)
    {
        frameMs.Add(frameMilliseconds);
        busyMs.Add(busyMilliseconds);
    }

    /// <summary>Frames per second over the measured frames (0 with none).</summary>
    public double MeanFps
    {
        get
        {
            var total = Measured(frameMs).Sum();
            return total > 0 ? MeasuredFrames * 1000.0 / total : 0;
        }
    }

    public double MeanFrameMs => Mean(frameMs);

    public double P95FrameMs => Percentile(frameMs, 0.95);

    public double P99FrameMs => Percentile(frameMs, 0.99);

    public double MeanBusyMs => Mean(busyMs);

    public double P99BusyMs => Percentile(busyMs, 0.99);

    public double P95BusyMs => Percentile(busyMs, 0.95);

    public double MaxFrameMs => MeasuredFrames > 0 ? Measured(frameMs).Max() : 0;

    IEnumerable<double> Measured(List<double> list) => list.Skip(Skipped);

    double Mean(List<double> list) => MeasuredFrames > 0 ? Measured(list).Average() : 0;

    /// <summary>The nearest-rank percentile of the measured frames.</summary>
    double Percentile(List<double> list, double fraction)
    {
        var sorted = Measured(list).Order().ToArray();
        if (sorted.Length == 0) return 0;
        var rank = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public override string ToString() =>
        $"{MeasuredFrames} frames: {MeanFps:F1} fps, p95 {P95FrameMs:F2} ms a frame (busy: mean {MeanBusyMs:F2} ms, p95 {P95BusyMs:F2} ms)";
}
