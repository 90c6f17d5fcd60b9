namespace Backswing.Engine;

/// <summary>
/// A mono sound, as samples in [-1, 1]. A clip may also be made only when it is first needed
/// (Deferred): the game hands out every clip it has while the level loads, and making them all
/// then would hold up the first frame for sounds that play seconds later, or never in a silent run.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    readonly string? name;
    readonly float[]? samples;
    readonly int sampleRate;
    readonly string? set;
    readonly Lazy<AudioClip>? made;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        this.name = name;
        this.samples = samples;
        this.sampleRate = sampleRate;
    }

    AudioClip(Func<AudioClip> make) => made = new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// A clip made by <paramref name="make"/> the first time anything about it is asked for, once,
    /// whichever thread asks first (the others wait for it). It plays, compares and sounds exactly as
    /// the clip made would: it is the same clip, only made later.
    /// </summary>
    public static AudioClip Deferred(Func<AudioClip> make) => new(make);

    /// <summary>True once the samples exist: always for a plain clip, after the first question for a deferred one.</summary>
    public bool IsMade => made == null || made.IsValueCreated;

    public string Name => made?.Value.Name ?? name!;

    public float[] Samples => made?.Value.Samples ?? samples!;

    public int SampleRate => made?.Value.SampleRate ?? sampleRate;

    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>
    /// The set of variants this clip belongs to, or null for a clip of its own. The variants of a
    /// set share one cap on voices sounding at once, so a burst of hits cannot pile up.
    /// </summary>
    public string? Set
    {
        get => made != null ? made.Value.Set : set;
        init => set = value;
    }

    public override string ToString() => Name;
}
