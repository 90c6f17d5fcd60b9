using System.Numerics;

namespace Backswing.Engine;

/// <summary>The scene's sky, sun and fog; put one on any object (the first one found is used).</summary>
public sealed class SceneLighting : Component
{
    public Color SkyTop { get; set; } = new(0.35f, 0.65f, 1f);

    public Color SkyHorizon { get; set; } = new(0.8f, 0.92f, 1f);

    /// <summary>The direction the sunlight travels.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));

    public Color SunColor { get; set; } = new(1f, 0.97f, 0.9f);

    public Color Ambient { get; set; } = new(0.45f, 0.5f, 0.6f);

    public Color FogColor { get; set; } = new(0.8f, 0.92f, 1f);

    public float FogStart { get; set; } = 60f;

    public float FogEnd { get; set; } = 220f;
}
