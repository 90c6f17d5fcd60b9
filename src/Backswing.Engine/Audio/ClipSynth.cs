namespace Backswing.Engine;

/// <summary>
/// Makes sound clips in code: start from an oscillator (with a pitch sweep) or silence, shape it
/// with an envelope and filters, mix or chain other sounds in, then turn it into an AudioClip.
/// Each step changes this sound and returns it, so a clip reads as one chain:
/// <c>ClipSynth.Tone(Waveform.Square, 0.1f, 880f, 440f).Envelope(0.005f, 0.03f, 0.4f, 0.05f).LowPass(3000f).ToClip("tap")</c>.
/// Everything is deterministic: noise comes from its own seeded generator.
/// </summary>
public sealed class ClipSynth
{
    /// <summary>Harmonics of a square or a saw stop below this share of the sample rate, safely under half of it.</summary>
    const double BandTop = 0.45;

    const double HarmonicFadeHz = 1500;

    /// <summary>Every clip's last moments fade to silence, so none ends on a click.</summary>
    const float EndFadeSeconds = 0.003f;

    float[] samples;

    ClipSynth(float[] samples, int sampleRate)
    {
        this.samples = samples;
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    public float Seconds => samples.Length / (float)SampleRate;

    public IReadOnlyList<float> Samples => samples;

    public static ClipSynth Silence(float seconds, int sampleRate = AudioClip.DefaultSampleRate) =>
        new(new float[SampleCount(seconds, sampleRate)], sampleRate);

    /// <summary>A finished clip taken up again, to shape further or to measure through a filter.</summary>
    public static ClipSynth From(AudioClip clip) => new((float[])clip.Samples.Clone(), clip.SampleRate);

    /// <summary>An oscillator at full level whose pitch glides from startHz to endHz (exponentially, as the ear hears it) over its length.</summary>
    public static ClipSynth Tone(Waveform wave, float seconds, float startHz, float? endHz = null, int seed = 1, int sampleRate = AudioClip.DefaultSampleRate)
    {
        var to = endHz ?? startHz;
        if (!(startHz > 0) || !(to > 0) || !float.IsFinite(startHz) || !float.IsFinite(to))
            throw new ArgumentOutOfRangeException(nameof(startHz), $"pitches must be positive, not {startHz} to {to}");
        var data = new float[SampleCount(seconds, sampleRate)];
        var noise = new NoiseSource(seed);
        var phase = 0.0;
        var held = 0f;
        for (var i = 0; i < data.Length; i++)
        {
            var t = data.Length > 1 ? i / (double)(data.Length - 1) : 0;
            var hz = startHz * Math.Pow(to / startHz, t);
            var next = phase + hz / sampleRate;
            // Noise changes value once per cycle of its pitch, so a lower pitch gives a rougher rumble.
            if (wave == Waveform.Noise && (next >= 1.0 || i == 0)) held = noise.Next();
            phase = next % 1.0;
            data[i] = wave == Waveform.Noise ? held : (float)Oscillate(wave, phase, hz, sampleRate);
        }
        return new ClipSynth(data, sampleRate);
    }

    /// <summary>White noise at full level (a new random value every sample).</summary>
    public static ClipSynth Noise(float seconds, int seed = 1, int sampleRate = AudioClip.DefaultSampleRate) =>
        Tone(Waveform.Noise, seconds, sampleRate, sampleRate, seed, sampleRate);

    /// <summary>
    /// Air or water in motion: white noise through a resonance whose centre glides from startHz
    /// to endHz (exponentially) over the length. Smooth where a stepped noise would be gritty;
    /// a low q gives a broad rush, a high q a whistle. Scaled to about full level.
    /// </summary>
    public static ClipSynth SweptNoise(float seconds, float startHz, float endHz, float q, int seed = 1, int sampleRate = AudioClip.DefaultSampleRate)
    {
        const int retuneEvery = 32;
        var data = new float[SampleCount(seconds, sampleRate)];
        var noise = new NoiseSource(seed);
        var filter = Biquad.BandPass(startHz, q, sampleRate);
        for (var i = 0; i < data.Length; i++)
        {
            if (i % retuneEvery == 0 && data.Length > 1) filter.Retune(startHz * Math.Pow(endHz / (double)startHz, i / (double)(data.Length - 1)), q, sampleRate);
            data[i] = (float)filter.Next(noise.Next());
        }
        return new ClipSynth(data, sampleRate).Normalize(1f);
    }

    /// <summary>Attack up to full level, decay to the sustain level, hold, and release to silence at the very end (times in seconds).</summary>
    public ClipSynth Envelope(float attack, float decay, float sustain, float release)
    {
        var a = SampleCount(attack, SampleRate);
        var d = SampleCount(decay, SampleRate);
        var r = Math.Min(SampleCount(release, SampleRate), samples.Length);
        var releaseStart = samples.Length - r;
        for (var i = 0; i < samples.Length; i++)
        {
            float level;
            if (i < a) level = i / (float)a;
            else if (i < a + d) level = 1f + (sustain - 1f) * ((i - a) / (float)d);
            else level = sustain;
            if (i >= releaseStart && r > 0) level *= 1f - (i - releaseStart + 1) / (float)r;
            samples[i] *= level;
        }
        return this;
    }

    /// <summary>A fade from full level to silence over the whole sound (a pluck, a hit).</summary>
    public ClipSynth Decay(float curve = 3f)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var t = samples.Length > 1 ? i / (float)(samples.Length - 1) : 1f;
            samples[i] *= MathF.Pow(1f - t, curve);
        }
        return this;
    }

    /// <summary>Scales each moment by the level the function gives for its time (seconds from the start): swells, tremolo.</summary>
    public ClipSynth Shape(Func<float, float> levelAt)
    {
        ArgumentNullException.ThrowIfNull(levelAt);
        for (var i = 0; i < samples.Length; i++) samples[i] *= levelAt(i / (float)SampleRate);
        return this;
    }

    public ClipSynth Gain(float factor)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] *= factor;
        return this;
    }

    /// <summary>Adds the other sound in, starting at the offset; the result is as long as the longer of the two.</summary>
    public ClipSynth Mix(ClipSynth other, float gain = 1f, float offsetSeconds = 0f)
    {
        RequireSameRate(other);
        var offset = SampleCount(offsetSeconds, SampleRate);
        Extend(offset + other.samples.Length);
        for (var i = 0; i < other.samples.Length; i++) samples[offset + i] += other.samples[i] * gain;
        return this;
    }

    /// <summary>Appends the other sound after this one.</summary>
    public ClipSynth Then(ClipSynth other) => Mix(other, 1f, Seconds);

    /// <summary>A one-pole low-pass filter: softens everything above the cutoff.</summary>
    public ClipSynth LowPass(float cutoffHz)
    {
        var k = OnePoleFactor(cutoffHz);
        var y = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            y += k * (samples[i] - y);
            samples[i] = y;
        }
        return this;
    }

    /// <summary>A one-pole high-pass filter: thins out everything below the cutoff.</summary>
    public ClipSynth HighPass(float cutoffHz)
    {
        var k = OnePoleFactor(cutoffHz);
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            low += k * (samples[i] - low);
            samples[i] -= low;
        }
        return this;
    }

    /// <summary>
    /// A resonance: keeps a band around the centre (unit gain at the centre); a high q makes a
    /// narrow band that rings on after it is struck, as a wooden body or a vocal formant does.
    /// </summary>
    public ClipSynth BandPass(float centreHz, float q) => Filter(Biquad.BandPass(centreHz, q, SampleRate));

    /// <summary>A two-pole high-pass: a steeper cut than HighPass, for clearing the deep bass out of a sound.</summary>
    public ClipSynth HighPass2(float cutoffHz) => Filter(Biquad.HighPass(cutoffHz, 0.7071, SampleRate));

    /// <summary>A two-pole low-pass: a steeper cut than LowPass, for taking the hiss off the top of a sound.</summary>
    public ClipSynth LowPass2(float cutoffHz) => Filter(Biquad.LowPass(cutoffHz, 0.7071, SampleRate));

    /// <summary>Runs the whole sound through the filter once, from its first sample on.</summary>
    ClipSynth Filter(Biquad filter)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)filter.Next(samples[i]);
        return this;
    }

    /// <summary>An exponential die-away, 60 dB down after the given time, as a struck body rings out.</summary>
    public ClipSynth Ring(float seconds)
    {
        if (!(seconds > 0)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a ring time must be positive");
        var perSample = Math.Exp(-6.907755 / (seconds * SampleRate));
        var level = 1.0;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= (float)level;
            level *= perSample;
        }
        return this;
    }

    /// <summary>Rounds the peaks off (a tanh curve): a denser, louder-sounding hit for the same peak.</summary>
    public ClipSynth Saturate(float drive)
    {
        if (!(drive > 0)) throw new ArgumentOutOfRangeException(nameof(drive), drive, "a drive must be positive");
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(drive * samples[i]);
        return this;
    }

    /// <summary>
    /// Scales the sound to a loudness (dB, as Loudness measures it) instead of a peak, so a short
    /// hit and a held tone set to the same figure sound equally loud. The peak never passes the
    /// ceiling: a sound that cannot get that loud within it stays quieter.
    /// </summary>
    public ClipSynth ToLoudness(float db, float peakCeiling = 0.98f)
    {
        var now = Loudness.Loudest(samples, SampleRate);
        if (now <= Loudness.Silent) return this;
        Gain(MathF.Pow(10f, (db - now) / 20f));
        var peak = Loudness.Peak(samples);
        return peak > peakCeiling ? Gain(peakCeiling / peak) : this;
    }

    /// <summary>A separate copy to shape on its own (for filters run side by side).</summary>
    public ClipSynth Copy() => new((float[])samples.Clone(), SampleRate);

    /// <summary>Repeats of the sound, each the given delay later and quieter by the feedback factor; the tail is added to the length.</summary>
    public ClipSynth Echo(float delaySeconds, float feedback, int repeats)
    {
        var delay = SampleCount(delaySeconds, SampleRate);
        if (delay == 0 || repeats <= 0) return this;
        var dry = (float[])samples.Clone();
        Extend(dry.Length + delay * repeats);
        var level = 1f;
        for (var n = 1; n <= repeats; n++)
        {
            level *= feedback;
            for (var i = 0; i < dry.Length; i++) samples[i + delay * n] += dry[i] * level;
        }
        return this;
    }

    /// <summary>Scales the sound so its loudest sample reaches the peak (silence stays silent).</summary>
    public ClipSynth Normalize(float peak = 0.9f)
    {
        var max = samples.Length == 0 ? 0f : samples.Max(MathF.Abs);
        return max > 1e-6f ? Gain(peak / max) : this;
    }

    /// <summary>
    /// A clip to play round and round: the last seam seconds are blended into the first ones, so
    /// the end runs on into the start with no click and no jump, and the clip is that much
    /// shorter. Its last sample repeats its first (a player wraps from the one to the other).
    /// </summary>
    public AudioClip ToLoopClip(string name, float seamSeconds)
    {
        var seam = Math.Min(SampleCount(seamSeconds, SampleRate), samples.Length / 2);
        var length = samples.Length - seam;
        if (length < 2) throw new ArgumentOutOfRangeException(nameof(seamSeconds), seamSeconds, "a loop needs a sound longer than its seam");
        var data = new float[length + 1];
        for (var i = 0; i < length; i++)
        {
            var s = samples[i];
            if (i < seam)
            {
                // Equal power across the seam: the tail fades out as the head fades in.
                var t = (i + 0.5) / seam;
                s = (float)(s * Math.Sin(t * Math.PI / 2) + samples[length + i] * Math.Cos(t * Math.PI / 2));
            }
            data[i] = float.IsFinite(s) ? Math.Clamp(s, -1f, 1f) : 0f;
        }
        data[length] = data[0];
        return new AudioClip(name, data, SampleRate);
    }

    /// <summary>The finished clip, with every sample limited to [-1, 1] and its last few milliseconds faded out.</summary>
    public AudioClip ToClip(string name, string? set = null)
    {
        var data = new float[samples.Length];
        var fade = Math.Min(data.Length, SampleCount(EndFadeSeconds, SampleRate));
        for (var i = 0; i < data.Length; i++)
        {
            var s = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            var left = data.Length - 1 - i;
            data[i] = left < fade ? s * left / fade : s;
        }
        return new AudioClip(name, data, SampleRate) { Set = set };
    }

    static double Oscillate(Waveform wave, double phase, double hz, int sampleRate) => wave switch
    {
        Waveform.Sine => Math.Sin(phase * 2 * Math.PI),
        Waveform.Square => 4 / Math.PI * Harmonics(phase, hz, sampleRate, oddOnly: true),
        Waveform.Saw => -2 / Math.PI * Harmonics(phase, hz, sampleRate, oddOnly: false),
        Waveform.Triangle => -8 / (Math.PI * Math.PI) * TriangleHarmonics(phase, hz, sampleRate),
        _ => 0,
    };

    /// <summary>
    /// The sum of sin(k x phase) / k over the harmonics that fit under the top of the band (odd k
    /// only for a square), so a square, a saw or a triangle has no partial above it to fold back as a false,
    /// inharmonic whistle. The harmonics nearest the top fade in and out gently, so a sweep never
    /// switches one on with a step. The sines come from a recurrence, one step per harmonic
    /// summed: one sine and one cosine per sample.
    /// </summary>
    static double Harmonics(double phase, double hz, int sampleRate, bool oddOnly)
    {
        var top = BandTop * sampleRate;
        var count = (int)(top / hz);
        var full = (int)((top - HarmonicFadeHz) / hz);
        var angle = phase * 2 * Math.PI;
        var stride = oddOnly ? 2 : 1;
        var twiceCos = 2 * Math.Cos(stride * angle);
        var current = Math.Sin(angle);
        var before = oddOnly ? -current : 0;
        var sum = 0.0;
        for (var k = 1; k <= count; k += stride)
        {
            var weight = k <= full ? 1 : (top - k * hz) / HarmonicFadeHz;
            sum += current / k * weight;
            var next = twiceCos * current - before;
            before = current;
            current = next;
        }
        return sum;
    }

    /// <summary>The triangle's cosines, cos(k x phase) / k^2 over odd k under the top of the band, by the same recurrence.</summary>
    static double TriangleHarmonics(double phase, double hz, int sampleRate)
    {
        var top = BandTop * sampleRate;
        var count = (int)(top / hz);
        var full = (int)((top - HarmonicFadeHz) / hz);
        var angle = phase * 2 * Math.PI;
        var twiceCos = 2 * Math.Cos(2 * angle);
        var current = Math.Cos(angle);
        var before = current;
        var sum = 0.0;
        for (var k = 1; k <= count; k += 2)
        {
            var weight = k <= full ? 1 : (top - k * hz) / HarmonicFadeHz;
            sum += current / (k * k) * weight;
            var next = twiceCos * current - before;
            before = current;
            current = next;
        }
        return sum;
    }

    static int SampleCount(float seconds, int sampleRate)
    {
        if (!(seconds >= 0) || !float.IsFinite(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a length cannot be negative");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "the sample rate must be positive");
        return (int)MathF.Round(seconds * sampleRate);
    }

    float OnePoleFactor(float cutoffHz)
    {
        if (!(cutoffHz > 0)) throw new ArgumentOutOfRangeException(nameof(cutoffHz), cutoffHz, "a cutoff must be positive");
        return 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / SampleRate);
    }

    void Extend(int length)
    {
        if (length > samples.Length) Array.Resize(ref samples, length);
    }

    void RequireSameRate(ClipSynth other)
    {
        if (other.SampleRate != SampleRate) throw new ArgumentException($"cannot mix a {other.SampleRate} Hz sound into a {SampleRate} Hz one", nameof(other));
    }

    /// <summary>A small xorshift generator: the same seed gives the same noise on every machine.</summary>
    struct NoiseSource(int seed)
    {
        uint state = seed == 0 ? 0x9E3779B9u : (uint)seed;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state / (float)uint.MaxValue * 2f - 1f;
        }
    }
}
