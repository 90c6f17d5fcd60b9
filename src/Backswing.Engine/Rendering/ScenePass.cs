using Raylib_cs;
using RayMaterial = Raylib_cs.Material;

namespace Backswing.Engine;

/// <summary>One of the renderer's shaders with the material that carries it and its uniforms.</summary>
internal sealed class ScenePass : IDisposable
{
    readonly Shader shader;

    /// <summary>Solid surfaces, lit at the corners.</summary>
    public static ScenePass Solid() => new(SceneShaders.LitVertex, SceneShaders.SolidFragment);

    /// <summary>The sea, shaded per pixel.</summary>
    public static ScenePass Water() => new(SceneShaders.Vertex, SceneShaders.WaterFragment);

    /// <summary>Particles, trails and see-through surfaces, lit at the corners.</summary>
    public static ScenePass Blended() => new(SceneShaders.LitVertex, SceneShaders.BlendedFragment);

    public ScenePass(string vertexSource, string fragmentSource)
    {
        shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        Uniforms = new SceneShaderUniforms(shader);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        Material = material;
    }

    public RayMaterial Material { get; }

    public SceneShaderUniforms Uniforms { get; }

    /// <summary>False when the shader failed to compile and Raylib fell back to its own.</summary>
    public bool Complete => Uniforms.Complete;

    public void Dispose() => Raylib.UnloadShader(shader);
}
