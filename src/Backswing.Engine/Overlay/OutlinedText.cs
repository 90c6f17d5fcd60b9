using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Backswing.Engine;

/// <summary>
/// Draws lines of text with their outlines in one pass, from a font atlas whose grey channel holds
/// each glyph's outline (GlyphOutlineField): a letter's pixels read the atlas once and lay the
/// fill over the outline ring themselves, which software GL does at a ninth of the cost of the
/// eight outline copies and the fill drawn one over another. The overlay is drawn through its
/// shader as a whole, so shapes and text still share one batch; whatever is drawn with Raylib's
/// own calls (shapes, plain text) has no outline and comes out as Raylib's own shader draws it.
/// Each glyph's outline colour, width and scale ride in its vertices' depth and normal, which the
/// batch carries and nothing else in the overlay uses.
/// </summary>
internal sealed class OutlinedText : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out vec4 outlineColor;
        flat out vec2 outlineShape;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            // The position's depth, unused in the overlay, holds the outline's red, green and blue
            // as one whole number. rlgl keeps only the normal's direction, so it carries two
            // ratios to its z: the outline's alpha (0-255) times 16 plus the pixels a texel covers,
            // and the outline's width in pixels. Raylib's own calls leave (0, 0, 1): no outline.
            float rgb = vertexPosition.z;
            float r = floor(rgb / 65536.0);
            float g = floor((rgb - r * 65536.0) / 256.0);
            float b = rgb - r * 65536.0 - g * 256.0;
            vec2 carried = vertexNormal.xy / max(vertexNormal.z, 1e-20);
            float alpha = floor(carried.x / 16.0);
            float scale = carried.x - alpha * 16.0;
            outlineColor = vec4(r, g, b, alpha) / 255.0;
            outlineShape = vec2(carried.y + 0.5, scale * REACH);
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec4 outlineColor;
        flat in vec2 outlineShape;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 t = texture(texture0, fragTexCoord);
            float fill = fragColor.a * t.a;
            // The ring's edge lies the outline's width out from the letter's, softened over a pixel.
            float ring = clamp(outlineShape.x - (1.0 - t.r) * outlineShape.y, 0.0, 1.0) * outlineColor.a;
            float under = ring * (1.0 - fill);
            float a = fill + under;
            finalColor = vec4((fragColor.rgb * fill + outlineColor.rgb * under) / max(a, 0.004), a);
        }
        """;

    readonly Shader shader;

    OutlinedText(Shader shader) => this.shader = shader;

    /// <summary>The shader built, or null (with a warning) when software GL cannot build it; the overlay then draws outlines as copies.</summary>
    public static OutlinedText? Load(ILog log)
    {
        var reach = GlyphOutlineField.Reach.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
        var shader = Raylib.LoadShaderFromMemory(VertexSource.Replace("REACH", reach, StringComparison.Ordinal), FragmentSource);
        if (Raylib.IsShaderValid(shader)) return new OutlinedText(shader);
        log.Warn("The text outline shader did not build; outlines are drawn as copies round the letters");
        return null;
    }

    /// <summary>Everything the overlay draws from here to End goes through the shader.</summary>
    public void Begin() => Raylib.BeginShaderMode(shader);

    public static void End() => Raylib.EndShaderMode();

    /// <summary>True when an outline this wide (pixels) and its half-pixel rim at this text size fit in the atlas's baked ring.</summary>
    public static bool Fits(float outline, float size) => (outline + 0.5f) * OverlayFont.BaseSize / size <= GlyphOutlineField.Reach;

    /// <summary>
    /// One line of zero-ended UTF-8 at a place and size, each letter placed as Raylib's DrawTextEx
    /// places it, its quad widened only as far as its outline reaches.
    /// </summary>
    public static unsafe void DrawLine(OverlayFont font, byte[] line, Vector2 at, float size, RColor fill, RColor outline, float outlineWidth)
    {
        var scale = size / OverlayFont.BaseSize;
        var margin = outline.A == 0 ? 4f : MathF.Min(OverlayFont.GlyphPadding, MathF.Ceiling((outlineWidth + 0.5f) / scale + 1f));
        var normal = new Vector3(outline.A * 16f + MathF.Min(scale, 15.99f), outline.A == 0 ? 0f : outlineWidth, 1f);
        var rgb = outline.R * 65536f + outline.G * 256f + outline.B;
        var x = at.X;
        fixed (byte* text = line)
        {
            for (var i = 0; text[i] != 0;)
            {
                var bytes = 0;
                var codepoint = Raylib.GetCodepointNext((sbyte*)text + i, &bytes);
                i += Math.Max(bytes, 1);
                var index = font.GlyphIndex(codepoint, out var page);
                var from = font.Page(page);
                var glyph = from.Glyphs[index];
                var rec = from.Recs[index];
                if (codepoint != ' ' && codepoint != '\t')
                    Quad(from.Texture, rec, new Vector2(x + glyph.OffsetX * scale, at.Y + glyph.OffsetY * scale), scale, margin, fill, normal, rgb);
                x += (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale;
            }
        }
        Rlgl.Normal3f(0f, 0f, 1f);
    }

    static void Quad(Texture2D texture, Rectangle rec, Vector2 corner, float scale, float margin, RColor c, Vector3 normal, float rgb)
    {
        var (u0, v0) = ((rec.X - margin) / texture.Width, (rec.Y - margin) / texture.Height);
        var (u1, v1) = ((rec.X + rec.Width + margin) / texture.Width, (rec.Y + rec.Height + margin) / texture.Height);
        var (x0, y0) = (corner.X - margin * scale, corner.Y - margin * scale);
        var (x1, y1) = (x0 + (rec.Width + 2f * margin) * scale, y0 + (rec.Height + 2f * margin) * scale);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(normal.X, normal.Y, normal.Z);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex3f(x0, y0, rgb);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex3f(x0, y1, rgb);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex3f(x1, y1, rgb);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex3f(x1, y0, rgb);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
