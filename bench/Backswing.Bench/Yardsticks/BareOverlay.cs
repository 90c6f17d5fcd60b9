/*
 * Paints a scene's overlay over the current frame. Paint collects the graphics, points Raylib's
 * shape drawing at the font atlas, and passes each graphic to Draw under its clip rectangle; Draw
 * sends it on to DrawImage or DrawText. Text is measured once for each string and size and then
 * taken from a cache. All text and measuring use the one font, which lives until Dispose.
 */
using System.Numerics;
using System.Text;
using Backswing.Engine;
using Raylib_cs;
using EngineColor = Backswing.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Backswing.Bench.Yardsticks;

/// <summary>
/// The overlay drawn as the game drew it when the yardstick was set, in one batch from the font's
/// atlas: each line of text with DrawTextEx, its outline as eight more copies round it; images as
/// the sprite shapes Raylib draws. Which graphics show, and where, is the scene's own walk and layout.
/// </summary>
internal sealed class BareOverlay : IDisposable
{
    const float LineSpacing = 1.12f;

    readonly BareFont font = BareFont.Load();
    readonly List<UiGraphic> graphics = [];
    /// <summary>
    /// Keyed by the size before any shrinking, so a text that is shrunk to fit still finds its
    /// entry.
    /// </summary>
    readonly Dictionary<(string Text, float Size), (byte[][] Lines, float[] Widths, float Widest)> layouts = [];

    public void Paint(Scene scene)
    {
        OverlayWalk.Collect(scene, graphics);
        var previousTexture = Raylib.GetShapesTexture();
        var previousRect = Raylib.GetShapesTextureRectangle();
        // With the atlas's white spot as the shapes texture, plain shapes and text share one
        // texture, and going from one to the other doesn't split the batch.
        Raylib.SetShapesTexture(font.Font.Texture, font.White);
        Rect? clip = null;
        foreach (var graphic in graphics)
        {
            // Starting or ending a scissor makes Raylib flush its batch, so neighbours with an
            // equal clip rectangle share one.
            if (graphic.ClipRect != clip)
            {
                if (clip != null) Raylib.EndScissorMode();
                clip = graphic.ClipRect;
                if (clip is { } c) Raylib.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
            }
            Draw(graphic);
        }
        if (clip != null) Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        // The shapes texture is global Raylib state, so what was set before is put back for later
        // drawing.
        Raylib.SetShapesTexture(previousTexture, previousRect);
    }

    void Draw(UiGraphic graphic)
    {
        var color = graphic.DrawColor;
        var screen = graphic.Rect.ScreenRect;
        if (color.A <= 0f || screen.Width <= 0 || screen.Height <= 0) return;
        var r = new Rectangle(screen.X, screen.Y, screen.Width, screen.Height);
        if (graphic is UiImage image && image.FillAmount > 0f) DrawImage(image, r, Ray(color));
        else if (graphic is UiText text && !string.IsNullOrEmpty(text.Text)) DrawText(text, r, color, (graphic.Rect.Canvas?.ScaleFactor ?? 1f) * MathF.Abs(graphic.Rect.Scale.Y));
    }

    static void DrawImage(UiImage image, Rectangle r, RColor c)
    {
        var shape = image.Sprite?.Shape ?? SpriteShape.Rectangle;
        var fill = image.FillAmount;
        if (fill >= 1f) SpriteDrawing.Draw(shape, r, c, image.Sprite);
        else if (image.FillMethod == FillMethod.Radial) SpriteDrawing.DrawRadial(shape, r, fill, c, image.Sprite);
        else if (image.FillMethod == FillMethod.Horizontal) SpriteDrawing.Draw(shape, r with { Width = r.Width * fill }, c, image.Sprite);
        else SpriteDrawing.Draw(shape, new Rectangle(r.X, r.Y + r.Height * (1f - fill), r.Width, r.Height * fill), c, image.Sprite);
    }

    unsafe void DrawText(UiText text, Rectangle r, EngineColor color, float pixelsPerUnit)
    {
        var size = MathF.Max(1f, text.FontSize * pixelsPerUnit);
        var (lines, widths, widest) = Layout(text.Text, size);
        var height = lines.Length * size * LineSpacing;
        // The tighter side decides: text 200 wide in 100 gives 0.5, 60 high in 45 gives 0.75, so
        // 0.5 is used. Text that already fits is never enlarged.
        var fit = text.ShrinkToFit ? MathF.Min(1f, MathF.Min(widest > r.Width ? r.Width / widest : 1f, height > r.Height ? r.Height / height : 1f)) : 1f;
        size *= fit;
        var lineHeight = size * LineSpacing;
        var outline = text.OutlineWidth * pixelsPerUnit;
        var outlineColor = Ray(text.OutlineColor with { A = CopyAlpha(text.OutlineColor.A, color.A) });
        var top = Start(text.Alignment, r.Y, r.Height, lines.Length * lineHeight, vertical: true);
        for (var i = 0; i < lines.Length; i++)
        {
            // The cached widths belong to the unshrunk size, hence the fit factor. Half the spare
            // line spacing goes above the glyphs (3 pixels at size 50), and rounding puts each
            // line on whole pixels.
            var at = new Vector2(MathF.Round(Start(text.Alignment, r.X, r.Width, widths[i] * fit, vertical: false)), MathF.Round(top + i * lineHeight + (lineHeight - size) * 0.5f));
            fixed (byte* p = lines[i])
            {
                // The copies sit 45 degrees apart and are drawn before the fill, which then covers
                // their middle.
                if (outline > 0.3f && outlineColor.A > 0)
                    for (var k = 0; k < 8; k++)
                    {
                        var a = k * MathF.PI / 4f;
                        Raylib.DrawTextEx(font.Font, (sbyte*)p, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * outline, size, 0f, outlineColor);
                    }
                Raylib.DrawTextEx(font.Font, (sbyte*)p, at, size, 0f, Ray(color));
            }
        }
    }

    unsafe (byte[][] Lines, float[] Widths, float Widest) Layout(string text, float size)
    {
        if (layouts.TryGetValue((text, size), out var known)) return known;
        // Raylib reads text up to a zero byte, so each line carries its own; a length of 1 below
        // therefore means an empty line.
        var lines = text.Split('\n').Select(l => Encoding.UTF8.GetBytes(l + "\0")).ToArray();
        var widths = new float[lines.Length];
        for (var i = 0; i < lines.Length; i++)
            fixed (byte* p = lines[i]) widths[i] = lines[i].Length > 1 ? Raylib.MeasureTextEx(font.Font, (sbyte*)p, size, 0f).X : 0f;
        return layouts[(text, size)] = (lines, widths, widths.Max());
    }

    /// <summary>
    /// Eight copies of alpha a laid over each other cover 1 - (1 - a)^8, so a fading text needs the
    /// inverse for each copy. With outline 1 and fill 0.5 the target is 0.25 and each copy gets
    /// about 0.035. An opaque fill leaves the outline's alpha as it is.
    /// </summary>
    static float CopyAlpha(float outlineAlpha, float fillAlpha) =>
        fillAlpha >= 0.999f ? outlineAlpha : 1f - MathF.Pow(1f - Math.Clamp(outlineAlpha * fillAlpha * fillAlpha, 0f, 1f), 1f / 8f);

    /// <summary>
    /// Places a length within a room along one axis; what is neither near nor far is centred. From
    /// 10, with room 100 and length 40, near gives 10, far 70 and centre 40.
    /// </summary>
    static float Start(TextAlignment alignment, float from, float room, float length, bool vertical)
    {
        var (near, far) = vertical
            ? (alignment is TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight, alignment is TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight)
            : (alignment is TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft, alignment is TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight);
        return near ? from : far ? from + room - length : from + (room - length) * 0.5f;
    }

    static RColor Ray(EngineColor c)
    {
        // Math.Clamp lets NaN through, so it is turned into 0 first.
        static byte B(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f);
        return new RColor(B(c.R), B(c.G), B(c.B), B(c.A));
    }

    public void Dispose() => font.Dispose();
}
