using System.Text;

namespace Backswing.Engine;

/// <summary>
/// A text cut into lines, each kept as the zero-ended UTF-8 Raylib draws from, with its width at
/// one size. Made again only when the text or the size changes, so a text that stays the same
/// costs no splitting, measuring or converting from one frame to the next; a text that changes
/// (a score counting up, seconds running out) is laid out again in the buffers it already has.
/// </summary>
internal sealed class TextLayout
{
    // Room for a short line from the start, so a number that gains a digit needs no new buffer.
    const int LineRoom = 32;

    byte[][] lines = [];
    float[] widths = [];

    public string Text { get; private set; } = "";

    public float Size { get; private set; }

    public int LineCount { get; private set; }

    /// <summary>The line as zero-ended UTF-8 (the buffer may run on past the zero).</summary>
    public byte[] Line(int i) => lines[i];

    /// <summary>The line's width in pixels at Size.</summary>
    public float Width(int i) => widths[i];

    public float WidestLine { get; private set; }

    /// <summary>True when the layout already holds this text at this size.</summary>
    public bool Holds(string text, float size) => Size == size && string.Equals(Text, text, StringComparison.Ordinal);

    public unsafe void Build(string text, float size, OverlayFont font)
    {
        Text = text;
        Size = size;
        LineCount = text.AsSpan().Count('\n') + 1;
        if (lines.Length < LineCount)
        {
            Array.Resize(ref lines, LineCount);
            Array.Resize(ref widths, LineCount);
        }
        WidestLine = 0f;
        var rest = text.AsSpan();
        for (var i = 0; i < LineCount; i++)
        {
            var end = rest.IndexOf('\n');
            var part = end < 0 ? rest : rest[..end];
            rest = end < 0 ? [] : rest[(end + 1)..];
            var length = Encoding.UTF8.GetByteCount(part);
            if (lines[i] is not { } bytes || bytes.Length < length + 1) lines[i] = bytes = new byte[Math.Max(length + 1, LineRoom)];
            Encoding.UTF8.GetBytes(part, bytes);
            bytes[length] = 0;
            widths[i] = 0f;
            if (length > 0)
                fixed (byte* p = bytes) widths[i] = font.MeasureLine(p, size);
            WidestLine = MathF.Max(WidestLine, widths[i]);
        }
    }
}
