using Backswing.Engine;

namespace Backswing.Engine.Tests.Rendering;

public class FramePacerTests
{
    [Fact]
    public void AnEarlyFrame_WaitsOutTheRestOfItsSlot_OnASteadyBeat()
    {
        var pacer = new FramePacer();
        Assert.Equal(100, pacer.WaitAfterFrame(1000, 100));
        // The next frame began at 1100 and took 30: 70 left of its slot.
        Assert.Equal(70, pacer.WaitAfterFrame(1130, 100));
        Assert.Equal(90, pacer.WaitAfterFrame(1210, 100));
    }

    [Theory]
    [InlineData(1250)] // overran by half a slot
    [InlineData(1450)] // overran by several slots
    public void AnOverrunningFrame_StartsTheNextAtOnce_AndTheBeatRestartsFromThere(long end)
    {
        var pacer = new FramePacer();
        pacer.WaitAfterFrame(1000, 100); // slot ends at 1100
        Assert.Equal(0, pacer.WaitAfterFrame(end, 100));
        Assert.Equal(60, pacer.WaitAfterFrame(end + 40, 100));
    }
}
