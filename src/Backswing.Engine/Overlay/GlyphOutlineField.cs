using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Backswing.Engine;

/// <summary>
/// Bakes each glyph's outline into the font atlas beside its letters: the atlas's grey channel
/// (white in a generated atlas, unused) becomes the distance from the letter's edge, full on and
/// inside the letter and falling to nothing Reach texels out; the alpha channel keeps the letter's
/// own coverage. One texture read then gives both, so an outlined line is drawn once, not as eight
/// copies round the letters. Distances step 1 texel straight and 1.4 across, so the ring they
/// draw is the octagon the eight copies drew; the count starts from where each covered texel's
/// coverage puts the letter's edge, so the ring's rim stays as smooth as the letter's. The loops
/// run once, before the first frame, so they are compiled optimised from the start.
/// </summary>
internal static class GlyphOutlineField
{
    /// <summary>
    /// How far out (atlas texels) the outline reaches: the thickest outline the game draws is under
    /// 9 texels, and a small text's soft rim, half a pixel, spans several texels more.
    /// </summary>
    public const float Reach = 16f;

    const int Scale = (int)Reach * Straight;

    /// <summary>Distances are counted in tenths of a texel: a step straight costs 10, a step across 14.</summary>
    const int Straight = 10;

    const int Diagonal = 14;

    /// <summary>Fills the grey channel of a grey-and-alpha atlas (two bytes a texel) round each glyph's rectangle, margin texels out, and empties it elsewhere.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static unsafe void Bake(Span<byte> atlas, int width, int height, ReadOnlySpan<Rectangle> recs, int margin)
    {
        if (atlas.Length < width * height * 2) throw new ArgumentException("the atlas holds fewer texels than its size says", nameof(atlas));
        fixed (byte* pixels = atlas) Bake(pixels, width, height, recs, margin);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static unsafe void Bake(byte* pixels, int width, int height, ReadOnlySpan<Rectangle> recs, int margin)
    {
        // Nothing between the glyphs, so a small text's mipmaps (averages of wide squares) find no outline there.
        for (var p = 0; p < width * height; p++) pixels[p * 2] = 0;
        int[] field = [];
        for (var i = 0; i < recs.Length; i++)
        {
            var r = recs[i];
            var x0 = Math.Max(0, (int)r.X - margin);
            var y0 = Math.Max(0, (int)r.Y - margin);
            var x1 = Math.Min(width, (int)(r.X + r.Width) + margin);
            var y1 = Math.Min(height, (int)(r.Y + r.Height) + margin);
            var (w, h) = (x1 - x0, y1 - y0);
            if (w <= 0 || h <= 0) continue;
            // One texel of nothing round the glyph's square, so the sweeps need no edge cases.
            var (fw, fh) = (w + 2, h + 2);
            if (field.Length < fw * fh) field = new int[fw * fh];
            fixed (int* f = field)
            {
                Start(f, pixels + (y0 * width + x0) * 2, width, w, h);
                Forward(f, fw, fh);
                Backward(f, fw, fh);
                Store(f, pixels + (y0 * width + x0) * 2, width, w, h);
            }
        }
    }

    /// <summary>The way to the letter's edge from each texel it covers (below nothing inside), far elsewhere and in the border.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static unsafe void Start(int* f, byte* pixels, int stride, int w, int h)
    {
        const int far = (int)(Reach + 2f) * Straight;
        var fw = w + 2;
        for (var i = 0; i < fw * (h + 2); i++) f[i] = far;
        for (var y = 0; y < h; y++)
        {
            var row = f + (y + 1) * fw + 1;
            var source = pixels + y * stride * 2 + 1;
            for (var x = 0; x < w; x++)
            {
                // A texel covered c (0-1) has the letter's edge c - 0.5 beyond its centre, as the
                // letter's own smoothing draws it: the count starts 0.5 - c from there (a fully
                // covered texel's outer neighbour is half a texel from the edge, not a whole one).
                var coverage = source[x * 2];
                row[x] = coverage > 0 ? (int)MathF.Round((0.5f - coverage / 255f) * Straight) : far;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static unsafe void Forward(int* f, int fw, int fh)
    {
        for (var y = 1; y < fh - 1; y++)
            for (var i = y * fw + 1; i < y * fw + fw - 1; i++)
            {
                var d = Math.Min(f[i], f[i - 1] + Straight);
                d = Math.Min(d, f[i - fw] + Straight);
                d = Math.Min(d, f[i - fw - 1] + Diagonal);
                f[i] = Math.Min(d, f[i - fw + 1] + Diagonal);
            }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static unsafe void Backward(int* f, int fw, int fh)
    {
        for (var y = fh - 2; y >= 1; y--)
            for (var i = y * fw + fw - 2; i >= y * fw + 1; i--)
            {
                var d = Math.Min(f[i], f[i + 1] + Straight);
                d = Math.Min(d, f[i + fw] + Straight);
                d = Math.Min(d, f[i + fw + 1] + Diagonal);
                f[i] = Math.Min(d, f[i + fw - 1] + Diagonal);
            }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static unsafe void Store(int* f, byte* pixels, int stride, int w, int h)
    {
        for (var y = 0; y < h; y++)
        {
            var row = f + (y + 1) * (w + 2) + 1;
            var target = pixels + y * stride * 2;
            for (var x = 0; x < w; x++) target[x * 2] = (byte)(255 - Math.Clamp(row[x], 0, Scale) * 255 / Scale);
        }
    }
}
