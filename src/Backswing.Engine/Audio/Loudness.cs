namespace Backswing.Engine;

/// <summary>
/// How loud a sound is to the ear: the loudest 100 ms of it, weighted as the ear hears
/// (a lift of the presence range and a cut of the deep bass), in decibels on the scale
/// where a full-scale 1 kHz sine reads about 0. Short impacts are judged over the same
/// 100 ms as a held tone, so a click does not pass for loud. The same measure after a
/// 300 Hz high-pass tells what is left on a laptop's or a phone's small speaker.
/// </summary>
public static class Loudness
{
    public const float WindowSeconds = 0.1f;
    public const float SmallSpeakerHz = 300f;

    /// <summary>What a silent stretch reads.</summary>
    public const float Silent = -120f;

    const float HopSeconds = 0.01f;

    /// <summary>The loudest 100 ms, in dB; highPassHz above 0 first removes what a small speaker cannot play.</summary>
    public static float Loudest(ReadOnlySpan<float> samples, int sampleRate, float highPassHz = 0f)
    {
        var power = WeightedPower(samples, sampleRate, highPassHz);
        var window = Math.Max(1, (int)MathF.Round(WindowSeconds * sampleRate));
        var hop = Math.Max(1, (int)MathF.Round(HopSeconds * sampleRate));
        var best = 0.0;
        // A sound shorter than the window is heard as that much sound in 100 ms.
        for (var start = 0; start == 0 || start + window <= samples.Length; start += hop)
        {
            var end = Math.Min(samples.Length, start + window);
            var sum = power[end] - power[start];
            best = Math.Max(best, sum / window);
        }
        return ToDb(best);
    }

    public static float Loudest(AudioClip clip, float gain = 1f, float highPassHz = 0f) =>
        Loudest(clip.Samples, clip.SampleRate, highPassHz) + GainDb(gain);

    /// <summary>
    /// The loudness of a whole stretch of play as a meter reports it (integrated, in LUFS): the
    /// mean weighted power of 400 ms blocks overlapping by three quarters, leaving out the silent
    /// blocks (under -70) and then those more than 10 under the mean of the rest, so the pauses
    /// between sounds do not drag the figure down.
    /// </summary>
    public static float Integrated(ReadOnlySpan<float> samples, int sampleRate)
    {
        var blocks = Blocks(WeightedPower(samples, sampleRate, 0f), sampleRate, 0.4f, 0.1f);
        var loud = blocks.Where(b => ToDb(b) > -70f).ToList();
        if (loud.Count == 0) return Silent;
        var gate = ToDb(loud.Average()) - 10f;
        var kept = loud.Where(b => ToDb(b) > gate).ToList();
        return ToDb(kept.Average());
    }

    /// <summary>
    /// How far the loudness moves over play (loudness range, in LU): the spread between the 10th
    /// and the 95th percentile of 3-second stretches, the silent ones and those 20 under the mean
    /// left out. A steady drone reads near 0, play that swings from quiet to loud reads high.
    /// </summary>
    public static float Range(ReadOnlySpan<float> samples, int sampleRate)
    {
        var blocks = Blocks(WeightedPower(samples, sampleRate, 0f), sampleRate, 3f, 0.1f);
        var loud = blocks.Where(b => ToDb(b) > -70f).ToList();
        if (loud.Count == 0) return 0f;
        var gate = ToDb(loud.Average()) - 20f;
        var kept = loud.Where(b => ToDb(b) > gate).Select(ToDb).Order().ToList();
        return kept[(int)Math.Round(0.95 * (kept.Count - 1))] - kept[(int)Math.Round(0.10 * (kept.Count - 1))];
    }

    /// <summary>The share (0 to 1) of 10 ms stretches whose level (unweighted, of full scale) is under dbfs: how much of the time nothing is heard.</summary>
    public static float QuietShare(ReadOnlySpan<float> samples, int sampleRate, float dbfs = -60f)
    {
        var block = Math.Max(1, (int)MathF.Round(HopSeconds * sampleRate));
        var count = samples.Length / block;
        if (count == 0) return 1f;
        var threshold = Math.Pow(10, dbfs / 10);
        var quiet = 0;
        for (var b = 0; b < count; b++)
        {
            var sum = 0.0;
            foreach (var s in samples.Slice(b * block, block)) sum += s * s;
            if (sum / block < threshold) quiet++;
        }
        return quiet / (float)count;
    }

    /// <summary>Mean weighted power of blocks of the given length, one every hop.</summary>
    static List<double> Blocks(double[] power, int sampleRate, float seconds, float hopSeconds)
    {
        var window = Math.Max(1, (int)MathF.Round(seconds * sampleRate));
        var hop = Math.Max(1, (int)MathF.Round(hopSeconds * sampleRate));
        var blocks = new List<double>();
        for (var start = 0; start + window < power.Length; start += hop) blocks.Add((power[start + window] - power[start]) / window);
        return blocks;
    }

    /// <summary>The largest absolute sample.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public static float GainDb(float gain) => gain > 0 ? 20f * MathF.Log10(gain) : Silent;

    /// <summary>Running sums of the weighted power, one more entry than samples.</summary>
    static double[] WeightedPower(ReadOnlySpan<float> samples, int sampleRate, float highPassHz)
    {
        var shelf = Biquad.HighShelf(1681.97, 4.0, 0.7072, sampleRate);
        var rumble = Biquad.HighPass(38.14, 0.5003, sampleRate);
        var speaker = highPassHz > 0 ? Biquad.HighPass(highPassHz, 0.7071, sampleRate) : default;
        var sums = new double[samples.Length + 1];
        for (var i = 0; i < samples.Length; i++)
        {
            double x = samples[i];
            if (highPassHz > 0) x = speaker.Next(x);
            var y = rumble.Next(shelf.Next(x));
            sums[i + 1] = sums[i] + y * y;
        }
        return sums;
    }

    static float ToDb(double meanSquare) => meanSquare > 1e-12 ? (float)(-0.691 + 10 * Math.Log10(meanSquare)) : Silent;
}
