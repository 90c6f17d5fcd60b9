using Raylib_cs;

namespace Backswing.Engine;

/// <summary>
/// The overlay's font: the game's own DejaVu Sans Bold, carried beside the program (in a macOS
/// bundle, in its Resources), rasterised once at a large size with bilinear filtering, so big
/// titles stay smooth. The machine's own fonts are never looked at, so every platform draws the
/// same letters; Raylib's built-in font stands in, with a warning, only when the game's file is
/// missing or damaged. Its atlas carries a white corner, as Raylib's own atlases do, so shapes
/// can be drawn from the font's texture and shapes and text share one batch. The letters sit on
/// pages, an atlas each: the first holds everything the game's own texts use, a later one the
/// alphabets only a tester types, made when first asked for.
/// </summary>
internal sealed class OverlayFont : IDisposable
{
    public const int BaseSize = 96;

    /// <summary>
    /// Pixels around each glyph in the atlas: room for its baked outline (GlyphOutlineField.Reach),
    /// so a scaled-down glyph never samples its neighbour. The first page's glyphs still fit 2048 x 1024.
    /// </summary>
    public const int GlyphPadding = 17;

    public const string FileName = "DejaVuSans-Bold.ttf";

    /// <summary>Where the game's font file sits: in a fonts folder beside the program, or in a macOS bundle's Resources.</summary>
    public static string[] Candidates(string programFolder) =>
    [
        Path.Combine(programFolder, "fonts", FileName),
        Path.GetFullPath(Path.Combine(programFolder, "..", "Resources", "fonts", FileName)),
    ];

    readonly Dictionary<int, (int Page, int Index)> glyphIndices = [];
    readonly List<Font> pages = [];
    readonly Func<int[], Font?>? makeLaterPage;
    readonly int fallbackGlyph;
    bool laterPageTried;

    /// <summary>A font over its first page; makeLaterPage (null: none) draws the later alphabets' page when one of their letters is first asked for.</summary>
    internal OverlayFont(Font font, bool trueType, Rectangle? white, bool outlined, Func<int[], Font?>? makeLaterPage)
    {
        IsTrueType = trueType;
        WhiteRect = white;
        HasOutlineField = outlined;
        this.makeLaterPage = makeLaterPage;
        AddPage(font);
        fallbackGlyph = glyphIndices.TryGetValue('?', out var mark) ? mark.Index : 0;
    }

    unsafe void AddPage(Font font)
    {
        pages.Add(font);
        for (var i = 0; i < font.GlyphCount; i++) glyphIndices.TryAdd(font.Glyphs[i].Value, (pages.Count - 1, i));
    }

    /// <summary>The first page: the everyday letters and symbols, and the white patch shapes are drawn with.</summary>
    public Font Font => pages[0];

    /// <summary>Pages made so far: the first, and the later alphabets' once one of their letters was asked for.</summary>
    public int PageCount => pages.Count;

    public Font Page(int page) => pages[page];

    public bool IsTrueType { get; }

    /// <summary>A white patch of the font's texture that shapes can be drawn with; null if the atlas has none.</summary>
    public Rectangle? WhiteRect { get; }

    /// <summary>True when the atlas's grey channel holds each glyph's outline (see GlyphOutlineField).</summary>
    public bool HasOutlineField { get; }

    /// <summary>
    /// Where a letter sits: its page and its place in that page's glyph tables. A letter of the
    /// later alphabets makes their page the first time one is asked for; letters the font lacks
    /// show as the first page's question mark, as Raylib draws them.
    /// </summary>
    public int GlyphIndex(int codepoint, out int page)
    {
        if (glyphIndices.TryGetValue(codepoint, out var found))
        {
            page = found.Page;
            return found.Index;
        }
        if (!laterPageTried && IsLater(codepoint))
        {
            laterPageTried = true;
            if (makeLaterPage?.Invoke(LaterCodepoints()) is { } later)
            {
                AddPage(later);
                return GlyphIndex(codepoint, out page);
            }
        }
        page = 0;
        return fallbackGlyph;
    }

    /// <summary>True when every letter of a zero-ended UTF-8 line is on the first page, which Raylib's own text calls draw from.</summary>
    public unsafe bool OnFirstPage(byte* line)
    {
        for (var i = 0; line[i] != 0;)
        {
            if (line[i] < 0x80)
            {
                i++;
                continue;
            }
            var bytes = 0;
            var codepoint = Raylib.GetCodepointNext((sbyte*)line + i, &bytes);
            i += Math.Max(bytes, 1);
            GlyphIndex(codepoint, out var page);
            if (page != 0) return false;
        }
        return true;
    }

    /// <summary>A zero-ended UTF-8 line's width at a size, as Raylib's MeasureTextEx gives it, letters of every page counted.</summary>
    public unsafe float MeasureLine(byte* line, float size)
    {
        if (OnFirstPage(line)) return Raylib.MeasureTextEx(Font, (sbyte*)line, size, Spacing(size)).X;
        var width = 0f;
        var letters = 0;
        for (var i = 0; line[i] != 0; letters++)
        {
            var bytes = 0;
            var index = GlyphIndex(Raylib.GetCodepointNext((sbyte*)line + i, &bytes), out var page);
            i += Math.Max(bytes, 1);
            var glyph = pages[page].Glyphs[index];
            width += glyph.AdvanceX > 0 ? glyph.AdvanceX : pages[page].Recs[index].Width + glyph.OffsetX;
        }
        return width * (size / Font.BaseSize) + (letters - 1) * Spacing(size);
    }

    /// <summary>Draws a zero-ended UTF-8 line plainly (no outline), each letter from its page, placed as Raylib's DrawTextEx places it.</summary>
    public unsafe void DrawLine(byte* line, System.Numerics.Vector2 at, float size, Raylib_cs.Color tint)
    {
        var spacing = Spacing(size);
        if (OnFirstPage(line))
        {
            Raylib.DrawTextEx(Font, (sbyte*)line, at, size, spacing, tint);
            return;
        }
        var scale = size / Font.BaseSize;
        var x = 0f;
        for (var i = 0; line[i] != 0;)
        {
            var bytes = 0;
            var codepoint = Raylib.GetCodepointNext((sbyte*)line + i, &bytes);
            i += Math.Max(bytes, 1);
            var index = GlyphIndex(codepoint, out var page);
            var font = pages[page];
            if (codepoint != ' ' && codepoint != '\t') Raylib.DrawTextCodepoint(font, codepoint, new System.Numerics.Vector2(at.X + x, at.Y), size, tint);
            x += font.Glyphs[index].AdvanceX == 0 ? font.Recs[index].Width * scale + spacing : font.Glyphs[index].AdvanceX * scale + spacing;
        }
    }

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
        preparing = Task.Run(() => FontAtlasImage.Make(path, FirstCodepoints(), BaseSize, GlyphPadding));
    }

    public static OverlayFont Load(ILog log, IEnumerable<string>? candidates = null)
    {
        var prepared = TakePrepared();
        foreach (var path in candidates ?? Candidates(AppContext.BaseDirectory))
        {
            if (!File.Exists(path)) continue;
            var image = prepared?.Path == path ? prepared : FontAtlasImage.Make(path, FirstCodepoints(), BaseSize, GlyphPadding);
            if (image != prepared) prepared?.Release();
            prepared = null;
            if (image == null || Upload(image) is not { } font)
            {
                log.Warn($"Could not load the font {path}");
                continue;
            }
            log.Info($"Overlay font: {path}");
            return new OverlayFont(font, true, image.White, true, codepoints => LaterPage(path, codepoints, log));
        }
        prepared?.Release();
        log.Warn($"The game's font {FileName} is missing beside the program; the text is drawn in a small stand-in font");
        return new OverlayFont(Raylib.GetFontDefault(), false, null, false, null);
    }

    /// <summary>The later alphabets' page, drawn and sent as the first was; null (with a warning) when it cannot be, and their letters stay question marks.</summary>
    static Font? LaterPage(string path, int[] codepoints, ILog log)
    {
        if (FontAtlasImage.Make(path, codepoints, BaseSize, GlyphPadding) is { } image && Upload(image) is { } font) return font;
        log.Warn($"Could not draw the Greek and Cyrillic letters of the font {path}; they show as question marks");
        return null;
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
        if (!Raylib.IsFontValid(font))
        {
            Raylib.UnloadFont(font);
            return null;
        }
        Raylib.SetTextureFilter(font.Texture, font.Texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return font;
    }

    /// <summary>
    /// The first page: printable ASCII and Latin-1, and the few symbols the game's texts use. It
    /// fits an atlas of 2048 x 1024 pixels, which the window holds from its first frame.
    /// </summary>
    internal static int[] FirstCodepoints() => Gather(FirstRanges, Symbols);

    /// <summary>
    /// The later page: the Greek and the Russian Cyrillic alphabets, so what a tester types in the
    /// console (or a data folder's name) in those scripts shows as typed. Only a tester types them,
    /// so their atlas (another 5 MB with its mipmaps) is made the first time one is asked for, not
    /// in every window.
    /// </summary>
    internal static int[] LaterCodepoints() => Gather(LaterRanges, []);

    static bool IsLater(int codepoint)
    {
        foreach (var (first, last) in LaterRanges)
            if (codepoint >= first && codepoint <= last) return true;
        return false;
    }

    static int[] Gather((int First, int Last)[] ranges, int[] symbols)
    {
        var list = new List<int>();
        foreach (var (first, last) in ranges)
            for (var c = first; c <= last; c++) list.Add(c);
        list.AddRange(symbols);
        return [.. list.Distinct()];
    }

    static readonly (int First, int Last)[] FirstRanges = [(0x20, 0x7E), (0xA0, 0xFF)];

    static readonly (int First, int Last)[] LaterRanges =
    [
        (0x391, 0x3A9), (0x3B1, 0x3C9), // Greek
        (0x401, 0x401), (0x410, 0x44F), (0x451, 0x451), // Cyrillic
    ];

    // Bullet, ellipsis, dashes, arrows, star, tick, heart, euro, times.
    static readonly int[] Symbols = [0x2022, 0x2026, 0x2013, 0x2014, 0x2190, 0x2192, 0x2605, 0x2713, 0x2665, 0x20AC, 0x00D7];

    public void Dispose()
    {
        if (!IsTrueType) return;
        foreach (var page in pages) Raylib.UnloadFont(page);
        pages.Clear();
    }
}
