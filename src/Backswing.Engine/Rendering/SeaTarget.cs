using System.Numerics;
using Raylib_cs;

namespace Backswing.Engine;

/// <summary>
/// The sea shaded at half the window's width and height, then laid on the screen by the sea's own
/// triangles with one filtered read a pixel. The sea's swells are broad and soft, so a quarter of
/// the pixels shaded shows the same sea, and software GL (whose cost is per pixel shaded) spends
/// a quarter as long on the frame's costliest pass. The full-size triangles still take the depth
/// test, so whatever stands in the sea hides it exactly as before.
/// </summary>
internal sealed class SeaTarget : IDisposable
{
    readonly ScenePass copy = new(SceneShaders.SeaCopyVertex, SceneShaders.SeaCopyFragment);
    readonly int screenSize;
    RenderTexture2D target;
    (int Width, int Height) size;
    bool failed;

    public SeaTarget() => screenSize = Raylib.GetShaderLocation(copy.Material.Shader, "screenSize");

    /// <summary>The material that lays the half-size sea on the screen.</summary>
    public Raylib_cs.Material Copy => copy.Material;

    /// <summary>Starts drawing into the half-size picture, cleared to the fog's colour (the sea's far edge); false when there is none to draw into.</summary>
    public bool Begin(Vector2 screen, Color fog)
    {
        if (failed || screenSize < 0) return false;
        var wanted = (Math.Max(1, ((int)screen.X + 1) / 2), Math.Max(1, ((int)screen.Y + 1) / 2));
        if (wanted != size && !Resize(wanted)) return false;
        Raylib.SetShaderValue(copy.Material.Shader, screenSize, screen, ShaderUniformDataType.Vec2);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(SceneRenderer.ToRay(fog with { A = 1f }));
        return true;
    }

    public static void End() => Raylib.EndTextureMode();

    bool Resize((int Width, int Height) wanted)
    {
        if (size != default) Raylib.UnloadRenderTexture(target);
        size = default;
        target = Raylib.LoadRenderTexture(wanted.Width, wanted.Height);
        if (!Raylib.IsRenderTextureValid(target))
        {
            failed = true;
            return false;
        }
        size = wanted;
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        var material = copy.Material;
        Raylib.SetMaterialTexture(ref material, MaterialMapIndex.Albedo, target.Texture);
        return true;
    }

    public void Dispose()
    {
        if (size != default) Raylib.UnloadRenderTexture(target);
        size = default;
        copy.Dispose();
    }
}
