/*
 * Looks up a shader's uniform locations at construction, then writes the scene's light, fog,
 * camera and time through them. SceneRenderer calls Apply once per batch, before its first filled
 * chunk, and the values stay in the shader program for the chunks that follow.
 */
using System.Numerics;
using Raylib_cs;

namespace Backswing.Engine;

/// <summary>The scene shader's light, fog and time settings, found once and set every frame.</summary>
internal sealed class SceneShaderUniforms(Shader shader)
{
    readonly int sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
    readonly int sunColor = Raylib.GetShaderLocation(shader, "sunColor");
    readonly int ambient = Raylib.GetShaderLocation(shader, "ambient");
    readonly int fogColor = Raylib.GetShaderLocation(shader, "fogColor");
    readonly int fogRange = Raylib.GetShaderLocation(shader, "fogRange");
    readonly int cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
    readonly int skyColor = Raylib.GetShaderLocation(shader, "skyColor");
    /// <summary>
    /// Only the water shader declares skyColor and time; for the others the lookup gives -1, and
    /// setting that location does nothing.
    /// </summary>
    readonly int time = Raylib.GetShaderLocation(shader, "time");

    /// <summary>False when the shader lacks the scene's settings (the plain shader a failed one leaves).</summary>
    public bool Complete => sunDirection >= 0 && fogRange >= 0 && cameraPosition >= 0;

    /// <summary>Sets the uniforms; positions and directions in the GPU's mirrored space.</summary>
    public void Apply(SceneLighting? lighting, Camera camera, Vector3 gpuCameraPosition, float seconds)
    {
        var light = lighting ?? DefaultLighting;
        // Normalizing a zero vector would give NaN, so a near-zero direction becomes straight
        // down.
        var sun = light.SunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(light.SunDirection) : -Vector3.UnitY;
        Set(sunDirection, GeometryChunk.Mirror(sun));
        Set(sunColor, Rgb(light.SunColor));
        Set(ambient, Rgb(light.Ambient));
        Set(fogColor, Rgb(light.FogColor));
        Set(skyColor, Rgb(Color.Lerp(light.SkyHorizon, light.SkyTop, 0.35f)));
        // Fog is complete by the far clip, hiding the cut: 60 to 220 with a far clip of 100
        // becomes 60 to 100.
        var far = MathF.Min(light.FogEnd, camera.FarClip);
        Raylib.SetShaderValue(shader, fogRange, new Vector2(MathF.Min(light.FogStart, far), far), ShaderUniformDataType.Vec2);
        Set(cameraPosition, gpuCameraPosition);
        Raylib.SetShaderValue(shader, time, seconds, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Shared by every pass when the scene has no lighting, so it must only be read.
    /// </summary>
    static readonly SceneLighting DefaultLighting = new();

    void Set(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

    static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
