/*
 * Checks which page of the overlay font a letter comes from, how a line over two pages is
 * measured, and that the first atlas holds the glyphs unchanged. Page bakes a real page from the
 * font file and Font wraps the first one with a callback that supplies the later one; Drawn then
 * looks a letter up and reads back which glyph was picked. The atlas test calls
 * FontAtlasImage.Make itself, because Page throws the pixels away.
 */
using System.Text;
using Raylib_cs;

namespace Backswing.Engine.Tests.Overlay;

/// <summary>
/// The overlay font's pages, made on the CPU as the window makes them (no window: the pages have
/// no texture): the everyday letters on the first, the alphabets only a tester types on a later
/// one that exists only once one of its letters is asked for.
/// </summary>
public sealed unsafe class OverlayFontTests
{
    /// <summary>
    /// With no candidate on disk First throws, so the tests fail instead of passing without a font.
    /// </summary>
    static readonly string FontFile = OverlayFont.Candidates(AppContext.BaseDirectory).First(File.Exists);

    static Font Page(int[] codepoints)
    {
        // The pixels can go at once: lookup and measuring read only Recs and Glyphs, which the
        // returned font keeps using.
        var image = FontAtlasImage.Make(FontFile, codepoints, OverlayFont.BaseSize, OverlayFont.GlyphPadding)!;
        Raylib.UnloadImage(image.Atlas);
        return new Font { BaseSize = OverlayFont.BaseSize, GlyphCount = image.Count, GlyphPadding = OverlayFont.GlyphPadding, Recs = image.Recs, Glyphs = image.Glyphs };
    }

    static OverlayFont Font(Func<int[], Font?> later) => new(Page(OverlayFont.FirstCodepoints()), true, null, true, later);

    static int Drawn(OverlayFont font, int codepoint, out int page)
    {
        // The index counts within the page handed out beside it, so the glyph must be read from
        // that page. Its Value is the codepoint, which shows '?' when the lookup fell back.
        var index = font.GlyphIndex(codepoint, out page);
        return font.Page(page).Glyphs[index].Value;
    }

    [Fact]
    public void LaterAlphabets_AreMadeOnce_WhenTheFirstOfTheirLettersIsAskedFor()
    {
        var made = 0;
        var font = Font(codepoints =>
        {
            made++;
            return Page(codepoints);
        });
        foreach (var c in new[] { 'A', 'é', '•', '€', '—' })
        {
            Assert.Equal(c, Drawn(font, c, out var page));
            Assert.Equal(0, page);
        }
        // A letter in neither set must not cause the later page to be made, so the count is still
        // 0 here.
        Assert.Equal('?', Drawn(font, '中', out var missing));
        Assert.Equal((0, 0), (missing, made));
        Assert.Equal(1, font.PageCount);
        foreach (var c in new[] { 'Ж', 'λ', 'Ω', 'ё' })
        {
            Assert.Equal(c, Drawn(font, c, out var page));
            Assert.Equal(1, page);
        }
        Assert.Equal('?', Drawn(font, '中', out _));
        Assert.Equal(1, made);
    }

    [Fact]
    public void ALaterPageThatCannotBeMade_LeavesItsLettersAsQuestionMarks_AndIsNotTriedAgain()
    {
        var tries = 0;
        var font = Font(_ =>
        {
            tries++;
            return null;
        });
        Assert.Equal('?', Drawn(font, 'Ж', out var page));
        // The second later letter must find the failure remembered: tries stays at 1.
        Assert.Equal('?', Drawn(font, 'λ', out _));
        Assert.Equal((0, 1, 1), (page, tries, font.PageCount));
    }

    [Theory]
    [InlineData("Backswing • 1 240 €", "")]
    [InlineData("", "ЖУКλΩμё")]
    [InlineData("Hi ", "ЖУК")]
    public void MeasureLine_CountsEveryLetterFromItsOwnPage(string everyday, string later)
    {
        // Made outside the callback so that the expected width is measured on the very page the
        // font will use.
        var laterPage = Page(OverlayFont.LaterCodepoints());
        var font = Font(_ => laterPage);
        const float size = 40f;
        var expected = Measure(font.Font, everyday, size) + Measure(laterPage, later, size);
        // MeasureLine gets a bare pointer and no length, so the line has to end in a zero byte.
        var line = Encoding.UTF8.GetBytes(everyday + later + "\0");
        fixed (byte* p = line) Assert.Equal(expected, font.MeasureLine(p, size), 3);
        // Not the width of as many question marks, which the later letters were drawn as when missing.
        if (later.Length > 0) Assert.NotEqual(Measure(font.Font, everyday + new string('?', later.Length), size), expected, 1);
    }

    static float Measure(Font font, string text, float size)
    {
        if (text.Length == 0) return 0f;
        var bytes = Encoding.UTF8.GetBytes(text + "\0");
        // Spacing is 0, so the widths of two parts measured apart add up to the width of the whole
        // line.
        fixed (byte* p = bytes) return Raylib.MeasureTextEx(font, (sbyte*)p, size, 0f).X;
    }

    [Fact]
    public void FirstPage_HoldsEveryGlyphAsRasterised_InAnAtlasHalfAsTallAsItIsWide()
    {
        var codepoints = OverlayFont.FirstCodepoints();
        var image = FontAtlasImage.Make(FontFile, codepoints, OverlayFont.BaseSize, OverlayFont.GlyphPadding)!;
        GlyphInfo* glyphs;
        var file = File.ReadAllBytes(FontFile);
        // The file and the codepoints are pinned only while Raylib rasterises; the glyphs it
        // returns lie in its own memory and outlive the block.
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, OverlayFont.BaseSize, wanted, codepoints.Length, FontType.Default);
        try
        {
            Assert.Equal((2048, true), (image.Atlas.Width, image.Atlas.Height <= 1024));
            Assert.NotNull(image.White);
            var atlas = (byte*)image.Atlas.Data;
            for (var i = 0; i < codepoints.Length; i++)
            {
                var (rec, glyph) = (image.Recs[i], glyphs[i].Image);
                Assert.Equal((glyph.Width, glyph.Height), ((int)rec.Width, (int)rec.Height));
                // The atlas has two bytes a texel, grey then coverage, hence the + 1: a glyph
                // placed at (17, 17) has its first coverage byte at (17 * 2048 + 17) * 2 + 1 =
                // 69667.
                for (var y = 0; y < glyph.Height; y++)
                    for (var x = 0; x < glyph.Width; x++)
                        if (atlas[(((int)rec.Y + y) * image.Atlas.Width + (int)rec.X + x) * 2 + 1] != ((byte*)glyph.Data)[y * glyph.Width + x])
                            Assert.Fail($"glyph {codepoints[i]:X} differs at ({x}, {y})");
            }
        }
        finally
        {
            // Both sets of glyphs are unmanaged memory, so they are released even when a
            // comparison fails.
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            image.Release();
        }
    }
}
