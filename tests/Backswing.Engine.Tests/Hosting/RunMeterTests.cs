using Backswing.Engine;

namespace Backswing.Engine.Tests.Hosting;

public class RunMeterTests
{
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

    [Theory]
    [InlineData(0)]
    [InlineData(1000)]
    public void AfterPlaySettles_TheAllocationsOfEachFrameAreCounted(int bytesAFrame)
    {
        var meter = new RunMeter();
        for (var i = 0; i < RunMeter.SettleFrames; i++) meter.FrameEnded();
        for (var i = 0; i < 100; i++)
        {
            if (bytesAFrame > 0) keep = new byte[bytesAFrame];
            meter.FrameEnded();
        }
        Assert.Equal(100, meter.SettledFrames);
        Assert.InRange(meter.AllocatedBytesPerFrame!.Value, bytesAFrame, bytesAFrame + 64);
        Assert.NotNull(meter.Gen0Collections);
    }
}
