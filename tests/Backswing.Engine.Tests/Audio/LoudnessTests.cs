/*
 * Checks the loudness meter against tones whose reading can be worked out, from the loudest moment
 * of a short sound to the integrated loudness, range and quiet share of a longer stretch. Sine and
 * Join build the signals at 44100 samples a second. Most checks allow for rounding to whole
 * decibels or compare two readings.
 */
using Backswing.Engine;

namespace Backswing.Engine.Tests.Audio;

public class LoudnessTests
{
    static float[] Sine(float hz, float peak, float seconds) =>
        [.. Enumerable.Range(0, (int)(seconds * 44100)).Select(i => peak * MathF.Sin(2 * MathF.PI * hz * i / 44100))];

    [Fact]
    public void AFullScaleSineAt1kHz_ReadsAboutMinus3_AndHalfAsLoudReads6dBLess()
    {
        // The figure loudness meters give a full-scale 1 kHz tone.
        Assert.Equal(-3.0f, Loudness.Loudest(Sine(1000, 1f, 0.5f), 44100), 0);
        // Half the amplitude is 20 log10(0.5), about 6 dB less.
        Assert.Equal(-9.0f, Loudness.Loudest(Sine(1000, 0.5f, 0.5f), 44100), 0);
    }

    [Fact]
    public void TheEar_HearsTheDeepBassLess_AndAShortClickAsLessThanAHeldTone()
    {
        Assert.True(Loudness.Loudest(Sine(40, 1f, 0.5f), 44100) < Loudness.Loudest(Sine(1000, 1f, 0.5f), 44100) - 1f);
        Assert.True(Loudness.Loudest(Sine(1000, 1f, 0.01f), 44100) < Loudness.Loudest(Sine(1000, 1f, 0.5f), 44100) - 9f);
    }

    [Fact]
    public void ASmallSpeaker_LosesTheBass_AndKeepsTheMiddle()
    {
        var bass = Sine(90, 1f, 0.5f);
        var voice = Sine(2000, 1f, 0.5f);
        Assert.True(Loudness.Loudest(bass, 44100, Loudness.SmallSpeakerHz) < Loudness.Loudest(bass, 44100) - 15f);
        Assert.Equal(Loudness.Loudest(voice, 44100), Loudness.Loudest(voice, 44100, Loudness.SmallSpeakerHz), 0);
    }

    [Fact]
    public void Silence_ReadsSilent()
    {
        // Silence and an empty sound both give the Silent value, so neither takes the logarithm of
        // zero to the caller.
        Assert.Equal(Loudness.Silent, Loudness.Loudest(new float[1000], 44100));
        Assert.Equal(Loudness.Silent, Loudness.Loudest([], 44100));
    }

    static float[] Join(params float[][] parts) => [.. parts.SelectMany(p => p)];

    /// <summary>A meter's figures for play: the pauses between sounds leave the integrated loudness alone, the range tells a steady sound from a swinging one.</summary>
    [Fact]
    public void AStretchOfPlay_ReadsItsIntegratedLoudnessRangeAndQuietShare()
    {
        var steady = Sine(1000, 0.1f, 10f);
        var withPauses = Join(Sine(1000, 0.1f, 5f), new float[44100 * 5], Sine(1000, 0.1f, 5f));
        // An amplitude of 0.0316 is 10 dB below 0.1, hence a range near 10.
        var swinging = Join(Sine(1000, 0.1f, 10f), Sine(1000, 0.0316f, 10f));

        // A peak of 0.1 lies 20 dB under full scale, which reads -3, so -23 is due. Counting the 5
        // s pause in 15 s would pull the next reading down by about 1.8 dB.
        Assert.Equal(-23f, Loudness.Integrated(steady, 44100), 0);
        Assert.Equal(-23f, Loudness.Integrated(withPauses, 44100), 0);
        Assert.Equal(Loudness.Silent, Loudness.Integrated(new float[44100], 44100));
        Assert.InRange(Loudness.Range(steady, 44100), 0f, 0.2f);
        Assert.InRange(Loudness.Range(swinging, 44100), 9f, 10.5f);
        Assert.Equal(0f, Loudness.QuietShare(steady, 44100));
        Assert.Equal(1f / 3f, Loudness.QuietShare(withPauses, 44100), 2);
    }
}
