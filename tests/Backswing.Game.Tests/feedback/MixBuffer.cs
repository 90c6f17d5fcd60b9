using Backswing.Engine;

namespace Backswing.Game.Tests.Feedback;

/// <summary>The game's mix kept in memory, as a test hears it.</summary>
public sealed class MixBuffer : ISampleSink
{
    readonly List<float> samples = [];

    public int Count => samples.Count;

    public float[] Samples => [.. samples];

    public void Write(ReadOnlySpan<float> more)
    {
        foreach (var s in more) samples.Add(s);
    }

    /// <summary>Mixes everything the host's scene plays from now on into a new buffer.</summary>
    public static MixBuffer Attach(HeadlessHost host)
    {
        var mix = new MixBuffer();
        host.Audio.Next = new MixedAudioOutput(mix);
        return mix;
    }
}
