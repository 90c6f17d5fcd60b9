namespace Backswing.Engine;

/// <summary>Turns a float sample into the 16-bit integer a WAV file or a sound device holds.</summary>
internal static class Pcm16
{
    /// <summary>Limited to [-1, 1] first; a broken sample (NaN, infinity) becomes silence.</summary>
    public static short FromSample(float s) =>
        float.IsFinite(s) ? (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue) : (short)0;
}
