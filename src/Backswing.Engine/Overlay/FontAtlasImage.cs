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
    FontAtlasImage(string path, Image atlas, Rectangle* recs, GlyphInfo* glyphs, int count, Rectangle? white)
    {
        Path = path;
        Atlas = atlas;
        Recs = recs;
        Glyphs = glyphs;
        Count = count;
        White = white;
    }

    public string Path { get; }

    public Image Atlas { get; }

    public Rectangle* Recs { get; }

    public GlyphInfo* Glyphs { get; }

    public int Count { get; }

    public Rectangle? White { get; }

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
        var atlas = Compose(glyphs, codepoints.Length, padding, out var recs);
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        var white = FindWhiteCorner(atlas);
        GlyphOutlineField.Bake(new Span<byte>(atlas.Data, atlas.Width * atlas.Height * 2), atlas.Width, atlas.Height, new ReadOnlySpan<Rectangle>(recs, codepoints.Length), padding);
        // The white corner stays white: shapes drawn without the outline shader take its colour.
        for (var y = atlas.Height - GlyphPacking.CornerSize; y < atlas.Height; y++)
            for (var x = atlas.Width - GlyphPacking.CornerSize; x < atlas.Width; x++) ((byte*)atlas.Data)[(y * atlas.Width + x) * 2] = 255;
        Raylib.ImageMipmaps(ref atlas);
        return new FontAtlasImage(path, atlas, recs, glyphs, codepoints.Length, white);
    }

    /// <summary>Lets go of an atlas that is not to be sent to the graphics card after all.</summary>
    public void Release()
    {
        Raylib.UnloadImage(Atlas);
        Raylib.UnloadFontData(Glyphs, Count);
        Raylib.MemFree(Recs);
    }

    /// <summary>
    /// The glyphs' coverage copied into a grey-and-alpha atlas where GlyphPacking places them
    /// (alpha the letter, grey white, as Raylib's own atlases hold them), with the white square in
    /// its bottom right corner; the places go in a table Raylib frees with the font.
    /// </summary>
    static Image Compose(GlyphInfo* glyphs, int count, int padding, out Rectangle* recs)
    {
        var sizes = new (int Width, int Height)[count];
        for (var i = 0; i < count; i++) sizes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        var places = GlyphPacking.Pack(sizes, padding, out var width, out var height);
        var data = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        for (var p = 0; p < width * height; p++) data[p * 2] = 255;
        recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            recs[i] = places[i];
            var image = glyphs[i].Image;
            var source = (byte*)image.Data;
            if (source == null) continue;
            for (var y = 0; y < image.Height; y++)
            {
                var row = data + (((int)places[i].Y + y) * width + (int)places[i].X) * 2 + 1;
                for (var x = 0; x < image.Width; x++) row[x * 2] = source[y * image.Width + x];
            }
        }
        for (var y = height - GlyphPacking.CornerSize; y < height; y++)
            for (var x = width - GlyphPacking.CornerSize; x < width; x++) data[(y * width + x) * 2 + 1] = 255;
        return new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }

    /// <summary>The atlas's bottom right 3 x 3 pixels are white (Compose puts them there, as Raylib does in its own atlases); shapes sample the middle one (at full size, so they stay solid) if it is there.</summary>
    static Rectangle? FindWhiteCorner(Image image)
    {
        var x = image.Width - 2;
        var y = image.Height - 2;
        var c = Raylib.GetImageColor(image, x, y);
        return c is { R: 255, G: 255, B: 255, A: 255 } ? new Rectangle(x, y, 1, 1) : null;
    }
}
