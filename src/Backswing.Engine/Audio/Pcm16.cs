namespace Backswing.Engine;

/// <summary>Turns float samples into the 16-bit integers a sound device plays.</summary>
internal static class Pcm16
{
    public static short[] FromSamples(IReadOnlyList<float> samples)
    {
        var pcm = new short[samples.Count];
        for (var i = 0; i < pcm.Length; i++)
        {
            var s = samples[i];
            pcm[i] = float.IsFinite(s) ? (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue) : (short)0;
        }
        return pcm;
    }
}
