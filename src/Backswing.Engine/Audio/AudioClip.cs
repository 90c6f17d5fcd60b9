namespace Backswing.Engine;

/// <summary>A mono sound, as samples in [-1, 1].</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate = AudioClip.DefaultSampleRate)
{
    public const int DefaultSampleRate = 44100;

    public string Name { get; } = name;

    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>
    /// The set of variants this clip belongs to, or null for a clip of its own. The variants of a
    /// set share one cap on voices sounding at once, so a burst of hits cannot pile up.
    /// </summary>
    public string? Set { get; init; }

    public override string ToString() => Name;
}
