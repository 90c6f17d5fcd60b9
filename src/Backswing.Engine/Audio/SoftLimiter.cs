namespace Backswing.Engine;

/// <summary>
/// Keeps the whole mix under full scale without the crackle of clipping. The mix is held back by
/// a millisecond and a half, so the limiter sees a loud crest coming and has the gain turned down
/// (smoothly, over that time) by the moment it passes; after a loud moment the gain comes back up
/// slowly. A soft curve rounds off whatever still rises above the knee, so no sample ever leaves
/// [-1, 1]. Below the knee the sound passes exactly as it is, only that little later: a single
/// clip at its volume passes untouched. Runs on the sound thread: no allocation, no lock.
/// </summary>
public sealed class SoftLimiter
{
    /// <summary>Level (of full scale) above which the limiter starts to act.</summary>
    public const float Knee = 0.8f;

    /// <summary>How far the limiter looks ahead, and so how late the mix comes out (about 1.5 ms).</summary>
    public const int LookaheadSamples = 64;

    public const float ReleaseSeconds = 0.15f;

    readonly float[] delayed = new float[LookaheadSamples];
    readonly float[] sizes = new float[LookaheadSamples];
    readonly float attack;
    readonly float release;
    int at;
    float loudestAhead;
    float level;

    public SoftLimiter(int sampleRate)
    {
        // Five time constants within the look-ahead: the gain is all but down when the crest arrives.
        attack = 1f - MathF.Exp(-5f / LookaheadSamples);
        release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
    }

    /// <summary>The gain it applies now (1 when the mix is below the knee).</summary>
    public float Gain => level > Knee ? Knee / level : 1f;

    public void Process(Span<float> mix)
    {
        for (var i = 0; i < mix.Length; i++)
        {
            var x = float.IsFinite(mix[i]) ? mix[i] : 0f;
            var leaving = delayed[at];
            Ahead(MathF.Abs(x));
            delayed[at] = x;
            at = (at + 1) % LookaheadSamples;
            var target = MathF.Max(loudestAhead, MathF.Abs(leaving));
            level += (target > level ? attack : release) * (target - level);
            mix[i] = Round(leaving * Gain);
        }
    }

    /// <summary>Keeps the loudest of the samples now waiting in the delay.</summary>
    void Ahead(float size)
    {
        var dropped = sizes[at];
        sizes[at] = size;
        if (size >= loudestAhead) loudestAhead = size;
        else if (dropped >= loudestAhead)
        {
            loudestAhead = 0f;
            foreach (var s in sizes) loudestAhead = MathF.Max(loudestAhead, s);
        }
    }

    /// <summary>Straight up to the knee, then a tanh curve that meets full scale only in the limit.</summary>
    static float Round(float x)
    {
        var size = MathF.Abs(x);
        if (size <= Knee) return x;
        const float room = 1f - Knee;
        return MathF.CopySign(Knee + room * MathF.Tanh((size - Knee) / room), x);
    }
}
