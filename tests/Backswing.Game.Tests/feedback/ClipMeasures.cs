using Backswing.Engine;

namespace Backswing.Game.Tests.Feedback;

/// <summary>A few plain measures of a clip's sound for the tests: its strongest frequency, its bands, how soon it falls quiet.</summary>
public static class ClipMeasures
{
    /// <summary>The frequency (to 2 Hz) with the most energy between the two, over the whole clip.</summary>
    public static float StrongestHz(AudioClip clip, float fromHz, float toHz)
    {
        var best = (Hz: fromHz, Power: -1.0);
        for (var hz = fromHz; hz <= toHz; hz += 2f)
        {
            var p = Power(clip.Samples, hz, clip.SampleRate);
            if (p > best.Power) best = (hz, p);
        }
        return best.Hz;
    }

    /// <summary>Energy (dB) in sixth-octave bands from one frequency to the other.</summary>
    public static List<float> Bands(AudioClip clip, float fromHz, float toHz)
    {
        var bands = new List<float>();
        for (var hz = fromHz; hz <= toHz; hz *= MathF.Pow(2f, 1f / 6f))
        {
            var band = ClipSynth.From(clip).BandPass(hz, 6f).BandPass(hz, 6f).Samples;
            var energy = band.Sum(x => (double)x * x);
            bands.Add((float)(10 * Math.Log10(energy + 1e-12)));
        }
        return bands;
    }

    /// <summary>Bands that stand out above both neighbouring dips by at least the given dB.</summary>
    public static int Peaks(AudioClip clip, float fromHz, float toHz, float standOutDb)
    {
        var b = Bands(clip, fromHz, toHz);
        var peaks = 0;
        for (var i = 1; i < b.Count - 1; i++)
        {
            if (b[i] < b[i - 1] || b[i] < b[i + 1]) continue;
            var leftDip = b.Take(i).Reverse().TakeWhile(x => x <= b[i]).DefaultIfEmpty(b[i]).Min();
            var rightDip = b.Skip(i + 1).TakeWhile(x => x <= b[i]).DefaultIfEmpty(b[i]).Min();
            if (b[i] - Math.Max(leftDip, rightDip) >= standOutDb) peaks++;
        }
        return peaks;
    }

    /// <summary>When the sound (in 10 ms stretches) falls for good this many dB under its loudest stretch.</summary>
    public static float SecondsUntilQuiet(AudioClip clip, float belowDb)
    {
        var step = clip.SampleRate / 100;
        var levels = new List<double>();
        for (var at = 0; at + step <= clip.Samples.Length; at += step)
            levels.Add(clip.Samples.Skip(at).Take(step).Sum(x => (double)x * x));
        var floor = levels.Max() * Math.Pow(10, -belowDb / 10);
        var last = levels.FindLastIndex(l => l > floor);
        return (last + 1) * step / (float)clip.SampleRate;
    }

    static double Power(float[] s, double hz, int rate)
    {
        double re = 0, im = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var a = 2 * Math.PI * hz * i / rate;
            re += s[i] * Math.Cos(a);
            im += s[i] * Math.Sin(a);
        }
        return re * re + im * im;
    }
}
