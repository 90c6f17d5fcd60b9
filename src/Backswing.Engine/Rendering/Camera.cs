using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// A perspective camera looking along its object's forward axis. Viewport coordinates run from
/// (0, 0) at the bottom left to (1, 1) at the top right; screen coordinates are window pixels from
/// the top left, as the pointer gives them.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees, as the lens is set (see ViewFieldOfView for the one drawn).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>
    /// The narrowest window shape (width over height) the lens is chosen for; 0 for none. A
    /// narrower window opens the vertical view until it sees as wide as this shape would, so a
    /// tall phone-like window loses nothing at the sides; a wider one keeps the lens as set.
    /// </summary>
    public float NarrowestAspect { get; set; }

    /// <summary>The vertical field of view drawn and projected with, in degrees.</summary>
    public float ViewFieldOfView
    {
        get
        {
            var aspect = Aspect;
            if (NarrowestAspect <= 0f || aspect >= NarrowestAspect) return FieldOfView;
            var tanHalf = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad) * NarrowestAspect / MathF.Max(aspect, 1e-3f);
            return MathF.Min(2f * MathF.Atan(tanHalf) * Mathf.Rad2Deg, 150f);
        }
    }

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public Color BackgroundColor { get; set; } = new(0.5f, 0.75f, 1f);

    /// <summary>The window's width over its height, from the scene's screen size.</summary>
    public float Aspect => Scene.ScreenSize.Y > 0 ? Scene.ScreenSize.X / Scene.ScreenSize.Y : 1f;

    /// <summary>The first enabled camera of the scene (the game has one).</summary>
    public static Camera? Main(Scene scene)
    {
        foreach (var component in scene.ComponentsOf(typeof(Camera)))
            if (component.IsActiveAndEnabled) return (Camera)component;
        return null;
    }

    /// <summary>x and y in viewport units, z the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Transform.InverseTransformDirection(world - Transform.Position);
        var tanHalf = MathF.Tan(ViewFieldOfView * 0.5f * Mathf.Deg2Rad);
        if (MathF.Abs(local.Z) < 1e-6f) return new Vector3(0.5f, 0.5f, local.Z);
        var x = local.X / (local.Z * tanHalf * Aspect);
        var y = local.Y / (local.Z * tanHalf);
        return new Vector3(0.5f + x * 0.5f, 0.5f + y * 0.5f, local.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector2 screen) =>
        new(screen.X / MathF.Max(Scene.ScreenSize.X, 1f), 1f - screen.Y / MathF.Max(Scene.ScreenSize.Y, 1f), 0f);

    public Vector2 ViewportToScreenPoint(Vector3 viewport) =>
        new(viewport.X * Scene.ScreenSize.X, (1f - viewport.Y) * Scene.ScreenSize.Y);

    public Vector2 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point at the given distance in front of the camera under the screen point.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen, float distance)
    {
        var viewport = ScreenToViewportPoint(screen);
        var tanHalf = MathF.Tan(ViewFieldOfView * 0.5f * Mathf.Deg2Rad);
        var local = new Vector3((viewport.X * 2f - 1f) * tanHalf * Aspect * distance, (viewport.Y * 2f - 1f) * tanHalf * distance, distance);
        return Transform.Position + Transform.TransformDirection(local);
    }
}
