using Raylib_cs;

namespace Backswing.Engine;

/// <summary>
/// The overlay's font: DejaVu Sans (bold where present) rasterised once at a large size with
/// bilinear filtering, so big titles stay smooth; Raylib's built-in font where the machine has
/// no such file. Also finds the white corner Raylib puts in a generated atlas, so shapes can be
/// drawn from the font's texture and shapes and text share one batch.
/// </summary>
internal sealed class OverlayFont : IDisposable
{
    public const int BaseSize = 96;

    public static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
    ];

    OverlayFont(Font font, bool trueType, Rectangle? white)
    {
        Font = font;
        IsTrueType = trueType;
        WhiteRect = white;
    }

    public Font Font { get; }

    public bool IsTrueType { get; }

    /// <summary>A white patch of the font's texture that shapes can be drawn with; null if the atlas has none.</summary>
    public Rectangle? WhiteRect { get; }

    /// <summary>Space between letters at a size: TrueType advances already hold it; the built-in font needs some.</summary>
    public float Spacing(float size) => IsTrueType ? 0f : size / 10f;

    public static OverlayFont Load(ILog log, IEnumerable<string>? candidates = null)
    {
        foreach (var path in candidates ?? Candidates)
        {
            if (!File.Exists(path)) continue;
            var codepoints = Codepoints();
            var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
            if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
            {
                log.Warn($"Could not load the font {path}");
                continue;
            }
            var white = WithMipmaps(ref font);
            Raylib.SetTextureFilter(font.Texture, font.Texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            log.Info($"Overlay font: {path}");
            return new OverlayFont(font, true, white);
        }
        log.Info("No TrueType font found; the overlay uses the built-in font");
        return new OverlayFont(Raylib.GetFontDefault(), false, null);
    }

    /// <summary>Printable ASCII, Latin-1 and a few symbols a game's texts use.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2022, 0x2026, 0x2013, 0x2014, 0x2190, 0x2192, 0x2605, 0x2713, 0x2665, 0x20AC, 0x00D7]);
        return [.. list.Distinct()];
    }

    /// <summary>
    /// Mipmaps keep small texts smooth. They are made on the CPU and sent with the atlas: software
    /// GL takes over a tenth of a second to make them itself, all of it before the first frame
    /// shows. Returns the atlas's white corner, found on the way.
    /// </summary>
    static Rectangle? WithMipmaps(ref Font font)
    {
        var image = Raylib.LoadImageFromTexture(font.Texture);
        try
        {
            var white = FindWhiteCorner(image);
            Raylib.ImageMipmaps(ref image);
            var texture = Raylib.LoadTextureFromImage(image);
            if (!Raylib.IsTextureValid(texture)) return white;
            Raylib.UnloadTexture(font.Texture);
            font.Texture = texture;
            return white;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Raylib fills the bottom right 3 x 3 pixels of a generated atlas with white; shapes sample the middle one (at full size, so they stay solid) if it is there.</summary>
    static Rectangle? FindWhiteCorner(Image image)
    {
        var x = image.Width - 2;
        var y = image.Height - 2;
        var c = Raylib.GetImageColor(image, x, y);
        return c is { R: 255, G: 255, B: 255, A: 255 } ? new Rectangle(x, y, 1, 1) : null;
    }

    public void Dispose()
    {
        if (IsTrueType) Raylib.UnloadFont(Font);
    }
}
