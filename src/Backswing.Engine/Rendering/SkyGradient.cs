using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// The sky behind the scene as horizontal bands: the horizon colour at the horizon, shading up
/// to the top colour overhead, and the fog colour below the horizon (where the water's far edge
/// fades into it).
/// </summary>
internal static class SkyGradient
{
    public const int Bands = 8;

    /// <summary>The screen row (pixels from the top) where the horizon lies for this camera; may be off the screen.</summary>
    public static float HorizonRow(Camera camera, float screenHeight)
    {
        var tanHalf = MathF.Tan(camera.ViewFieldOfView * 0.5f * Mathf.Deg2Rad);
        var pitch = Pitch(camera.Transform.Forward);
        var ndc = MathF.Tan(-pitch) / tanHalf;
        return screenHeight * (1f - ndc) * 0.5f;
    }

    /// <summary>The sky's colour at a row of the screen.</summary>
    public static Color ColorAtRow(Camera camera, SceneLighting? lighting, float row, float screenHeight)
    {
        var tanHalf = MathF.Tan(camera.ViewFieldOfView * 0.5f * Mathf.Deg2Rad);
        var ndc = 1f - 2f * row / MathF.Max(screenHeight, 1f);
        var elevation = Pitch(camera.Transform.Forward) + MathF.Atan(ndc * tanHalf);
        return ColorAtElevation(lighting, elevation);
    }

    /// <summary>Radians above the horizon; the colour changes fastest just over the horizon, as a clear sky does.</summary>
    public static Color ColorAtElevation(SceneLighting? lighting, float elevation)
    {
        var top = lighting?.SkyTop ?? new Color(0.35f, 0.65f, 1f);
        var horizon = lighting?.SkyHorizon ?? new Color(0.8f, 0.92f, 1f);
        if (elevation <= 0f) return lighting?.FogColor ?? horizon;
        var t = Math.Clamp(elevation / (MathF.PI * 0.5f), 0f, 1f);
        var eased = 1f - (1f - t) * (1f - t) * (1f - t);
        return Color.Lerp(horizon, top, eased);
    }

    static float Pitch(Vector3 forward) => MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
}
