/*
 * Turns a sprite shape into Raylib draw calls of one colour and keeps no state between calls.
 * RaylibOverlayPainter enters through Draw for a whole shape, or through DrawRadial for a partly
 * filled one. Draw's switch hands the icons to helpers that place their parts as fractions of the
 * square's side s around its centre, with y growing downwards, so an icon scales with its
 * rectangle. Triangles go through Tri, which settles their winding, and sweeps through Raylib's
 * ring and sector calls, where 0 degrees points right and angles grow clockwise.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Backswing.Engine;

/// <summary>Draws the procedural sprite shapes with Raylib, in window pixels. Icons fit the rectangle's centred square.</summary>
internal static class SpriteDrawing
{
    /// <summary>
    /// Shared by full rings, radial sweeps and the gear's body; shorter arcs pass their own smaller
    /// counts.
    /// </summary>
    const int Segments = 32;

    /// <summary>
    /// Without a sprite, roundness and thickness fall back to 0.25 and 0.2, the same defaults the
    /// Sprite record has.
    /// </summary>
    public static void Draw(SpriteShape shape, Rectangle r, RColor c, Sprite? sprite)
    {
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        // The shorter side keeps icons undistorted: in a 200 x 100 rectangle s is 100. Rectangle,
        // RoundedRectangle and Triangle ignore it and stretch over all of r.
        var s = MathF.Min(r.Width, r.Height);
        switch (shape)
        {
            case SpriteShape.Rectangle: Raylib.DrawRectangleRec(r, c); break;
            case SpriteShape.RoundedRectangle: Raylib.DrawRectangleRounded(r, Math.Clamp(sprite?.Roundness ?? 0.25f, 0f, 1f), 8, c); break;
            case SpriteShape.Circle: Raylib.DrawCircleV(centre, s * 0.5f, c); break;
            case SpriteShape.Ring: Ring(centre, s * 0.5f, sprite?.Thickness ?? 0.2f, 0, 360, c); break;
            case SpriteShape.Triangle: Tri(new(centre.X, r.Y), new(r.X, r.Y + r.Height), new(r.X + r.Width, r.Y + r.Height), c); break;
            case SpriteShape.Play: Tri(At(centre, s, -0.3f, -0.38f), At(centre, s, -0.3f, 0.38f), At(centre, s, 0.42f, 0), c); break;
            case SpriteShape.Star: Star(centre, s, c); break;
            case SpriteShape.Heart: Heart(centre, s, c); break;
            case SpriteShape.Check: Check(centre, s, c); break;
            case SpriteShape.Cross: Cross(centre, s, 0.35f, c); break;
            case SpriteShape.Gear: Gear(centre, s, c); break;
            case SpriteShape.Speaker: Speaker(centre, s, c, true); break;
            case SpriteShape.SpeakerMuted: Speaker(centre, s, c, false); break;
            case SpriteShape.Vibration: Vibration(centre, s, c); break;
            case SpriteShape.VibrationMuted: VibrationMuted(centre, s, c); break;
            case SpriteShape.Lock: Lock(centre, s, c); break;
            case SpriteShape.Waves: Waves(centre, s, c); break;
            // A shape with no case here shows as a plain rectangle, so a new SpriteShape needs its
            // own line above.
            default: Raylib.DrawRectangleRec(r, c); break;
        }
    }

    /// <summary>A clockwise sweep from the top over the given fraction of a turn, as a pie (or a ring's arc for ring sprites).</summary>
    public static void DrawRadial(SpriteShape shape, Rectangle r, float fill, RColor c, Sprite? sprite)
    {
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        var radius = MathF.Min(r.Width, r.Height) * 0.5f;
        // Angles start at -90, straight up: a fill of 0.25 ends at 0, pointing right, which is the
        // top right quarter.
        var end = -90f + 360f * fill;
        if (shape == SpriteShape.Ring) Ring(centre, radius, sprite?.Thickness ?? 0.2f, -90f, end, c);
        else Raylib.DrawCircleSector(centre, radius, -90f, end, Segments, c);
    }

    /// <summary>
    /// Offsets are fractions of s from the centre, so -0.5 to 0.5 spans the square and a negative y
    /// lies above the centre.
    /// </summary>
    static Vector2 At(Vector2 centre, float s, float x, float y) => centre + new Vector2(x * s, y * s);

    /// <summary>
    /// Thickness is taken inwards from the outer radius: 0.2 at radius 50 leaves a hole of radius
    /// 40, and 1 leaves none. The lower clamp keeps a sliver of ring at zero or less.
    /// </summary>
    static void Ring(Vector2 centre, float outer, float thickness, float start, float end, RColor c) =>
        Raylib.DrawRing(centre, outer * (1f - Math.Clamp(thickness, 0.01f, 1f)), outer, start, end, Segments, c);

    /// <summary>Raylib culls triangles wound the wrong way, so put any three corners in the order it draws.</summary>
    static void Tri(Vector2 a, Vector2 b, Vector2 c, RColor color)
    {
        // With y growing downwards, a positive cross product means the corners run clockwise on
        // screen; swapping two of them gives the counter-clockwise order Raylib draws. Corners
        // (5,0), (0,10), (10,10) give -100 and stay as they are.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color);
    }

    /// <summary>
    /// Five points 72 degrees apart, the first straight up. The inner corners lie 36 degrees to
    /// either side of a tip, so one point's right corner is the next one's left (-54 for the first
    /// two), and the wedges to the centre close up without gaps.
    /// </summary>
    static void Star(Vector2 centre, float s, RColor c)
    {
        var outer = s * 0.5f;
        var inner = s * 0.2f;
        for (var k = 0; k < 5; k++)
        {
            var tip = Polar(centre, outer, -90 + 72 * k);
            var left = Polar(centre, inner, -90 + 72 * k - 36);
            var right = Polar(centre, inner, -90 + 72 * k + 36);
            Tri(tip, left, right, c);
            Tri(centre, left, right, c);
        }
    }

    static Vector2 Polar(Vector2 centre, float radius, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }

    /// <summary>
    /// The two circles reach 0.04 s past the middle line, so they overlap there, and the triangle
    /// below them narrows to the bottom tip.
    /// </summary>
    static void Heart(Vector2 centre, float s, RColor c)
    {
        Raylib.DrawCircleV(At(centre, s, -0.22f, -0.14f), s * 0.26f, c);
        Raylib.DrawCircleV(At(centre, s, 0.22f, -0.14f), s * 0.26f, c);
        Tri(At(centre, s, -0.47f, -0.06f), At(centre, s, 0.47f, -0.06f), At(centre, s, 0f, 0.45f), c);
    }

    static void Check(Vector2 centre, float s, RColor c)
    {
        var thick = s * 0.13f;
        var elbow = At(centre, s, -0.1f, 0.28f);
        Raylib.DrawLineEx(At(centre, s, -0.36f, 0.02f), elbow, thick, c);
        Raylib.DrawLineEx(elbow, At(centre, s, 0.38f, -0.3f), thick, c);
        // Thick lines end square, which would leave a notch on the outside of the bend; a disc as
        // wide as the stroke fills it.
        Raylib.DrawCircleV(elbow, thick * 0.5f, c);
    }

    static void Cross(Vector2 centre, float s, float half, RColor c)
    {
        var thick = s * 0.13f;
        Raylib.DrawLineEx(At(centre, s, -half, -half), At(centre, s, half, half), thick, c);
        Raylib.DrawLineEx(At(centre, s, -half, half), At(centre, s, half, -half), thick, c);
    }

    static void Gear(Vector2 centre, float s, RColor c)
    {
        Raylib.DrawRing(centre, s * 0.16f, s * 0.37f, 0, 360, Segments, c);
        // The teeth are 22 degrees wide, one every 45, and start at 0.33 s, inside the body's 0.37
        // s edge, so no seam shows between them.
        for (var k = 0; k < 8; k++)
            Raylib.DrawRing(centre, s * 0.33f, s * 0.49f, k * 45f - 11f, k * 45f + 11f, 4, c);
    }

    static void Speaker(Vector2 centre, float s, RColor c, bool sounding)
    {
        var body = At(centre, s, -0.42f, -0.13f);
        Raylib.DrawRectangleV(body, new Vector2(0.2f * s, 0.26f * s), c);
        var a = At(centre, s, -0.22f, -0.13f);
        var b = At(centre, s, 0.02f, -0.36f);
        var d = At(centre, s, 0.02f, 0.36f);
        var e = At(centre, s, -0.22f, 0.13f);
        // The cone is the four-cornered shape a, b, d, e, cut along a-d into two triangles; its
        // narrow side meets the body's right edge at -0.22.
        Tri(a, b, d, c);
        Tri(a, d, e, c);
        if (sounding)
        {
            var from = At(centre, s, 0.02f, 0);
            Raylib.DrawRing(from, s * 0.16f, s * 0.23f, -50, 50, 12, c);
            Raylib.DrawRing(from, s * 0.31f, s * 0.38f, -50, 50, 12, c);
        }
        else
        {
            // The cross spans 0.17 to 0.43 across, clear of the cone, which ends at 0.02.
            OffCross(At(centre, s, 0.3f, 0), s, c);
        }
    }

    /// <summary>The small cross that marks a toggle as off, the same on every toggle.</summary>
    static void OffCross(Vector2 at, float s, RColor c)
    {
        Raylib.DrawLineEx(at + new Vector2(-0.13f, -0.13f) * s, at + new Vector2(0.13f, 0.13f) * s, s * 0.09f, c);
        Raylib.DrawLineEx(at + new Vector2(-0.13f, 0.13f) * s, at + new Vector2(0.13f, -0.13f) * s, s * 0.09f, c);
    }

    /// <summary>The phone without its buzz lines, the off cross beside it where the lines were.</summary>
    static void VibrationMuted(Vector2 centre, float s, RColor c)
    {
        // Set 0.1 s further left than in Vibration, with the same size, to make room for the cross
        // on the right.
        var phone = new Rectangle(centre.X - 0.27f * s, centre.Y - 0.34f * s, 0.34f * s, 0.68f * s);
        Raylib.DrawRectangleRoundedLinesEx(phone, 0.3f, 6, 0.07f * s, c);
        OffCross(At(centre, s, 0.3f, 0), s, c);
    }

    static void Vibration(Vector2 centre, float s, RColor c)
    {
        var phone = new Rectangle(centre.X - 0.17f * s, centre.Y - 0.34f * s, 0.34f * s, 0.68f * s);
        Raylib.DrawRectangleRoundedLinesEx(phone, 0.3f, 6, 0.07f * s, c);
        foreach (var side in new[] { -1f, 1f })
        {
            Raylib.DrawLineEx(At(centre, s, side * 0.3f, -0.14f), At(centre, s, side * 0.3f, 0.14f), 0.06f * s, c);
            Raylib.DrawLineEx(At(centre, s, side * 0.42f, -0.08f), At(centre, s, side * 0.42f, 0.08f), 0.06f * s, c);
        }
    }

    /// <summary>Two lines of waves, one over the other, each a wave and a half across.</summary>
    static void Waves(Vector2 centre, float s, RColor c)
    {
        const int steps = 16;
        foreach (var row in new[] { -0.13f, 0.15f })
        {
            var last = At(centre, s, -0.4f, row);
            for (var i = 1; i <= steps; i++)
            {
                // The float factor comes first, so this is not a whole-number division; i / steps
                // alone would be 0 until the last step.
                var x = -0.4f + 0.8f * i / steps;
                var next = At(centre, s, x, row + 0.07f * MathF.Sin(i / (float)steps * 3f * MathF.PI));
                Raylib.DrawLineEx(last, next, 0.09f * s, c);
                last = next;
            }
        }
    }

    static void Lock(Vector2 centre, float s, RColor c)
    {
        var body = new Rectangle(centre.X - 0.32f * s, centre.Y - 0.05f * s, 0.64f * s, 0.47f * s);
        Raylib.DrawRectangleRounded(body, 0.2f, 6, c);
        // From 180 to 360 degrees is the upper half of the ring. Its centre lies on the body's top
        // edge, so both ends of the shackle land on the body.
        Raylib.DrawRing(At(centre, s, 0, -0.05f), s * 0.17f, s * 0.26f, 180, 360, 16, c);
    }
}
