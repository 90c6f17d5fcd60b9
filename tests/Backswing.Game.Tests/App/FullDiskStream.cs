/*
 * Passes writes through to another stream until a byte budget is spent, then throws IOException.
 * Both Write overloads end in the span one, which keeps the count; length, position, seeking and
 * flushing go straight to the inner stream.
 */
namespace Backswing.Game.Tests.App;

/// <summary>A file on a disk with room for only so many bytes: the write that would pass them fails as a full disk does.</summary>
internal sealed class FullDiskStream(Stream inner, long room) : Stream
{
    long written;

    public override bool CanRead => false;
    public override bool CanSeek => inner.CanSeek;
    public override bool CanWrite => true;
    public override long Length => inner.Length;

    public override long Position { get => inner.Position; set => inner.Position = value; }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        // The check comes before the count and the inner write, so a refused write leaves nothing
        // behind: with room 10 and 8 written, 3 more bytes throw, but 2 still fit.
        if (written + buffer.Length > room) throw new IOException("No space left on device");
        written += buffer.Length;
        inner.Write(buffer);
    }

    public override void Flush() => inner.Flush();
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);
    public override void SetLength(long value) => inner.SetLength(value);

    protected override void Dispose(bool disposing)
    {
        if (disposing) inner.Dispose();
        base.Dispose(disposing);
    }
}
