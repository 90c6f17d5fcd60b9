using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Backswing.Engine;

/// <summary>
/// Draws a text's outline and its letters in one pass: each glyph's pixel reads the atlas eight
/// times around itself, as far out as the outline reaches, and lays the outline under the letter
/// exactly as eight copies drawn one over another would, then the letter over it. The letters go
/// out once instead of nine times, which at a large window was a tenth of the frame's pixels. A
/// glyph's quad reaches only as far as the atlas's padding around it, so an outline wider than that
/// (in the atlas's pixels) is left to the copies.
/// </summary>
internal sealed class TextOutlineShader : IDisposable
{
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 outlineReach;
        uniform vec4 outlineColor;
        out vec4 finalColor;
        void main()
        {
            vec4 fill = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            // What is left uncovered after each of the eight copies, one over another.
            float bare = 1.0;
            vec2 d = outlineReach * 0.70710678;
            bare *= 1.0 - outlineColor.a * texture(texture0, fragTexCoord + vec2(outlineReach.x, 0.0)).a;
            bare *= 1.0 - outlineColor.a * texture(texture0, fragTexCoord + d).a;
            bare *= 1.0 - outlineColor.a * texture(texture0, fragTexCoord + vec2(0.0, outlineReach.y)).a;
            bare *= 1.0 - outlineColor.a * texture(texture0, fragTexCoord + vec2(-d.x, d.y)).a;
            bare *= 1.0 - outlineColor.a * texture(texture0, fragTexCoord - vec2(outlineReach.x, 0.0)).a;
            bare *= 1.0 - outlineColor.a * texture(texture0, fragTexCoord - d).a;
            bare *= 1.0 - outlineColor.a * texture(texture0, fragTexCoord - vec2(0.0, outlineReach.y)).a;
            bare *= 1.0 - outlineColor.a * texture(texture0, fragTexCoord + vec2(d.x, -d.y)).a;
            float edge = 1.0 - bare;
            float alpha = fill.a + edge * (1.0 - fill.a);
            vec3 rgb = fill.rgb * fill.a + outlineColor.rgb * edge * (1.0 - fill.a);
            finalColor = vec4(rgb / max(alpha, 1e-5), alpha);
        }
        """;

    readonly Shader shader;
    readonly int reachAt;
    readonly int colorAt;
    bool active;
    Vector2 reach;
    RColor color;

    TextOutlineShader(Shader shader)
    {
        this.shader = shader;
        reachAt = Raylib.GetShaderLocation(shader, "outlineReach");
        colorAt = Raylib.GetShaderLocation(shader, "outlineColor");
    }

    /// <summary>The shader, or null where the driver would not build it (the copies then draw every outline).</summary>
    public static TextOutlineShader? Load(ILog log)
    {
        var shader = Raylib.LoadShaderFromMemory(null, Fragment);
        if (Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault()) return new TextOutlineShader(shader);
        log.Warn("The text outline shader did not build; outlines are drawn as eight copies");
        return null;
    }

    /// <summary>How wide an outline this many pixels wide is in the atlas, for letters of this size.</summary>
    public static float Texels(OverlayFont font, float size, float width) => width * font.Font.BaseSize / size;

    /// <summary>
    /// Starts drawing letters of the given size with an outline this wide (both in pixels), to be
    /// drawn with <see cref="OverlayFont.ReachingFor"/> that width; false, drawing nothing, when
    /// the outline reaches past the glyphs' padding in the atlas.
    /// </summary>
    public bool TryBegin(OverlayFont font, float size, float width, RColor outline)
    {
        var texels = Texels(font, size, width);
        if (!font.IsTrueType || texels > OverlayFont.MaxOutlineTexels) return false;
        var wanted = new Vector2(texels / font.Font.Texture.Width, texels / font.Font.Texture.Height);
        if (active && wanted == reach && outline.Equals(color)) return true;
        // The letters already batched were meant for the outline they were set with.
        Rlgl.DrawRenderBatchActive();
        if (!active) Raylib.BeginShaderMode(shader);
        active = true;
        reach = wanted;
        color = outline;
        Raylib.SetShaderValue(shader, reachAt, reach, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, colorAt, new Vector4(outline.R, outline.G, outline.B, outline.A) / 255f, ShaderUniformDataType.Vec4);
        return true;
    }

    /// <summary>Back to the plain batch, for shapes and letters with no outline.</summary>
    public void End()
    {
        if (!active) return;
        Raylib.EndShaderMode();
        active = false;
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
