using Raylib_cs;
using RayMaterial = Raylib_cs.Material;

namespace Backswing.Engine;

/// <summary>One of the renderer's shaders with the material that carries it and its uniforms.</summary>
internal sealed class ScenePass : IDisposable
{
    readonly Shader shader;

    public ScenePass(string fragmentSource)
    {
        shader = Raylib.LoadShaderFromMemory(SceneShaders.Vertex, fragmentSource);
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
