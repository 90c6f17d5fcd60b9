/*
 * Feeds sines, silence and broken values through the limiter and checks level, shape and recovery.
 * Process overwrites the array it is given, and its output lags the input by LookaheadSamples, so
 * comparisons shift by that much. A limiter keeps its gain between calls, which the recovery test
 * relies on.
 */
using Backswing.Engine;

namespace Backswing.Engine.Tests.Audio;

public class SoftLimiterTests
{
    const int Rate = AudioClip.DefaultSampleRate;

    static float[] Sine(float peak, float hz = 220f, int samples = Rate / 2) =>
        [.. Enumerable.Range(0, samples).Select(i => peak * MathF.Sin(2 * MathF.PI * hz * i / Rate))];

    [Fact]
    public void BelowTheKnee_TheSoundIsLeftExactlyAsItIs()
    {
        var sound = Sine(SoftLimiter.Knee * 0.99f);
        var limited = (float[])sound.Clone();

        new SoftLimiter(Rate).Process(limited);

        // Exact equality, with no tolerance: below the knee the samples are only delayed.
        Assert.Equal(sound[..^SoftLimiter.LookaheadSamples], limited[SoftLimiter.LookaheadSamples..]);
    }

    [Theory]
    [InlineData(1.2f)]
    [InlineData(4f)]
    [InlineData(40f)]
    public void ALoudSound_StaysUnderFullScale_AndIsTurnedDownNotFlattened(float peak)
    {
        var limited = Sine(peak);

        new SoftLimiter(Rate).Process(limited);

        Assert.True(Loudness.Peak(limited) <= 1f);
        // The first tenth of a second is skipped here, but the peak check above covers it too.
        var settled = limited.AsSpan(Rate / 10);
        Assert.InRange(Loudness.Peak(settled), SoftLimiter.Knee * 0.95f, SoftLimiter.Knee * 1.05f);
        // Turned down, it keeps its shape: a sine stays a sine, not a square wave.
        var rms = MathF.Sqrt(settled.ToArray().Average(x => x * x));
        // RMS over peak is 0.707 for a sine and 1 for a square, so clipping would push the ratio
        // up.
        Assert.InRange(rms / Loudness.Peak(settled), 0.68f, 0.74f);
    }

    [Fact]
    public void AfterALoudMoment_TheGainComesBackUp()
    {
        var limiter = new SoftLimiter(Rate);
        limiter.Process(Sine(3f, samples: Rate / 10));
        // Bringing a peak of 3 under full scale takes a gain of about a third or less.
        Assert.True(limiter.Gain < 0.5f);

        limiter.Process(new float[Rate]);

        Assert.True(limiter.Gain > 0.99f);
    }

    [Fact]
    public void BrokenSamples_BecomeSilence()
    {
        var mix = new float[SoftLimiter.LookaheadSamples + 3];
        mix[0] = float.NaN;
        mix[1] = float.PositiveInfinity;
        mix[2] = 0.5f;
        new SoftLimiter(Rate).Process(mix);
        // The three inputs come out last because of the delay. The 0.5 arrives unchanged, so the
        // infinity before it did not pull the gain down.
        Assert.Equal([0f, 0f, 0.5f], mix[^3..]);
    }
}
