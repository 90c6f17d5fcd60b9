/*
 * Checks when RunMeter's figures become known and what they count. Tests drive it by hand, calling
 * FrameShown and FrameEnded as a frame loop would; the allocation figures stay null until more
 * than SettleFrames frames have ended.
 */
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
}
