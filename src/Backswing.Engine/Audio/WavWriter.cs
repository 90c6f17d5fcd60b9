using System.Buffers.Binary;

namespace Backswing.Engine;

/// <summary>
/// Streams a mono mix into a 16-bit WAV file, as a sound device would play it. The samples go
/// to a temporary file beside the target, which takes the target's name only when the writer
/// is closed with its sizes filled in, so a run cut short never leaves a broken file behind.
/// </summary>
public sealed class WavWriter : ISampleSink, IDisposable
{
    const int HeaderBytes = 44;
    const int ChunkSamples = 4096;

    readonly FileStream stream;
    readonly string path;
    readonly string temporary;
    readonly byte[] chunk = new byte[ChunkSamples * 2];
    bool closed;

    WavWriter(string path, string temporary, FileStream stream, int sampleRate)
    {
        this.path = path;
        this.temporary = temporary;
        this.stream = stream;
        SampleRate = sampleRate;
        stream.Write(Header(0));
    }

    public int SampleRate { get; }

    public long SamplesWritten { get; private set; }

    public double Seconds => SamplesWritten / (double)SampleRate;

    /// <summary>Opens the file for writing (making its folder if need be); an IOException or UnauthorizedAccessException says why it cannot be.</summary>
    public static WavWriter Create(string path, int sampleRate = AudioClip.DefaultSampleRate)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full) ?? ".";
        if (Directory.Exists(full)) throw new IOException($"{path} is a folder");
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, TemporaryName.For(Path.GetFileName(full), Environment.ProcessId, Guid.NewGuid()));
        var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16);
        return new WavWriter(full, temporary, stream, sampleRate);
    }

    /// <summary>Appends samples (limited to [-1, 1]); no allocation.</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        ObjectDisposedException.ThrowIf(closed, this);
        while (samples.Length > 0)
        {
            var n = Math.Min(samples.Length, ChunkSamples);
            for (var i = 0; i < n; i++)
            {
                BinaryPrimitives.WriteInt16LittleEndian(chunk.AsSpan(i * 2), Pcm16.FromSample(samples[i]));
            }
            stream.Write(chunk, 0, n * 2);
            SamplesWritten += n;
            samples = samples[n..];
        }
    }

    /// <summary>Fills in the sizes and gives the file its name.</summary>
    public void Dispose()
    {
        if (closed) return;
        closed = true;
        try
        {
            stream.Position = 0;
            stream.Write(Header(SamplesWritten * 2));
            stream.Flush(flushToDisk: true);
            stream.Dispose();
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            stream.Dispose();
            File.Delete(temporary);
            throw;
        }
    }

    byte[] Header(long dataBytes)
    {
        var size = (int)Math.Min(dataBytes, int.MaxValue - HeaderBytes);
        var h = new byte[HeaderBytes];
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteInt32LittleEndian(h.AsSpan(4), HeaderBytes - 8 + size);
        "WAVEfmt "u8.CopyTo(h.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(h.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(h.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(h.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(h.AsSpan(24), SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h.AsSpan(28), SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(h.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(h.AsSpan(34), 16);
        "data"u8.CopyTo(h.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(h.AsSpan(40), size);
        return h;
    }
}
