/*
 * Checks the sky's horizon and colours and the frame-time statistics. The sky tests derive a
 * screen row from the camera's pitch and sample the gradient by elevation in radians. The
 * statistics tests feed Record with a frame time and a busy time in milliseconds and compare the
 * summary figures with hand-worked ones.
 */
using System.Numerics;
using Backswing.Engine;
using Backswing.Engine.Tests.Core;

namespace Backswing.Engine.Tests.Rendering;

/// <summary>
/// One test counts allocated bytes, so the class joins the collection whose tests do not run
/// alongside each other.
/// </summary>
[Collection(AllocationCounting.Name)]
public class SkyAndFrameTimeTests
{
    [Theory]
    [InlineData(0f, 480f)]
    [InlineData(30f, 0f)]    // looking down by half the field of view puts the horizon on the top edge
    [InlineData(-30f, 960f)]
    public void TheHorizon_SitsWhereTheCameraPitchPutsIt(float pitchDown, float expectedRow)
    {
        var scene = new RenderScene();
        scene.Camera.FieldOfView = 60f;
        scene.Camera.Transform.EulerAngles = new Vector3(pitchDown, 0, 0);
        // Rows count down from the top of a picture 960 high, so a level camera has its horizon at
        // 480.
        Assert.Equal(expectedRow, SkyGradient.HorizonRow(scene.Camera, 960f), 1);
    }

    [Fact]
    public void SkyColours_RunFromTheHorizonUpToTheTop_WithFogBelow()
    {
        var lighting = new SceneLighting { SkyHorizon = Color.White, SkyTop = Color.Blue, FogColor = Color.Gray };
        Assert.Equal(Color.White, SkyGradient.ColorAtElevation(lighting, 0.0001f) with { A = 1 }, new ColorComparer());
        Assert.Equal(Color.Blue, SkyGradient.ColorAtElevation(lighting, MathF.PI / 2f), new ColorComparer());
        // Below the horizon the fog colour is returned unblended, so exact equality holds here
        // without the tolerant comparer.
        Assert.Equal(Color.Gray, SkyGradient.ColorAtElevation(lighting, -0.1f));
        var low = SkyGradient.ColorAtElevation(lighting, 0.2f);
        var high = SkyGradient.ColorAtElevation(lighting, 0.8f);
        // White at the horizon has red 1 and blue at the top has 0, so red must fall with height.
        Assert.True(low.R > high.R);
    }

    [Fact]
    public void FrameStats_LeaveOutTheWarmup_AndReportTheMeanAndTheNinetyFifthPercentile()
    {
        var stats = new FrameTimeStats { WarmupFrames = 2 };
        stats.Record(500, 500);
        stats.Record(500, 500);
        for (var i = 1; i <= 100; i++) stats.Record(i <= 95 ? 10 : 40, 5);
        Assert.Equal(100, stats.MeasuredFrames);
        // 95 of the 100 counted frames take 10 ms, so the value at the 95th place is still 10 and
        // the five slow ones lie beyond it.
        Assert.Equal(10, stats.P95FrameMs);
        // Mean rate is frames over total time: 100 frames in 1,150 ms is about 87. Averaging each
        // frame's own rate would give 96.25.
        Assert.Equal(100 * 1000.0 / (95 * 10 + 5 * 40), stats.MeanFps, 6);
        Assert.Equal(5, stats.MeanBusyMs);
    }

    /// <summary>A long session is counted without allocating a frame; its percentiles hold to the hundredth of a millisecond, its mean and maximum exactly.</summary>
    [Fact]
    public void FrameStats_OfALongSession_AllocateNothingAFrame_AndKeepTheirFigures()
    {
        var stats = new FrameTimeStats { WarmupFrames = 10 };
        // Ten of these go to the warmup and 20 are counted, which explains the 100,020 below. They
        // also get any first-call allocation over before the bytes are read.
        for (var i = 0; i < 30; i++) stats.Record(16.7, 9);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // One frame in a hundred takes 250 ms, enough to set the maximum but too rare to reach the
        // 95th percentile.
        for (var i = 0; i < 100_000; i++) stats.Record(i % 100 == 0 ? 250 : 16.68 + i % 7 * 0.001, 8);
        // Under a byte a frame: a list kept frame by frame would have made some sixteen.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < 100_000, $"{allocated} bytes over 100,000 frames");
        Assert.Equal(100_020, stats.MeasuredFrames);
        Assert.Equal(16.68, stats.P95FrameMs, 2);
        Assert.Equal(250, stats.MaxFrameMs);
        Assert.Equal(8, stats.P99BusyMs, 2);
        // Rebuilds the counted frames, without the ten of warmup, to compare the mean with one
        // taken over the full list.
        var frames = Enumerable.Range(0, 20).Select(_ => 16.7).Concat(Enumerable.Range(0, 100_000).Select(i => i % 100 == 0 ? 250 : 16.68 + i % 7 * 0.001));
        Assert.Equal(frames.Average(), stats.MeanFrameMs, 9);
    }

    [Fact]
    public void FrameStats_WithNoFrames_AreZero()
    {
        var stats = new FrameTimeStats();
        // With nothing recorded, the division by a total time of 0 must not come through as NaN.
        Assert.Equal(0, stats.MeanFps);
        Assert.Equal(0, stats.P95FrameMs);
    }

    [Fact]
    public void FrameStats_OfARunTooShortToSpareTheWarmup_CountEveryFrame()
    {
        var stats = new FrameTimeStats { WarmupFrames = 10 };
        for (var i = 0; i < 5; i++) stats.Record(20, 4);
        // Five frames never get past a warmup of ten, so they are all counted instead of reporting
        // nothing; 20 ms each makes 50 a second.
        Assert.Equal(5, stats.MeasuredFrames);
        Assert.Equal(50, stats.MeanFps, 6);
    }

    sealed class ColorComparer : IEqualityComparer<Color>
    {
        /// <summary>
        /// Adds up the differences in red, green and blue and ignores alpha.
        /// </summary>
        public bool Equals(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 1e-3f;

        /// <summary>
        /// Colours equal within a tolerance need equal hashes, which a constant guarantees.
        /// </summary>
        public int GetHashCode(Color c) => 0;
    }
}
