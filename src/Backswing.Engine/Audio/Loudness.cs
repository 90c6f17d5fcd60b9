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
