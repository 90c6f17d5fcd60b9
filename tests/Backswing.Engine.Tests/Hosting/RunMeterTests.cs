using Backswing.Engine;

namespace Backswing.Engine.Tests.Hosting;

public class RunMeterTests
{
    /// <summary>
    /// Storing each array in a static field makes it reachable, so the allocation cannot be
    /// optimised away.
    /// </summary>
    static object? keep;

    [Fact]
    public void BeforePlaySettles_OnlyTheStartFiguresAreKnown()
    {
        var meter = new RunMeter();
        Assert.Null(meter.FirstFrameMs);
        for (var i = 0; i < RunMeter.SettleFrames; i++) meter.FrameEnded();
        Assert.True(meter.FirstFrameMs > 0);
        Assert.Null(meter.AllocatedBytesPerFrame);
        Assert.Null(meter.Gen0Collections);
        Assert.True(RunMeter.PeakWorkingSetMb > 1);
    }

    [Fact]
    public void TheFirstFrame_CountsFromWhenItWasShown_NotFromTheEndOfItsWait()
    {
        var meter = new RunMeter();
        meter.FrameShown();
        var shown = meter.FirstFrameMs;
        // Neither the end of this frame nor the showing of the next may move the figure once it is
        // set.
        meter.FrameEnded();
        meter.FrameShown();
        Assert.Equal(shown, meter.FirstFrameMs);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1000)]
    public void AfterPlaySettles_TheAllocationsOfEachFrameAreCounted(int bytesAFrame)
    {
        var meter = new RunMeter();
        for (var i = 0; i < RunMeter.SettleFrames; i++) meter.FrameEnded();
        // Enough frames that a one-off allocation of the runtime's own on this thread (a first
        // call compiled anew, say) cannot pass for garbage made every frame.
        for (var i = 0; i < 2000; i++)
        {
            if (bytesAFrame > 0) keep = new byte[bytesAFrame];
            meter.FrameEnded();
        }
        Assert.Equal(2000, meter.SettledFrames);
        // An array takes a little more than its elements, for its header and length, so 1000 bytes
        // may read as up to 1064.
        Assert.InRange(meter.AllocatedBytesPerFrame!.Value, bytesAFrame, bytesAFrame + 64);
        Assert.NotNull(meter.Gen0Collections);
    }

    /// <summary>The figures read from the kernel's files agree with the runtime's process type, read in between.</summary>
    [SkippableFact]
    public void OwnFigures_AgreeWithTheRuntimesProcessFigures()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the kernel's files are read on Linux only");
        var peakBefore = OwnProcessFigures.PeakResidentBytes();
        var ageBefore = OwnProcessFigures.MillisecondsSinceStart();
        var runtimePeak = OwnProcessFigures.RuntimePeak();
        var runtimeAge = OwnProcessFigures.RuntimeAge();
        var peakAfter = OwnProcessFigures.PeakResidentBytes();
        var ageAfter = OwnProcessFigures.MillisecondsSinceStart();
        // The kernel keeps resident counts loosely (each thread settles its own every few dozen
        // pages), so with the other tests' threads running the high-water mark one read shows can
        // sit some dozen threads' worth of pages from the next: still far from another field or unit.
        const long slack = 8L * 1024 * 1024;
        Assert.InRange(runtimePeak, peakBefore - slack, peakAfter + slack);
        // Both count from the same start, given in the kernel's clock ticks (10 ms).
        Assert.InRange(runtimeAge, ageBefore - 20, ageAfter + 20);
    }
}
