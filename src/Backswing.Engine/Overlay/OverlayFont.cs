using Raylib_cs;

namespace Backswing.Engine;

/// <summary>
/// The overlay's font: the game's own DejaVu Sans Bold, carried beside the program (in a macOS
/// bundle, in its Resources), rasterised once at a large size with bilinear filtering, so big
/// titles stay smooth. The machine's own fonts are never looked at, so every platform draws the
/// same letters; Raylib's built-in font stands in, with a warning, only when the game's file is
/// missing or damaged. Also finds the white corner Raylib puts in a generated atlas, so shapes
/// can be drawn from the font's texture and shapes and text share one batch.
/// </summary>
internal sealed class OverlayFont : IDisposable
{
    public const int BaseSize = 96;

    /// <summary>
    /// Pixels around each glyph in the atlas: room for its baked outline (GlyphOutlineField.Reach),
    /// so a scaled-down glyph never samples its neighbour. The glyphs still fit a 2048-pixel square.
    /// </summary>
    public const int GlyphPadding = 17;

    public const string FileName = "DejaVuSans-Bold.ttf";

    /// <summary>Where the game's font file sits: in a fonts folder beside the program, or in a macOS bundle's Resources.</summary>
    public static string[] Candidates(string programFolder) =>
    [
        Path.Combine(programFolder, "fonts", FileName),
        Path.GetFullPath(Path.Combine(programFolder, "..", "Resources", "fonts", FileName)),
    ];

    readonly Dictionary<int, int> glyphIndices = [];
    readonly int fallbackGlyph;

    unsafe OverlayFont(Font font, bool trueType, Rectangle? white, bool outlined)
    {
        Font = font;
        IsTrueType = trueType;
        WhiteRect = white;
        HasOutlineField = outlined;
        for (var i = 0; i < font.GlyphCount; i++) glyphIndices.TryAdd(font.Glyphs[i].Value, i);
        fallbackGlyph = glyphIndices.GetValueOrDefault('?');
    }

    public Font Font { get; }

    public bool IsTrueType { get; }

    /// <summary>A white patch of the font's texture that shapes can be drawn with; null if the atlas has none.</summary>
    public Rectangle? WhiteRect { get; }

    /// <summary>True when the atlas's grey channel holds each glyph's outline (see GlyphOutlineField).</summary>
    public bool HasOutlineField { get; }

    /// <summary>Where a letter sits in the glyph tables; letters the font lacks show as its question mark, as Raylib draws them.</summary>
    public int GlyphIndex(int codepoint) => glyphIndices.TryGetValue(codepoint, out var i) ? i : fallbackGlyph;

    /// <summary>Space between letters at a size: TrueType advances already hold it; the built-in font needs some.</summary>
    public float Spacing(float size) => IsTrueType ? 0f : size / 10f;

    /// <summary>The atlas a worker is making for the game's own font file, taken by the first Load.</summary>
    static Task<FontAtlasImage?>? preparing;

    /// <summary>
    /// Starts making the atlas of the game's font file on a worker, so the window finds it ready
    /// instead of rasterising some 50 ms of glyphs on the main thread after it opens. Called once,
    /// as the program starts; Load takes the result, or makes it itself if nothing was started.
    /// </summary>
    public static void BeginPreparing()
    {
        if (preparing != null || Candidates(AppContext.BaseDirectory).FirstOrDefault(File.Exists) is not { } path) return;
        preparing = Task.Run(() => FontAtlasImage.Make(path, Codepoints(), BaseSize, GlyphPadding));
    }

    public static OverlayFont Load(ILog log, IEnumerable<string>? candidates = null)
    {
        var prepared = TakePrepared();
        foreach (var path in candidates ?? Candidates(AppContext.BaseDirectory))
        {
            if (!File.Exists(path)) continue;
            var image = prepared?.Path == path ? prepared : FontAtlasImage.Make(path, Codepoints(), BaseSize, GlyphPadding);
            if (image != prepared) prepared?.Release();
            prepared = null;
            if (image == null || Upload(image) is not { } font)
            {
                log.Warn($"Could not load the font {path}");
                continue;
            }
            Raylib.SetTextureFilter(font.Texture, font.Texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            log.Info($"Overlay font: {path}");
            return new OverlayFont(font, true, image.White, image.Outlined);
        }
        prepared?.Release();
        log.Warn($"The game's font {FileName} is missing beside the program; the text is drawn in a small stand-in font");
        return new OverlayFont(Raylib.GetFontDefault(), false, null, false);
    }

    /// <summary>The worker's atlas, waited for if it is still being made; null when none was started or it failed.</summary>
    static FontAtlasImage? TakePrepared()
    {
        var task = Interlocked.Exchange(ref preparing, null);
        if (task == null) return null;
        try
        {
            return task.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            // Made again on this thread, where a failure is reported as any other.
            return null;
        }
    }

    /// <summary>Sends the atlas to the graphics card; the picture itself is let go, the glyph tables go to the font.</summary>
    static unsafe Font? Upload(FontAtlasImage image)
    {
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = image.Count,
            GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(image.Atlas),
            Recs = image.Recs,
            Glyphs = image.Glyphs,
        };
        Raylib.UnloadImage(image.Atlas);
        if (Raylib.IsFontValid(font)) return font;
        Raylib.UnloadFont(font);
        return null;
    }

    /// <summary>
    /// Printable ASCII and Latin-1, the Greek and the Russian Cyrillic alphabets (so what a tester
    /// types in the console in those scripts shows as typed), and a few symbols the game's texts
    /// use. The two alphabets took the atlas from 2048 x 1024 pixels to 2048 x 2048 (the window's
    /// peak memory about 12 MB higher); the set is kept to what still fits that side, since the
    /// next size up would cost four times as much again for letters only a tester types.
    /// </summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        foreach (var (first, last) in Ranges)
            for (var c = first; c <= last; c++) list.Add(c);
        list.AddRange(Symbols);
        return [.. list.Distinct()];
    }

    static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E), (0xA0, 0xFF),     // Latin
        (0x391, 0x3A9), (0x3B1, 0x3C9), // Greek
        (0x401, 0x401), (0x410, 0x44F), (0x451, 0x451), // Cyrillic
    ];

    // Bullet, ellipsis, dashes, arrows, star, tick, heart, euro, times.
    static readonly int[] Symbols = [0x2022, 0x2026, 0x2013, 0x2014, 0x2190, 0x2192, 0x2605, 0x2713, 0x2665, 0x20AC, 0x00D7];

    public void Dispose()
    {
        if (IsTrueType) Raylib.UnloadFont(Font);
    }
}
