using System.Text;
using Raylib_cs;

namespace Backswing.Engine;

/// <summary>
/// A text cut into lines, each kept as the zero-ended UTF-8 Raylib draws from, with its width at
/// one size. Made again only when the text or the size changes, so a text that stays the same
/// costs no splitting, measuring or converting from one frame to the next.
/// </summary>
internal sealed class TextLayout
{
    byte[][] lines = [];
    float[] widths = [];

    public string Text { get; private set; } = "";

    public float Size { get; private set; }

    public int LineCount => lines.Length;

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
        var parts = text.Split('\n');
        lines = new byte[parts.Length][];
        widths = new float[parts.Length];
        WidestLine = 0f;
        for (var i = 0; i < parts.Length; i++)
        {
            var bytes = new byte[Encoding.UTF8.GetByteCount(parts[i]) + 1];
            Encoding.UTF8.GetBytes(parts[i], bytes);
            lines[i] = bytes;
            if (bytes.Length > 1)
                fixed (byte* p = bytes) widths[i] = Raylib.MeasureTextEx(font.Font, (sbyte*)p, size, font.Spacing(size)).X;
            WidestLine = MathF.Max(WidestLine, widths[i]);
        }
    }
}
