using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Backswing.Engine;

/// <summary>
/// Draws the scene's overlay with Raylib over the 3D picture: every shown image and text of every
/// canvas, bottom first (the order presses are tested in, reversed). Shapes are drawn from a white
/// patch of the font's texture, so the whole overlay usually goes out in one batch. A vibration of
/// the desktop device shows as a brief flash of the window's border.
/// </summary>
public sealed class RaylibOverlayPainter(ILog log) : IOverlayPainter, IDisposable
{
    /// <summary>How long the vibration pulse shows, in real seconds.</summary>
    public const double PulseSeconds = 0.16;

    readonly List<UiGraphic> graphics = [];
    readonly System.Runtime.CompilerServices.ConditionalWeakTable<UiText, TextLayout> layouts = [];
    OverlayFont? font;
    OutlinedText? outlined;
    bool triedOutlined;
    int seenVibrations;
    double pulseStart = double.NegativeInfinity;

    /// <summary>Starts making the font's atlas on a worker as the program starts, so the first paint only sends it to the graphics card.</summary>
    public static void PrepareFont() => OverlayFont.BeginPreparing();

    public void Paint(Scene scene)
    {
        font ??= OverlayFont.Load(log);
        if (!triedOutlined && font.HasOutlineField) outlined = OutlinedText.Load(log);
        triedOutlined = true;
        OverlayWalk.Collect(scene, graphics);
        var previousTexture = Raylib.GetShapesTexture();
        var previousRect = Raylib.GetShapesTextureRectangle();
        if (font.WhiteRect is { } white) Raylib.SetShapesTexture(font.Font.Texture, white);
        outlined?.Begin();
        try
        {
            Rect? clip = null;
            foreach (var graphic in graphics)
            {
                if (graphic.ClipRect != clip) clip = Clip(clip, graphic.ClipRect);
                DrawGraphic(graphic);
            }
            if (clip != null) Raylib.EndScissorMode();
            DrawVibrationPulse(scene);
            // Send the batch now, so a screenshot taken before the frame is presented holds the overlay too.
            Rlgl.DrawRenderBatchActive();
        }
        finally
        {
            if (outlined != null) OutlinedText.End();
            Raylib.SetShapesTexture(previousTexture, previousRect);
        }
    }

    /// <summary>Switches the scissor to a graphic's clip; runs of graphics under one mask share it, so a list costs one switch.</summary>
    static Rect? Clip(Rect? current, Rect? next)
    {
        if (current != null) Raylib.EndScissorMode();
        if (next is { } r) Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        return next;
    }

    void DrawGraphic(UiGraphic graphic)
    {
        var color = graphic.DrawColor;
        if (color.A <= 0f) return;
        var rect = graphic.Rect;
        var screen = rect.ScreenRect;
        if (screen.Width <= 0 || screen.Height <= 0) return;
        if (graphic.ClipRect is { } clip && !Overlaps(clip, screen)) return;
        var r = new Rectangle(screen.X, screen.Y, screen.Width, screen.Height);
        if (graphic is UiImage image) DrawImage(image, r, ToRaylib(color), graphic.ClipRect);
        else if (graphic is UiText text) DrawText(text, r, color, PixelsPerUnit(rect));
    }

    static bool Overlaps(Rect a, Rect b) => a.Width > 0 && a.Height > 0 && a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    static float PixelsPerUnit(UiRect rect) => (rect.Canvas?.ScaleFactor ?? 1f) * MathF.Abs(rect.Scale.Y);

    static void DrawImage(UiImage image, Rectangle r, RColor c, Rect? clip)
    {
        var fill = image.FillAmount;
        if (fill <= 0f) return;
        var shape = image.Sprite?.Shape ?? SpriteShape.Rectangle;
        if (fill >= 1f)
        {
            SpriteDrawing.Draw(shape, r, c, image.Sprite);
            return;
        }
        if (image.FillMethod == FillMethod.Radial)
        {
            SpriteDrawing.DrawRadial(shape, r, fill, c, image.Sprite);
            return;
        }
        var cut = image.FillMethod == FillMethod.Horizontal
            ? new Rectangle(r.X, r.Y, r.Width * fill, r.Height)
            : new Rectangle(r.X, r.Y + r.Height * (1f - fill), r.Width, r.Height * fill);
        if (shape is SpriteShape.Rectangle or SpriteShape.RoundedRectangle)
        {
            // A bar shrinks to its filled part; a rounded one keeps rounded ends, like a filling pill.
            SpriteDrawing.Draw(shape, cut, c, image.Sprite);
            return;
        }
        // Raylib's scissor does not nest: cut within the mask's clip, then give the mask its clip back.
        var x0 = MathF.Max(cut.X, clip?.X ?? cut.X);
        var y0 = MathF.Max(cut.Y, clip?.Y ?? cut.Y);
        var x1 = MathF.Min(cut.X + cut.Width, clip is { } cx ? cx.X + cx.Width : cut.X + cut.Width);
        var y1 = MathF.Min(cut.Y + cut.Height, clip is { } cy ? cy.Y + cy.Height : cut.Y + cut.Height);
        if (x1 <= x0 || y1 <= y0) return;
        Raylib.BeginScissorMode((int)x0, (int)y0, (int)MathF.Ceiling(x1 - x0), (int)MathF.Ceiling(y1 - y0));
        SpriteDrawing.Draw(shape, r, c, image.Sprite);
        Raylib.EndScissorMode();
        Clip(null, clip);
    }

    void DrawText(UiText text, Rectangle r, Color color, float pixelsPerUnit)
    {
        if (string.IsNullOrEmpty(text.Text) || font == null) return;
        var layout = LayoutOf(text, MathF.Max(1f, text.FontSize * pixelsPerUnit));
        var size = layout.Size;
        var fit = text.ShrinkToFit ? ShrinkToFit(size, layout.WidestLine, layout.LineCount, r) : 1f;
        size *= fit;
        var lineHeight = size * LineSpacing;
        var outline = text.OutlineWidth * pixelsPerUnit;
        var copyAlpha = OutlineCopyAlpha(text.OutlineColor.A, color.A);
        var copies = outline > 0.3f && Byte(copyAlpha) > 0;
        // In one pass when the ring fits the atlas's; as copies otherwise (a very thick outline, the stand-in font).
        var once = outlined != null && (!copies || OutlinedText.Fits(outline, size));
        var ring = ToRaylib(text.OutlineColor with { A = copies ? 1f - MathF.Pow(1f - copyAlpha, 8f) : 0f });
        var top = VerticalStart(text.Alignment, r, layout.LineCount * lineHeight);
        for (var i = 0; i < layout.LineCount; i++)
        {
            var at = new Vector2(MathF.Round(HorizontalStart(text.Alignment, r, layout.Width(i) * fit)), MathF.Round(top + i * lineHeight + (lineHeight - size) * 0.5f));
            if (once)
            {
                OutlinedText.DrawLine(font, layout.Line(i), at, size, ToRaylib(color), ring, outline);
                continue;
            }
            if (copies) DrawOutline(font, layout.Line(i), at, size, outline, ToRaylib(text.OutlineColor with { A = copyAlpha }));
            DrawLine(font, layout.Line(i), at, size, ToRaylib(color));
        }
    }

    /// <summary>The text's lines and widths, made again only when its words or its size changed.</summary>
    TextLayout LayoutOf(UiText text, float size)
    {
        var layout = layouts.GetValue(text, static _ => new TextLayout());
        if (!layout.Holds(text.Text, size)) layout.Build(text.Text, size, font!);
        return layout;
    }

    static unsafe void DrawLine(OverlayFont f, byte[] line, Vector2 at, float size, RColor c)
    {
        fixed (byte* p = line) f.DrawLine(p, at, size, c);
    }

    const float LineSpacing = 1.12f;

    /// <summary>
    /// The alpha of each of the outline's eight copies. Fading copies pile up where they overlap (and
    /// show through the fading letters), so a half-faded word turned into a dark smear: each copy gets
    /// the share that makes the eight together cover outline x fill squared, so the outline fades a
    /// little ahead of the letters and an opaque word keeps its full outline.
    /// </summary>
    static float OutlineCopyAlpha(float outlineAlpha, float fillAlpha)
    {
        if (fillAlpha >= 0.999f) return outlineAlpha;
        var total = Math.Clamp(outlineAlpha * fillAlpha * fillAlpha, 0f, 1f);
        return 1f - MathF.Pow(1f - total, 1f / 8f);
    }

    /// <summary>The share of the size at which the lines fit the rectangle (never more than 1); the widths shrink with it.</summary>
    static float ShrinkToFit(float size, float widest, int lineCount, Rectangle r)
    {
        var height = lineCount * size * LineSpacing;
        return MathF.Min(1f, MathF.Min(widest > r.Width ? r.Width / widest : 1f, height > r.Height ? r.Height / height : 1f));
    }

    /// <summary>The letters drawn eight times around their place: cheap, since they share the batch.</summary>
    static void DrawOutline(OverlayFont f, byte[] line, Vector2 at, float size, float width, RColor c)
    {
        for (var k = 0; k < 8; k++)
        {
            var a = k * MathF.PI / 4f;
            DrawLine(f, line, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * width, size, c);
        }
    }

    static float HorizontalStart(TextAlignment alignment, Rectangle r, float width) => alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => r.X,
        TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => r.X + r.Width - width,
        _ => r.X + (r.Width - width) * 0.5f,
    };

    static float VerticalStart(TextAlignment alignment, Rectangle r, float height) => alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => r.Y,
        TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => r.Y + r.Height - height,
        _ => r.Y + (r.Height - height) * 0.5f,
    };

    void DrawVibrationPulse(Scene scene)
    {
        if (scene.Device is not DesktopDevice device) return;
        var now = Raylib.GetTime();
        if (device.Vibrations != seenVibrations)
        {
            seenVibrations = device.Vibrations;
            pulseStart = now;
        }
        var t = (now - pulseStart) / PulseSeconds;
        if (t is < 0 or >= 1) return;
        var size = scene.ScreenSize;
        var thickness = MathF.Max(4f, MathF.Min(size.X, size.Y) * 0.03f);
        var alpha = (float)(1 - t) * 0.75f;
        Raylib.DrawRectangleLinesEx(new Rectangle(0, 0, size.X, size.Y), thickness, ToRaylib(new Color(1f, 1f, 1f, alpha)));
    }

    internal static RColor ToRaylib(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f);

    public void Dispose()
    {
        outlined?.Dispose();
        outlined = null;
        font?.Dispose();
        font = null;
    }
}
