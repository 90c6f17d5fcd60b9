using System.Numerics;

namespace Backswing.Content.Icon;

/// <summary>
/// The game's icon, drawn in code so the window, the Linux launcher, the Windows program and the
/// macOS bundle all show one picture at any size: a bat about to meet a ball over the sea, on a
/// rounded tile. Shapes are measured on a square of side 1 and each pixel is sampled 4 x 4 times,
/// so the edges stay smooth from 16 pixels up.
/// </summary>
public static class GameIcon
{
    const int Samples = 4;
    const float Corner = 0.2f;
    const float Horizon = 0.6f;

    static readonly Vector4 SkyTop = Rgb(0x4F, 0xB3, 0xF6);
    static readonly Vector4 SkyLow = Rgb(0xC4, 0xEC, 0xFF);
    static readonly Vector4 SeaNear = Rgb(0x0D, 0x4C, 0x92);
    static readonly Vector4 SeaFar = Rgb(0x1E, 0x7F, 0xD0);
    static readonly Vector4 Sand = Rgb(0xF3, 0xDD, 0x98);
    static readonly Vector4 Grass = Rgb(0x5C, 0xC8, 0x48);
    static readonly Vector4 Wood = Rgb(0xE3, 0xA5, 0x55);
    static readonly Vector4 WoodEdge = Rgb(0x7A, 0x4A, 0x1E);
    static readonly Vector4 Ball = Rgb(0xFF, 0x5E, 0x3A);
    static readonly Vector4 BallEdge = Rgb(0x8C, 0x1F, 0x0E);
    static readonly Vector4 Shine = Rgb(0xFF, 0xFF, 0xFF);

    // The bat runs from its handle, low on the left, up to its barrel; the ball flies in at the barrel's end.
    static readonly Vector2 Handle = new(0.27f, 0.83f);
    static readonly Vector2 Tip = new(0.60f, 0.36f);
    static readonly Vector2 BallAt = new(0.75f, 0.25f);
    const float BallRadius = 0.115f;

    /// <summary>The icon as RGBA bytes, rows from the top, side pixels square.</summary>
    public static byte[] Rgba(int side)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(side, 1);
        var pixels = new byte[side * side * 4];
        for (var y = 0; y < side; y++)
            for (var x = 0; x < side; x++)
                Store(pixels, (y * side + x) * 4, Pixel(x, y, side));
        return pixels;
    }

    static Vector4 Pixel(int x, int y, int side)
    {
        var sum = Vector4.Zero;
        for (var sy = 0; sy < Samples; sy++)
            for (var sx = 0; sx < Samples; sx++)
            {
                var p = new Vector2((x + (sx + 0.5f) / Samples) / side, (y + (sy + 0.5f) / Samples) / side);
                var c = At(p);
                sum += new Vector4(c.X * c.W, c.Y * c.W, c.Z * c.W, c.W);
            }
        sum /= Samples * Samples;
        return sum.W <= 0f ? Vector4.Zero : new Vector4(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W);
    }

    /// <summary>The picture at one point of the unit square, painted back to front.</summary>
    static Vector4 At(Vector2 p)
    {
        if (RoundedSquare(p) > 0f) return Vector4.Zero;
        var c = p.Y < Horizon
            ? Vector4.Lerp(SkyTop, SkyLow, p.Y / Horizon)
            : Vector4.Lerp(SeaFar, SeaNear, (p.Y - Horizon) / (1f - Horizon));
        if (p.Y >= Horizon && MathF.Abs(p.Y - Horizon - 0.07f - 0.012f * MathF.Sin(p.X * 26f)) < 0.008f) c = Vector4.Lerp(c, Shine, 0.35f);
        var zone = Ellipse(p, new Vector2(0.5f, 1.02f), new Vector2(0.62f, 0.2f));
        if (zone < 0f) c = zone < -0.035f ? Grass : Sand;
        c = Streaks(p, c);
        c = BatAt(p, c);
        var ball = Vector2.Distance(p, BallAt) - BallRadius;
        if (ball < 0f) c = ball > -0.018f ? BallEdge : BallShade(p);
        return c;
    }

    static Vector4 BallShade(Vector2 p)
    {
        var shine = Vector2.Distance(p, BallAt + new Vector2(-0.04f, -0.04f));
        return shine < 0.035f ? Vector4.Lerp(Shine, Ball, shine / 0.035f) : Ball;
    }

    /// <summary>Three speed lines trailing the ball up and to the right.</summary>
    static Vector4 Streaks(Vector2 p, Vector4 c)
    {
        var along = Vector2.Normalize(new Vector2(1f, -0.55f));
        for (var i = -1; i <= 1; i++)
        {
            var start = BallAt + new Vector2(0.05f, 0.06f) * i + along * (BallRadius + 0.02f);
            var d = Segment(p, start, start + along * (0.2f - 0.05f * MathF.Abs(i)));
            if (d < 0.012f) c = Vector4.Lerp(c, Shine, 0.85f);
        }
        return c;
    }

    /// <summary>The bat: a rod that thickens from the handle to the barrel, with a dark rim.</summary>
    static Vector4 BatAt(Vector2 p, Vector4 c)
    {
        var axis = Tip - Handle;
        var t = Math.Clamp(Vector2.Dot(p - Handle, axis) / axis.LengthSquared(), 0f, 1f);
        var radius = t < 0.45f ? 0.032f : 0.032f + (t - 0.45f) / 0.55f * 0.048f;
        var d = Vector2.Distance(p, Handle + axis * t) - radius;
        if (d >= 0f) return c;
        return d > -0.016f ? WoodEdge : Wood;
    }

    static float RoundedSquare(Vector2 p)
    {
        var q = Vector2.Abs(p - new Vector2(0.5f)) - new Vector2(0.5f - Corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - Corner;
    }

    static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        var q = (p - centre) / radii;
        return (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    }

    static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    static void Store(byte[] pixels, int at, Vector4 c)
    {
        pixels[at] = ToByte(c.X);
        pixels[at + 1] = ToByte(c.Y);
        pixels[at + 2] = ToByte(c.Z);
        pixels[at + 3] = ToByte(c.W);
    }

    static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
