using Raylib_cs;
using RayMaterial = Raylib_cs.Material;

namespace Backswing.Engine;

/// <summary>One of the renderer's shaders with the material that carries it and its uniforms.</summary>
internal sealed class ScenePass : IDisposable
{
    readonly Shader shader;
    readonly bool owned;

    /// <summary>Solid surfaces, lit at the corners.</summary>
    public static ScenePass Solid() => new(SceneShaders.LitVertex, SceneShaders.SolidFragment);

    /// <summary>The sea, shaded per pixel, with the sun's glint or (calm) without.</summary>
    public static ScenePass Water(bool glint) => new(SceneShaders.Vertex, glint ? SceneShaders.WaterFragment : SceneShaders.CalmWaterFragment);

    /// <summary>Particles, trails and see-through surfaces, lit at the corners.</summary>
    public static ScenePass Blended() => new(SceneShaders.BlendedVertex, SceneShaders.BlendedFragment);

    public ScenePass(string vertexSource, string fragmentSource)
    {
        var material = Raylib.LoadMaterialDefault();
        var loaded = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        // A shader that does not build leaves no program behind at all, and drawing through it
        // would crash the first frame: the material keeps the plain shader it came with, so the
        // scene still draws, in flat colours.
        owned = Raylib.IsShaderValid(loaded);
        if (owned) material.Shader = loaded;
        shader = material.Shader;
        Uniforms = new SceneShaderUniforms(shader);
        Material = material;
    }

    public RayMaterial Material { get; }

    public SceneShaderUniforms Uniforms { get; }

    /// <summary>False when the shader failed to build and the pass draws with the plain shader.</summary>
    public bool Complete => owned && Uniforms.Complete;

    /// <summary>Only the pass's own shader is let go: the plain one belongs to the library.</summary>
    public void Dispose()
    {
        if (owned) Raylib.UnloadShader(shader);
    }
}
