using System.Buffers.Binary;

namespace Backswing.Engine;

/// <summary>
/// Streams a mono mix into a 16-bit WAV file, as a sound device would play it. The samples go
/// to a temporary file beside the target, which takes the target's name only when the writer
/// is closed with its sizes filled in, so a run cut short never leaves a broken file behind.
/// A link is written through to its file; a device or a FIFO gets the stream in place, its
/// sizes marked unknown as a live stream's are. A disk that fills stops the writing (the game
/// plays on), the temporary is removed at once, and closing the writer reports why.
/// </summary>
public sealed class WavWriter : ISampleSink, IDisposable
{
    const int HeaderBytes = 44;
    const int ChunkSamples = 4096;

    /// <summary>The sizes a stream gives when it does not know them: the most the fields hold.</summary>
    const long UnknownSize = uint.MaxValue - HeaderBytes;

    readonly Stream stream;
    readonly string path;
    readonly string? temporary;
    readonly byte[] chunk = new byte[ChunkSamples * 2];
    bool closed;

    WavWriter(string path, string? temporary, Stream stream, int sampleRate)
    {
        this.path = path;
        this.temporary = temporary;
        this.stream = stream;
        SampleRate = sampleRate;
        stream.Write(Header(temporary == null ? UnknownSize : 0));
    }

    /// <summary>Why the writing stopped (the disk filled, the device failed); null while all is well.</summary>
    public string? Failure { get; private set; }

    public int SampleRate { get; }

    public long SamplesWritten { get; private set; }

    public double Seconds => SamplesWritten / (double)SampleRate;

    /// <summary>Opens the file for writing (making its folder if need be); an IOException or UnauthorizedAccessException says why it cannot be.</summary>
    public static WavWriter Create(string path, int sampleRate = AudioClip.DefaultSampleRate) => Create(path, sampleRate, static s => s);

    /// <param name="wrap">Stands between the writer and its file (a test's disk that fills).</param>
    internal static WavWriter Create(string path, int sampleRate, Func<FileStream, Stream> wrap)
    {
        var full = Path.GetFullPath(path);
        switch (PosixFiles.KindOf(full))
        {
            case FileKind.Folder:
                throw new IOException($"{path} is a folder");
            case FileKind.Special:
                return new WavWriter(full, null, wrap(new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, 1 << 16)), sampleRate);
        }
        full = AtomicFile.LinkTarget(full);
        var folder = Path.GetDirectoryName(full) ?? ".";
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, TemporaryName.For(Path.GetFileName(full), Environment.ProcessId, Guid.NewGuid()));
        var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16);
        return new WavWriter(full, temporary, wrap(stream), sampleRate);
    }

    /// <summary>Appends samples (limited to [-1, 1]); no allocation.</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        ObjectDisposedException.ThrowIf(closed, this);
        if (Failure != null) return;
        try
        {
            Append(samples);
        }
        catch (IOException e)
        {
            Stop(Reason(e));
        }
    }

    string Reason(IOException e) => temporary == null ? e.Message : AtomicFile.WithoutTemporary(e, temporary).Message;

    void Append(ReadOnlySpan<float> samples)
    {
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

    /// <summary>The rest of the mix has nowhere to go: what was written goes too, so no cut-off file is left behind.</summary>
    void Stop(string reason)
    {
        Failure = reason;
        try
        {
            stream.Dispose();
        }
        catch (IOException)
        {
            // The buffer that did not fit is what failed; the file goes anyway.
        }
        try
        {
            if (temporary != null) File.Delete(temporary);
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Fills in the sizes and gives the file its name; an IOException when the writing had failed or fails now.</summary>
    public void Dispose()
    {
        if (closed) return;
        closed = true;
        if (Failure != null) throw new IOException(Failure);
        if (temporary == null)
        {
            Close(() => stream.Flush());
            return;
        }
        Close(() =>
        {
            stream.Position = 0;
            stream.Write(Header(SamplesWritten * 2));
            if (stream is FileStream file) PosixFiles.SyncToDisk(file);
            else stream.Flush();
            stream.Dispose();
            File.Move(temporary, path, overwrite: true);
        });
    }

    void Close(Action finish)
    {
        try
        {
            finish();
            stream.Dispose();
        }
        catch (IOException e)
        {
            Stop(Reason(e));
            throw new IOException(Failure, e);
        }
    }

    byte[] Header(long dataBytes)
    {
        var size = (uint)Math.Min(dataBytes, UnknownSize);
        var h = new byte[HeaderBytes];
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(4), (uint)(HeaderBytes - 8 + size));
        "WAVEfmt "u8.CopyTo(h.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(h.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(h.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(h.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(h.AsSpan(24), SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h.AsSpan(28), SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(h.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(h.AsSpan(34), 16);
        "data"u8.CopyTo(h.AsSpan(36));
        BinaryPrimitives.WriteUInt32LittleEndian(h.AsSpan(40), size);
        return h;
    }
}
