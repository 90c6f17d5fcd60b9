using Raylib_cs;

namespace Backswing.Engine;

/// <summary>
/// The overlay font made as far as it can be without the window: the glyphs rasterised into one
/// atlas picture, the outlines baked and the mipmaps made, all on the CPU. Only sending the
/// picture to the graphics card is left (OverlayFont.Load), so this part can run on a worker
/// while the window opens.
/// </summary>
internal sealed unsafe class FontAtlasImage
{
    FontAtlasImage(string path, Image atlas, Rectangle* recs, GlyphInfo* glyphs, int count, Rectangle? white, bool outlined)
    {
        Path = path;
        Atlas = atlas;
        Recs = recs;
        Glyphs = glyphs;
        Count = count;
        White = white;
        Outlined = outlined;
    }

    public string Path { get; }

    public Image Atlas { get; }

    public Rectangle* Recs { get; }

    public GlyphInfo* Glyphs { get; }

    public int Count { get; }

    public Rectangle? White { get; }

    public bool Outlined { get; }

    /// <summary>
    /// The glyphs drawn into one atlas, with mipmaps so small texts stay smooth. The mipmaps are
    /// made on the CPU and sent with the atlas: software GL takes over a tenth of a second to make
    /// them itself, all of it before the first frame shows. The glyphs' own pictures are let go
    /// once they are in the atlas, which is all the overlay draws from. Null when the file holds no
    /// font; the white corner is found and the outlines baked on the way (before the mipmaps, so
    /// small texts get their outlines averaged down with their letters).
    /// </summary>
    public static FontAtlasImage? Make(string path, int[] codepoints, int size, int padding)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, padding, 0);
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        var white = FindWhiteCorner(atlas);
        var outlined = atlas.Format == PixelFormat.UncompressedGrayAlpha;
        if (outlined)
        {
            GlyphOutlineField.Bake(new Span<byte>(atlas.Data, atlas.Width * atlas.Height * 2), atlas.Width, atlas.Height, new ReadOnlySpan<Rectangle>(recs, codepoints.Length), padding);
            // The white corner stays white: shapes drawn without the outline shader take its colour.
            for (var y = atlas.Height - 3; y < atlas.Height; y++)
                for (var x = atlas.Width - 3; x < atlas.Width; x++) ((byte*)atlas.Data)[(y * atlas.Width + x) * 2] = 255;
        }
        Raylib.ImageMipmaps(ref atlas);
        return new FontAtlasImage(path, atlas, recs, glyphs, codepoints.Length, white, outlined);
    }

    /// <summary>Lets go of an atlas that is not to be sent to the graphics card after all.</summary>
    public void Release()
    {
        Raylib.UnloadImage(Atlas);
        Raylib.UnloadFontData(Glyphs, Count);
        Raylib.MemFree(Recs);
    }

    /// <summary>Raylib fills the bottom right 3 x 3 pixels of a generated atlas with white; shapes sample the middle one (at full size, so they stay solid) if it is there.</summary>
    static Rectangle? FindWhiteCorner(Image image)
    {
        var x = image.Width - 2;
        var y = image.Height - 2;
        var c = Raylib.GetImageColor(image, x, y);
        return c is { R: 255, G: 255, B: 255, A: 255 } ? new Rectangle(x, y, 1, 1) : null;
    }
}
