using Raylib_cs;

namespace Backswing.Engine;

/// <summary>
/// Bakes each glyph's outline into the font atlas beside its letters: the atlas's grey channel
/// (white in a generated atlas, unused) becomes the distance from the letter's edge, full on and
/// inside the letter and falling to nothing Reach texels out; the alpha channel keeps the letter's
/// own coverage. One texture read then gives both, so an outlined line is drawn once, not as eight
/// copies round the letters. Distances step one texel straight and √2 across, so the ring they
/// draw is the octagon the eight copies drew; a partly covered edge texel starts the count from
/// where its coverage puts the edge, so the ring's rim stays as smooth as the letter's.
/// </summary>
internal static class GlyphOutlineField
{
    /// <summary>
    /// How far out (atlas texels) the outline reaches: the thickest outline the game draws is under
    /// 9 texels, and a small text's soft rim, half a pixel, spans several texels more.
    /// </summary>
    public const float Reach = 16f;

    const float Diagonal = 1.41421356f;

    /// <summary>Fills the grey channel of a grey-and-alpha atlas round each glyph's rectangle, margin texels out, and empties it elsewhere.</summary>
    public static unsafe void Bake(Image atlas, Rectangle* recs, int count, int margin)
    {
        var pixels = (byte*)atlas.Data;
        // Nothing between the glyphs, so a small text's mipmaps (averages of wide squares) find no outline there.
        for (var p = 0; p < atlas.Width * atlas.Height; p++) pixels[p * 2] = 0;
        float[] field = [];
        for (var i = 0; i < count; i++)
        {
            var r = recs[i];
            var x0 = Math.Max(0, (int)r.X - margin);
            var y0 = Math.Max(0, (int)r.Y - margin);
            var x1 = Math.Min(atlas.Width, (int)(r.X + r.Width) + margin);
            var y1 = Math.Min(atlas.Height, (int)(r.Y + r.Height) + margin);
            var (w, h) = (x1 - x0, y1 - y0);
            if (w <= 0 || h <= 0) continue;
            if (field.Length < w * h) field = new float[w * h];
            var span = field.AsSpan(0, w * h);
            Start(span, pixels, atlas.Width, x0, y0, w, h);
            Forward(span, w, h);
            Backward(span, w, h);
            Store(span, pixels, atlas.Width, x0, y0, w, h);
        }
    }

    /// <summary>Zero on the letter (coverage at least a half), the way to the edge in an edge texel, far elsewhere.</summary>
    static unsafe void Start(Span<float> field, byte* pixels, int stride, int x0, int y0, int w, int h)
    {
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var coverage = pixels[((y0 + y) * stride + x0 + x) * 2 + 1] / 255f;
                field[y * w + x] = coverage >= 0.5f ? 0f : coverage > 0f ? 0.5f - coverage : Reach + 2f;
            }
    }

    static void Forward(Span<float> f, int w, int h)
    {
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var i = y * w + x;
                var d = f[i];
                if (x > 0) d = MathF.Min(d, f[i - 1] + 1f);
                if (y > 0)
                {
                    d = MathF.Min(d, f[i - w] + 1f);
                    if (x > 0) d = MathF.Min(d, f[i - w - 1] + Diagonal);
                    if (x < w - 1) d = MathF.Min(d, f[i - w + 1] + Diagonal);
                }
                f[i] = d;
            }
    }

    static void Backward(Span<float> f, int w, int h)
    {
        for (var y = h - 1; y >= 0; y--)
            for (var x = w - 1; x >= 0; x--)
            {
                var i = y * w + x;
                var d = f[i];
                if (x < w - 1) d = MathF.Min(d, f[i + 1] + 1f);
                if (y < h - 1)
                {
                    d = MathF.Min(d, f[i + w] + 1f);
                    if (x < w - 1) d = MathF.Min(d, f[i + w + 1] + Diagonal);
                    if (x > 0) d = MathF.Min(d, f[i + w - 1] + Diagonal);
                }
                f[i] = d;
            }
    }

    static unsafe void Store(Span<float> field, byte* pixels, int stride, int x0, int y0, int w, int h)
    {
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                pixels[((y0 + y) * stride + x0 + x) * 2] = (byte)MathF.Round(255f * (1f - MathF.Min(field[y * w + x], Reach) / Reach));
    }
}
