/*
 * Tests the sound synthesiser by measuring what it makes: level by RMS, pitch by counting zero
 * crossings, and single frequencies by correlation. Sounds are built by chained calls, and Mix,
 * Then and Echo change the sound they are called on, so the order of calls matters within a test.
 * Sample positions assume the default rate of 44100 a second.
 */
using Backswing.Engine;

namespace Backswing.Engine.Tests.Audio;

public class ClipSynthTests
{
    /// <summary>
    /// Covers from up to but not including to; the divisor of at least 1 makes an empty range read
    /// 0 instead of NaN.
    /// </summary>
    static float Rms(IReadOnlyList<float> s, int from, int to)
    {
        var sum = 0.0;
        for (var i = from; i < to; i++) sum += s[i] * s[i];
        return (float)Math.Sqrt(sum / Math.Max(1, to - from));
    }

    /// <summary>
    /// Zero counts as positive, so -0.1, 0, 0.1 is one crossing, not two.
    /// </summary>
    static int ZeroCrossings(IReadOnlyList<float> s, int from, int to)
    {
        var n = 0;
        for (var i = from + 1; i < to; i++)
            if (s[i - 1] < 0 != s[i] < 0) n++;
        return n;
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Noise)]
    public void Tone_HasItsLength_StaysInRange_AndIsNotSilent(Waveform wave)
    {
        var clip = ClipSynth.Tone(wave, 0.25f, 440f).ToClip("t");
        Assert.Equal(11025, clip.Samples.Length);
        Assert.Equal(0.25f, clip.Length, 4);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
        // A full-scale sine has an RMS of about 0.71 and a saw or triangle 0.58, so 0.3 catches a
        // faint tone without fixing the level of each wave.
        Assert.True(Rms(clip.Samples, 0, clip.Samples.Length) > 0.3f);
    }

    [Fact]
    public void Tone_At440Hz_CrossesZeroAbout880TimesASecond()
    {
        var s = ClipSynth.Tone(Waveform.Sine, 1f, 440f).Samples;
        Assert.InRange(ZeroCrossings(s, 0, s.Count), 875, 885);
    }

    [Fact]
    public void Sweep_RisesInPitch()
    {
        var s = ClipSynth.Tone(Waveform.Sine, 1f, 200f, 1600f).Samples;
        var quarter = s.Count / 4;
        // A sweep even in hertz averages 375 Hz in its first quarter and 1425 Hz in its last, 3.8
        // times as many crossings; one even in octaves gives about 4.8.
        Assert.True(ZeroCrossings(s, 3 * quarter, s.Count) > 3 * ZeroCrossings(s, 0, quarter));
    }

    [Fact]
    public void Envelope_RisesFromSilence_HoldsTheSustain_AndEndsSilent()
    {
        var s = ClipSynth.Tone(Waveform.Square, 0.5f, 300f).Envelope(0.05f, 0.05f, 0.5f, 0.1f).Samples;
        Assert.Equal(0f, s[0]);
        Assert.Equal(0f, s[^1], 3);
        // Of 22050 samples, the rise and the fall to the sustain end at 4410 and the release
        // starts at 17640, so this range lies wholly in the sustain. A square's RMS equals its
        // level, here 0.5.
        Assert.Equal(0.5f, Rms(s, 5000, 15000), 2);
    }

    [Fact]
    public void LowPass_TakesTheEdgeOffNoise_HighPass_TakesAwayARumble()
    {
        var noise = Rms(ClipSynth.Noise(0.5f).Samples, 0, 22050);
        Assert.True(Rms(ClipSynth.Noise(0.5f).LowPass(500f).Samples, 0, 22050) < noise * 0.4f);
        var rumble = ClipSynth.Tone(Waveform.Sine, 0.5f, 40f).HighPass(2000f).Samples;
        // The first 2000 samples, about 45 ms, are left out so the filter's start does not count.
        Assert.True(Rms(rumble, 2000, 22050) < 0.05f);
    }

    [Fact]
    public void Mix_Then_AndEcho_GrowTheSound()
    {
        var a = ClipSynth.Tone(Waveform.Sine, 0.1f, 440f);
        var b = ClipSynth.Tone(Waveform.Sine, 0.2f, 660f);
        // The lengths build up because each call alters a: b starts at 0.05 s and runs 0.2 s,
        // making 0.25; the silence makes 0.45; three echoes 0.1 s apart make 0.75. Reordering
        // these lines changes the expected figures.
        Assert.Equal(0.25f, a.Mix(b, 0.5f, 0.05f).Seconds, 3);
        Assert.Equal(0.45f, a.Then(ClipSynth.Silence(0.2f)).Seconds, 3);
        Assert.Equal(0.75f, a.Echo(0.1f, 0.5f, 3).Seconds, 3);
        // Sounds of different sample rates are refused, not resampled.
        Assert.Throws<ArgumentException>(() => a.Mix(ClipSynth.Silence(0.1f, 22050)));
    }

    [Fact]
    public void Normalize_ReachesThePeak_AndToClipLimitsLoudSounds()
    {
        var quiet = ClipSynth.Tone(Waveform.Sine, 0.1f, 440f).Gain(0.1f).Normalize(0.8f);
        Assert.Equal(0.8f, quiet.Samples.Max(MathF.Abs), 3);
        var loud = ClipSynth.Tone(Waveform.Square, 0.1f, 440f).Gain(3f).ToClip("loud");
        Assert.Equal(1f, loud.Samples.Max());
        // Silence has no peak to scale by, and must stay zero rather than turn into NaN.
        Assert.Equal(0f, ClipSynth.Silence(0.1f).Normalize().Samples.Max(MathF.Abs));
    }

    [Fact]
    public void Noise_IsTheSameForTheSameSeed_AndDiffersForAnother()
    {
        Assert.Equal(ClipSynth.Noise(0.05f, 7).Samples, ClipSynth.Noise(0.05f, 7).Samples);
        Assert.NotEqual(ClipSynth.Noise(0.05f, 7).Samples, ClipSynth.Noise(0.05f, 8).Samples);
    }

    /// <summary>
    /// NaN fails every ordered comparison, so a plain test for a negative length would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(-1f, 440f)]
    [InlineData(float.NaN, 440f)]
    [InlineData(0.1f, 0f)]
    [InlineData(0.1f, float.PositiveInfinity)]
    public void Tone_RejectsNonsense(float seconds, float hz) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => ClipSynth.Tone(Waveform.Sine, seconds, hz));

    [Fact]
    public void Pcm16_ScalesAndLimitsSamples()
    {
        float[] samples = [0f, 1f, -1f, 2f, -5f, 0.5f, float.NaN];
        // Full scale is 32767 both ways, so -1 gives -32767, not -32768. Half scale is 16383.5 and
        // rounds up to 16384; NaN becomes 0.
        Assert.Equal(new short[] { 0, 32767, -32767, 32767, -32767, 16384, 0 }, samples.Select(Pcm16.FromSample));
    }

    /// <summary>The amplitude of one frequency in the sound (a single bin of a Fourier transform).</summary>
    static double Amplitude(IReadOnlyList<float> s, double hz, int rate = 44100)
    {
        double re = 0, im = 0;
        for (var i = 0; i < s.Count; i++)
        {
            var a = 2 * Math.PI * hz * i / rate;
            re += s[i] * Math.Cos(a);
            im += s[i] * Math.Sin(a);
        }
        // A sine of peak A that fits whole cycles sums to A times half the count, so doubling and
        // dividing by the count gives back A.
        return 2 * Math.Sqrt(re * re + im * im) / s.Count;
    }

    /// <summary>
    /// Each folded figure is a harmonic above the 22050 Hz limit mirrored at the sample rate: the
    /// fifth of 5000 Hz, 25000, would land on 19100, and the fourth of 7000 Hz, 28000, on 16100.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Square, 5000f, 44100 - 25000)]
    [InlineData(Waveform.Saw, 7000f, 44100 - 28000)]
    [InlineData(Waveform.Triangle, 5000f, 44100 - 25000)]
    public void SquaresSawsAndTriangles_HaveNoPartialsFoldedBackFromAboveTheBand(Waveform wave, float hz, int folded)
    {
        var s = ClipSynth.Tone(wave, 0.5f, hz).Samples;

        // The fundamental is there at its full size; the harmonic above the band that a plain
        // square or saw folds back to an inharmonic whistle is not.
        var fundamental = wave switch { Waveform.Square => 4 / Math.PI, Waveform.Saw => 2 / Math.PI, _ => 8 / (Math.PI * Math.PI) };
        Assert.Equal(fundamental, Amplitude(s, hz), 1);
        Assert.True(Amplitude(s, folded) < 0.002, $"{Amplitude(s, folded)} at {folded} Hz");
    }

    [Fact]
    public void BandPass_KeepsItsBand_AndRingsThere()
    {
        var strike = ClipSynth.Noise(0.2f, seed: 3).Ring(0.005f);
        // The copy leaves strike unfiltered for the comparison below.
        var struck = strike.Copy().BandPass(1000f, 40f).Samples;

        Assert.True(Amplitude(struck, 1000) > 10 * Amplitude(struck, 3000));
        // A narrow band rings on after the strike itself has died away.
        Assert.True(Rms(strike.Samples, 882, 1764) < 0.001f * Rms(strike.Samples, 0, 882));
        // Samples 882 to 1764 are the stretch from 20 to 40 ms, long after the 5 ms ring of the
        // strike.
        Assert.True(Rms(struck, 882, 1764) > 0.05f * Rms(struck, 0, 882));
    }

    [Fact]
    public void Ring_Falls60DecibelsInItsTime()
    {
        var s = ClipSynth.Tone(Waveform.Sine, 0.5f, 1000f).Ring(0.2f).Samples;
        var at = (int)(0.2f * 44100);
        // Sixty decibels is a factor of 0.001. The windows' centres are 8620 samples apart, not
        // 8820, so the ratio expected is nearer 0.0012.
        Assert.InRange(Rms(s, at - 200, at + 200) / Rms(s, 0, 400), 0.0008f, 0.0013f);
    }

    [Theory]
    [InlineData(-24f)]
    [InlineData(-14f)]
    public void ToLoudness_ReachesTheFigure_WhileThePeakAllowsIt(float db)
    {
        var hit = ClipSynth.Noise(0.1f, seed: 5).Ring(0.1f).ToLoudness(db);
        Assert.Equal(db, Loudness.Loudest(hit.ToClip("hit")), 0);

        // Past what the peak ceiling allows it stops at the ceiling, quieter than asked.
        var spike = ClipSynth.Noise(0.002f).Then(ClipSynth.Silence(0.1f)).ToLoudness(0f, 0.9f);
        Assert.Equal(0.9f, spike.Samples.Max(MathF.Abs), 3);
        Assert.True(Loudness.Loudest(spike.ToClip("spike")) < -10f);
    }

    [Fact]
    public void EveryClip_EndsOnSilence()
    {
        var clip = ClipSynth.Tone(Waveform.Square, 0.1f, 300f).ToClip("abrupt");
        Assert.Equal(0f, clip.Samples[^1]);
        // A full-scale square is already this low 19 samples before the last, so the end is a fade
        // and not one sample set to zero.
        Assert.True(MathF.Abs(clip.Samples[^20]) < 0.2f);
    }

    [Fact]
    public void SweptNoise_MovesItsBandFromTheFirstPitchToTheLast()
    {
        var sweep = ClipSynth.SweptNoise(1f, 400f, 4000f, 2f, seed: 3);
        var early = ClipSynth.From(new AudioClip("e", [.. sweep.Samples.Take(8000)]));
        var late = ClipSynth.From(new AudioClip("l", [.. sweep.Samples.Skip(sweep.Samples.Count - 8000)]));

        // Both pieces hold 8000 samples, so their raw counts compare directly as pitch.
        Assert.True(Crossings(early.Samples) * 3 < Crossings(late.Samples), $"{Crossings(early.Samples)} then {Crossings(late.Samples)} crossings");
        Assert.InRange(Loudness.Peak([.. sweep.Samples]), 0.99f, 1f);
    }

    [Fact]
    public void ALoopClip_RunsOnFromItsEndIntoItsStart_WithoutAJump()
    {
        var loop = ClipSynth.Noise(1f, seed: 5).LowPass2(500f).Normalize(1f).ToLoopClip("loop", 0.2f);
        var s = loop.Samples;

        // The 0.2 s overlap takes 8820 samples off, and one is added that repeats the first. The
        // seam is therefore the step from the last but one to the first, checked below against the
        // largest step inside the loop.
        Assert.Equal(44100 - 8820 + 1, s.Length);
        Assert.Equal(s[0], s[^1]);
        var typical = s.Zip(s.Skip(1), (a, b) => MathF.Abs(a - b)).Max();
        Assert.True(MathF.Abs(s[^2] - s[0]) <= typical, $"the seam jumps by {MathF.Abs(s[^2] - s[0])}, the sound by at most {typical}");
    }

    static int Crossings(IReadOnlyList<float> s) => s.Zip(s.Skip(1)).Count(p => p.First < 0f != p.Second < 0f);
}
