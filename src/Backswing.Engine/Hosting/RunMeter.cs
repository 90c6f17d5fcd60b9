namespace Backswing.Engine;

/// <summary>
/// What a run costs the machine beyond frame times: how long the launch took to its first frame,
/// how much the main thread allocates and how often the young generation is collected once play
/// has settled (after the first frames, which load the level and compile the code), and the
/// most memory the process held. The hosts call FrameEnded after each frame (the window also
/// FrameShown once it is presented, so the launch figure leaves out the wait for the next frame's turn).
/// </summary>
public sealed class RunMeter
{
    /// <summary>Frames at the start left out of the allocation figures.</summary>
    public const int SettleFrames = 600;

    int frames;
    long settledBytes;
    int settledCollections;

    /// <summary>Milliseconds from the process start to the first frame on the screen; null before it.</summary>
    public double? FirstFrameMs { get; private set; }

    /// <summary>The window calls this when a frame has been presented, before it waits for the next frame's turn.</summary>
    public void FrameShown() => FirstFrameMs ??= SinceProcessStart();

    public void FrameEnded()
    {
        frames++;
        if (frames == 1) FirstFrameMs ??= SinceProcessStart();
        if (frames != SettleFrames) return;
        settledBytes = GC.GetAllocatedBytesForCurrentThread();
        settledCollections = GC.CollectionCount(0);
    }

    /// <summary>Frames after the settling ones (the ones the figures below cover).</summary>
    public int SettledFrames => Math.Max(0, frames - SettleFrames);

    /// <summary>Young-generation collections since play settled (null when the run was too short to settle).</summary>
    public int? Gen0Collections => SettledFrames > 0 ? GC.CollectionCount(0) - settledCollections : null;

    /// <summary>Bytes the main thread allocated a frame since play settled.</summary>
    public double? AllocatedBytesPerFrame => SettledFrames > 0 ? (GC.GetAllocatedBytesForCurrentThread() - settledBytes) / (double)SettledFrames : null;

    /// <summary>The most resident memory the process held, in megabytes.</summary>
    public static double PeakWorkingSetMb => OwnProcessFigures.PeakResidentBytes() / (1024.0 * 1024.0);

    static double SinceProcessStart() => OwnProcessFigures.MillisecondsSinceStart();
}
