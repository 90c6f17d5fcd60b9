/*
 * Builds a shader from source text, hangs it on a default Raylib material and looks up its uniform
 * locations once. Solid, Water and Blended choose the source pair. Apply must run before a pass
 * draws with Material, as it sends the light, fog, eye and time those draws use.
 */
using System.Numerics;
using Backswing.Engine;
using Raylib_cs;
using EngineColor = Backswing.Engine.Color;
using RayMaterial = Raylib_cs.Material;

namespace Backswing.Bench.Yardsticks;

/// <summary>One of the bare loop's shaders in a Raylib material, with the scene's light, fog and time set on it as the game set them.</summary>
internal sealed class BarePass : IDisposable
{
    readonly Shader shader;
    readonly int sunDirection;
    readonly int sunColor;
    readonly int ambient;
    readonly int fogColor;
    readonly int fogRange;
    readonly int cameraPosition;
    readonly int skyColor;
    readonly int time;

    BarePass(string vertex, string fragment)
    {
        shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("a bare loop shader did not build");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        // The material is a struct, so the shader is set on a local before the property keeps it.
        Material = material;
        // A uniform the shader doesn't have gives -1, and setting that location does nothing, so
        // one list serves every pass.
        sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        ambient = Raylib.GetShaderLocation(shader, "ambient");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        skyColor = Raylib.GetShaderLocation(shader, "skyColor");
        time = Raylib.GetShaderLocation(shader, "time");
    }

    public static BarePass Solid() => new(BareShaders.LitVertex, BareShaders.SolidFragment);

    public static BarePass Water() => new(BareShaders.Vertex, BareShaders.WaterFragment);

    public static BarePass Blended() => new(BareShaders.LitVertex, BareShaders.BlendedFragment);

    public RayMaterial Material { get; }

    /// <summary>Positions and directions in the GPU's space, which mirrors x.</summary>
    public void Apply(SceneLighting light, float farClip, Vector3 eye, float seconds)
    {
        // Normalising a zero vector would give NaN, so a missing direction becomes straight down.
        var sun = light.SunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(light.SunDirection) : -Vector3.UnitY;
        Set(sunDirection, new Vector3(-sun.X, sun.Y, sun.Z));
        Set(sunColor, Rgb(light.SunColor));
        Set(ambient, Rgb(light.Ambient));
        Set(fogColor, Rgb(light.FogColor));
        // 35% of the way from horizon to top: 0.8 and 0.4 give 0.66.
        Set(skyColor, Rgb(EngineColor.Lerp(light.SkyHorizon, light.SkyTop, 0.35f)));
        // Fog is complete by the far clip at the latest, and its start is held to its end. Start
        // 50 and end 300 with a far clip of 200 give (50, 200).
        var far = MathF.Min(light.FogEnd, farClip);
        Raylib.SetShaderValue(shader, fogRange, new Vector2(MathF.Min(light.FogStart, far), far), ShaderUniformDataType.Vec2);
        // The eye is sent as given, unlike the sun above, so the caller must pass it already
        // mirrored.
        Set(cameraPosition, eye);
        Raylib.SetShaderValue(shader, time, seconds, ShaderUniformDataType.Float);
    }

    void Set(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

    static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    public void Dispose() => Raylib.UnloadShader(shader);
}
