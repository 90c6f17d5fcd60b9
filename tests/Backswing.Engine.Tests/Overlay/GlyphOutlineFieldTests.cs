using Raylib_cs;

namespace Backswing.Engine.Tests.Overlay;

/// <summary>The outline baked beside each glyph: the ring the overlay draws in one pass must be the one the eight outline copies drew.</summary>
public sealed class GlyphOutlineFieldTests
{
    const int Size = 48;

    /// <summary>An atlas of one glyph: a solid 4 x 4 square at (20, 20), its grey channel white as Raylib leaves it.</summary>
    static byte[] OneSquare(out Rectangle rec)
    {
        var atlas = new byte[Size * Size * 2];
        for (var i = 0; i < Size * Size; i++) atlas[i * 2] = 255;
        for (var y = 20; y < 24; y++)
            for (var x = 20; x < 24; x++) atlas[(y * Size + x) * 2 + 1] = 255;
        rec = new Rectangle(20, 20, 4, 4);
        return atlas;
    }

    static float Distance(byte[] atlas, int x, int y) => (255 - atlas[(y * Size + x) * 2]) / 255f * GlyphOutlineField.Reach;

    [Theory]
    [InlineData(21, 21, 0f)]      // on the letter
    [InlineData(26, 21, 2.5f)]    // straight out from the right side: 3 texels to its centre, half a texel to the letter's edge
    [InlineData(21, 17, 2.5f)]    // straight up
    [InlineData(26, 26, 3.6f)]    // across the corner: the eight copies' octagon puts it 3.54 out
    [InlineData(31, 21, 7.5f)]
    [InlineData(21, 35, 11.5f)]   // still within the margin and the reach
    public void Bake_CountsTheWayOutFromTheLettersEdge(int x, int y, float expected)
    {
        var atlas = OneSquare(out var rec);
        GlyphOutlineField.Bake(atlas, Size, Size, [rec], 17);
        Assert.InRange(Distance(atlas, x, y), expected - 0.2f, expected + 0.2f);
    }

    [Fact]
    public void Bake_KeepsTheLettersCoverage_AndEmptiesWhatLiesBeyondTheMargin()
    {
        var atlas = OneSquare(out var rec);
        var coverage = Enumerable.Range(0, Size * Size).Select(i => atlas[i * 2 + 1]).ToArray();
        GlyphOutlineField.Bake(atlas, Size, Size, [rec], 6);
        Assert.Equal(coverage, Enumerable.Range(0, Size * Size).Select(i => atlas[i * 2 + 1]));
        Assert.Equal(0, atlas[(21 * Size + 32) * 2]);  // 8 texels out but beyond a margin of 6: no ring there
        Assert.Equal(0, atlas[(2 * Size + 2) * 2]);    // far corner: the white Raylib left is gone
        Assert.True(atlas[(21 * Size + 25) * 2] > 200); // just outside: nearly full ring
    }

    [Fact]
    public void Bake_StartsAnEdgeTexelFromWhereItsCoverageSaysTheEdgeLies()
    {
        var atlas = OneSquare(out var rec);
        for (var y = 20; y < 24; y++) atlas[(y * Size + 24) * 2 + 1] = 64; // a quarter-covered column on the right
        GlyphOutlineField.Bake(atlas, Size, Size, [rec with { Width = 5 }], 17);
        // The edge lies a quarter texel into that column, so a texel two further out is 2.25 away, not 2.5.
        Assert.InRange(Distance(atlas, 26, 21), 2.05f, 2.45f);
    }

    [Fact]
    public void Bake_RefusesAnAtlasSmallerThanItsSize() =>
        Assert.Throws<ArgumentException>(() => GlyphOutlineField.Bake(new byte[10], Size, Size, [], 4));
}
