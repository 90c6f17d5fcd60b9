namespace Backswing.Engine;

/// <summary>
/// Samples handed from the sound device's thread to the main thread without a lock: one writer,
/// one reader, a fixed ring. When the reader falls a whole ring behind, the newest samples are
/// dropped and counted rather than the writer waiting.
/// </summary>
public sealed class SampleRing
{
    readonly float[] ring;
    readonly int mask;
    long written;
    long read;
    long dropped;

    /// <summary>Capacity is rounded up to a power of two.</summary>
    public SampleRing(int capacity)
    {
        if (capacity <= 0) throw new ArgumentOutOfRangeException(nameof(capacity), capacity, "a ring needs room");
        ring = new float[(int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)capacity)];
        mask = ring.Length - 1;
    }

    public long Dropped => Interlocked.Read(ref dropped);

    /// <summary>The writer's side.</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        var at = written;
        var room = ring.Length - (int)(at - Volatile.Read(ref read));
        var n = Math.Min(room, samples.Length);
        for (var i = 0; i < n; i++) ring[(at + i) & mask] = samples[i];
        if (n < samples.Length) Interlocked.Add(ref dropped, samples.Length - n);
        Volatile.Write(ref written, at + n);
    }

    /// <summary>The reader's side: copies what has arrived (at most the span's length) and says how much.</summary>
    public int Read(Span<float> into)
    {
        var at = read;
        var n = (int)Math.Min(into.Length, Volatile.Read(ref written) - at);
        for (var i = 0; i < n; i++) into[i] = ring[(at + i) & mask];
        Volatile.Write(ref read, at + n);
        return n;
    }
}
