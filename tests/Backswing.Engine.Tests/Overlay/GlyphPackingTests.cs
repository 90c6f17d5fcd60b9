/*
 * Packs lists of glyph sizes with GlyphPacking.Pack and checks the places it returns. Pack gives
 * bare glyph rectangles, so the test widens each by the padding into a slot, then holds the slots
 * against the atlas bounds, its bottom-right corner square and one another. Glyphs turns a case's
 * name into its sizes.
 */
using Raylib_cs;

namespace Backswing.Engine.Tests.Overlay;

/// <summary>Where the atlas puts each glyph: no glyph's padding (its outline ring, its mipmaps' reach) may touch another's.</summary>
public sealed class GlyphPackingTests
{
    const int Padding = 17;

    public static TheoryData<string> Cases => ["seeded mix", "one wider than the atlas", "empty glyphs"];

    static (int Width, int Height)[] Glyphs(string name)
    {
        // The fixed seed gives the same 300 sizes on each run, so a failure can be repeated.
        var random = new Random(7);
        return name switch
        {
            "seeded mix" => [.. Enumerable.Range(0, 300).Select(_ => (random.Next(0, 95), random.Next(0, 97)))],
            "one wider than the atlas" => [(40, 60), (2100, 30), (70, 80)],
            _ => [(0, 0), (0, 96), (12, 0)],
        };
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Pack_GivesEveryGlyphItsPaddingToItself_AndLeavesTheWhiteCornerFree(string name)
    {
        var glyphs = Glyphs(name);
        var places = GlyphPacking.Pack(glyphs, Padding, out var width, out var height);
        Assert.Equal(0, height % GlyphPacking.Step);
        var slots = places.Select(r => new Rectangle(r.X - Padding, r.Y - Padding, r.Width + 2 * Padding, r.Height + 2 * Padding)).ToArray();
        for (var i = 0; i < glyphs.Length; i++)
        {
            Assert.Equal(glyphs[i], ((int)places[i].Width, (int)places[i].Height));
            // The 2100-wide glyph needs a slot of 2100 + 2 * 17 = 2134, so the atlas must be at
            // least that wide.
            Assert.True(slots[i].X >= 0 && slots[i].Y >= 0 && slots[i].X + slots[i].Width <= width && slots[i].Y + slots[i].Height <= height, $"glyph {i} leaves the {width} x {height} atlas");
            Assert.False(Overlap(slots[i], new Rectangle(width - GlyphPacking.CornerSize, height - GlyphPacking.CornerSize, GlyphPacking.CornerSize, GlyphPacking.CornerSize)), $"glyph {i} covers the white corner");
            for (var j = 0; j < i; j++) Assert.False(Overlap(slots[i], slots[j]), $"glyphs {j} and {i} share padding");
        }
    }

    /// <summary>
    /// Strict comparisons let two slots share an edge; an empty glyph still has a 34 x 34 slot.
    /// </summary>
    static bool Overlap(Rectangle a, Rectangle b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
