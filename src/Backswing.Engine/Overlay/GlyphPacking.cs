using Raylib_cs;

namespace Backswing.Engine;

/// <summary>
/// Places a font's glyphs in its atlas: tallest first, in rows across the atlas, each with its
/// padding all round that no other glyph's padding shares, so a glyph's outline ring and its
/// smaller mipmaps never reach a neighbour. A row is as tall as its tallest glyph (Raylib's own
/// packer gives every row the font's whole size, which took the game's letters past 2048 x 1024),
/// and the atlas only as tall as its rows, rounded up to a step that the first mipmaps halve
/// exactly. Its bottom right corner is left free for the white patch shapes are drawn with.
/// </summary>
internal static class GlyphPacking
{
    /// <summary>The atlas's width, unless a glyph is wider.</summary>
    public const int Width = 2048;

    /// <summary>Heights come in whole steps of 64 texels, so the first six mipmaps halve the atlas exactly.</summary>
    public const int Step = 64;

    /// <summary>The white square Raylib's atlases carry in their bottom right corner.</summary>
    public const int CornerSize = 3;

    /// <summary>Each glyph's place (its own pixels, padding not counted) and the atlas's size.</summary>
    public static Rectangle[] Pack(ReadOnlySpan<(int Width, int Height)> glyphs, int padding, out int width, out int height)
    {
        var widest = 0;
        foreach (var g in glyphs) widest = Math.Max(widest, g.Width);
        width = Math.Max(Width, RoundUp(widest + 2 * padding));
        var order = new int[glyphs.Length];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        var sizes = glyphs.ToArray();
        // Tallest first, and in their given order among equals, so the same letters always land in the same places.
        Array.Sort(order, (a, b) => sizes[a].Height != sizes[b].Height ? sizes[b].Height.CompareTo(sizes[a].Height) : a.CompareTo(b));
        var places = new Rectangle[glyphs.Length];
        var (x, y, row) = (0, 0, 0);
        foreach (var i in order)
        {
            var (w, h) = (sizes[i].Width + 2 * padding, sizes[i].Height + 2 * padding);
            if (x + w > width)
            {
                (x, y, row) = (0, y + row, 0);
            }
            places[i] = new Rectangle(x + padding, y + padding, sizes[i].Width, sizes[i].Height);
            x += w;
            row = Math.Max(row, h);
        }
        height = RoundUp(y + row + CornerSize);
        return places;
    }

    static int RoundUp(int texels) => (texels + Step - 1) / Step * Step;
}
