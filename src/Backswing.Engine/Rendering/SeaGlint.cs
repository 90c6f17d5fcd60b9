using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// Whether the sun's glint on the sea can show anywhere in a view. The glint is the 90th power of
/// how nearly the swell's normal meets the half-way direction between the sun and the eye, and the
/// swells tilt the water by at most eight degrees, so it can only show where that half-way
/// direction stands within about 28 degrees of straight up. The half-way direction is highest
/// where the view sees the sun's mirror image in level water, or else somewhere on the edge of the
/// view (it rises steadily toward the mirror image), so the mirror image and the view's edges are
/// all that is looked at. In the game's views the sun stands behind the camera and the glint never
/// shows; the sea's pixels then skip its arithmetic. Plain C#, tested without a window.
/// </summary>
internal static class SeaGlint
{
    /// <summary>The steepest tilt of the sea's normal (x, 1, z): each slope is at most 0.07 + 0.03, and its sine a thousandth over.</summary>
    static readonly float MaxTilt = MathF.Atan(MathF.Sqrt(2f) * 0.1002f);

    /// <summary>What the spacing of the samples along the view's edges could hide, and some.</summary>
    const float Margin = 1f * MathF.PI / 180f;

    const int EdgeSamples = 64;

    /// <summary>The glint's strength in the shader, times the sun's colour.</summary>
    const float Strength = 0.8f;

    const float Power = 90f;

    /// <summary>A glint under half a shade cannot change a pixel.</summary>
    const float Faintest = 0.5f / 255f;

    public static bool CanShow(Camera camera, Vector2 screen, SceneLighting? lighting)
    {
        var light = lighting ?? DefaultLighting;
        var bright = MathF.Max(light.SunColor.R, MathF.Max(light.SunColor.G, light.SunColor.B)) * Strength;
        if (bright <= Faintest) return false;
        var sun = light.SunDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(light.SunDirection) : -Vector3.UnitY;
        var reach = MathF.Acos(MathF.Pow(Faintest / bright, 1f / Power)) + MaxTilt + Margin;
        if (reach >= MathF.PI) return true;
        var highEnough = MathF.Cos(reach);
        var toSun = -sun;
        var t = camera.Transform;
        var tanY = MathF.Tan(camera.ViewFieldOfView * 0.5f * Mathf.Deg2Rad);
        var tanX = tanY * (screen.Y > 0f ? screen.X / screen.Y : 1f);
        // The eye direction whose half-way direction is straight up: the sun's mirror image, seen along its reverse.
        var mirror = new Vector3(-toSun.X, toSun.Y, -toSun.Z);
        return Sees(t.InverseTransformDirection(-mirror), tanX, tanY) || EdgeReaches(t, toSun, tanX, tanY, highEnough);
    }

    /// <summary>Whether the half-way direction stands higher than the given height anywhere along the view's four edges.</summary>
    static bool EdgeReaches(Transform t, Vector3 toSun, float tanX, float tanY, float height)
    {
        // The camera's axes, worked out once for all the samples.
        var (forward, right, up) = (t.Forward, t.Right, t.Up);
        for (var i = 0; i <= EdgeSamples; i++)
        {
            var along = 2f * i / EdgeSamples - 1f;
            if (Halfway(forward, right, up, toSun, along * tanX, -tanY) > height || Halfway(forward, right, up, toSun, along * tanX, tanY) > height
                || Halfway(forward, right, up, toSun, -tanX, along * tanY) > height || Halfway(forward, right, up, toSun, tanX, along * tanY) > height)
                return true;
        }
        return false;
    }

    static bool Sees(Vector3 local, float tanX, float tanY) =>
        local.Z > 0f && MathF.Abs(local.X) <= local.Z * tanX && MathF.Abs(local.Y) <= local.Z * tanY;

    /// <summary>How high (its y) the half-way direction stands for the view's ray with these slopes across and up the view.</summary>
    static float Halfway(Vector3 forward, Vector3 right, Vector3 up, Vector3 toSun, float across, float upward)
    {
        var ray = forward + right * across + up * upward;
        var halfway = toSun - Vector3.Normalize(ray);
        var length = halfway.Length();
        return length > 1e-6f ? halfway.Y / length : 0f;
    }

    static readonly SceneLighting DefaultLighting = new();
}
