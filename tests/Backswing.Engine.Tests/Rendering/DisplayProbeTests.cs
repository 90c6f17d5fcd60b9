/*
 * Checks that on Linux, with DISPLAY set to each test value, the probe gives a reason and building
 * the window host throws an error naming --headless.
 */
using Backswing.Engine;

namespace Backswing.Engine.Tests.Rendering;

public class DisplayProbeTests
{
    [Theory]
    [InlineData("")]
    [InlineData(":987")]
    public void WithNoReachableDisplay_TheHostRefusesCleanly_InsteadOfLettingRaylibCrash(string display)
    {
        if (!OperatingSystem.IsLinux()) return;
        var before = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Assert.NotNull(DisplayProbe.WhyNoWindow());
            var error = Assert.Throws<WindowUnavailableException>(() => new WindowHost(540, 960, new RecordingLog()));
            Assert.Contains("--headless", error.Message);
        }
        finally
        {
            // DISPLAY belongs to the whole process, so it is put back even when an assertion
            // throws.
            Environment.SetEnvironmentVariable("DISPLAY", before);
        }
    }
}
