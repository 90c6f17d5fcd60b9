using Backswing.Engine;
using Raylib_cs;

namespace Backswing.Bench.Yardsticks;

/// <summary>
/// The overlay's font as the game drew it when the yardstick was set: the game's font file
/// rasterised by Raylib at 96 pixels into one atlas with 4 pixels round each glyph, mipmapped and
/// filtered trilinearly, with the atlas's white corner for shapes.
/// </summary>
internal sealed unsafe class BareFont : IDisposable
{
    const int BaseSize = 96;
    const int Padding = 4;

    static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E), (0xA0, 0xFF), (0x391, 0x3A9), (0x3B1, 0x3C9), (0x401, 0x401), (0x410, 0x44F), (0x451, 0x451),
    ];

    static readonly int[] Symbols = [0x2022, 0x2026, 0x2013, 0x2014, 0x2190, 0x2192, 0x2605, 0x2713, 0x2665, 0x20AC, 0x00D7];

    BareFont(Font font, Rectangle white)
    {
        Font = font;
        White = white;
    }

    public Font Font { get; }

    public Rectangle White { get; }

    public static BareFont Load()
    {
        var path = OverlayFont.Candidates(AppContext.BaseDirectory).FirstOrDefault(File.Exists)
            ?? throw new FileNotFoundException("the game's font is not beside the bench");
        var file = File.ReadAllBytes(path);
        int[] codepoints = [.. Ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1)).Concat(Symbols).Distinct()];
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, BaseSize, wanted, codepoints.Length, FontType.Default);
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, 0);
        var white = new Rectangle(atlas.Width - 2, atlas.Height - 2, 1, 1);
        Raylib.ImageMipmaps(ref atlas);
        var font = new Font { BaseSize = BaseSize, GlyphCount = codepoints.Length, GlyphPadding = Padding, Texture = Raylib.LoadTextureFromImage(atlas), Recs = recs, Glyphs = glyphs };
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new BareFont(font, white);
    }

    public void Dispose() => Raylib.UnloadFont(Font);
}
