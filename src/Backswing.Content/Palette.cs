using Backswing.Engine;

namespace Backswing.Content;

/// <summary>The world's colours: bright, saturated and toy-like under a clear sky.</summary>
public static class Palette
{
    public static readonly Color Sea = new(0.02f, 0.55f, 0.86f);
    public static readonly Color SkyTop = new(0.16f, 0.48f, 1f);
    public static readonly Color SkyHorizon = new(0.72f, 0.9f, 1f);
    public static readonly Color Sand = new(1f, 0.86f, 0.52f);
    public static readonly Color Grass = new(0.36f, 0.86f, 0.3f);
    public static readonly Color DarkGrass = new(0.2f, 0.66f, 0.25f);
    public static readonly Color LightGrass = new(0.5f, 0.92f, 0.38f);
    public static readonly Color Flower = new(1f, 0.45f, 0.6f);
    public static readonly Color Rock = new(0.62f, 0.6f, 0.66f);
    public static readonly Color Trunk = new(0.62f, 0.4f, 0.22f);
    public static readonly Color Plank = new(0.86f, 0.62f, 0.36f);
    public static readonly Color Rope = new(0.95f, 0.85f, 0.6f);
    public static readonly Color Deck = new(0.96f, 0.78f, 0.5f);
    public static readonly Color Mast = new(0.5f, 0.32f, 0.18f);
    /// <summary>
    /// Also paints the ships' cabin walls, so a new tint changes both.
    /// </summary>
    public static readonly Color Sail = new(1f, 0.98f, 0.94f);
    public static readonly Color Cannon = new(0.2f, 0.2f, 0.24f);
    public static readonly Color Flag = new(1f, 0.82f, 0.1f);
    public static readonly Color Trim = new(1f, 0.95f, 0.8f);
    /// <summary>
    /// Spray starts at this alpha of 0.95; the splash effect itself supplies the fade to 0.
    /// </summary>
    public static readonly Color Splash = new(0.92f, 0.97f, 1f, 0.95f);
    public static readonly Color FireCore = new(1f, 0.85f, 0.2f, 1f);
    /// <summary>
    /// Flames run from FireCore to this colour, and its zero alpha makes them fade out rather than
    /// vanish abruptly.
    /// </summary>
    public static readonly Color FireEdge = new(1f, 0.25f, 0.05f, 0f);
    public static readonly Color Smoke = new(0.28f, 0.26f, 0.28f, 0.8f);

    /// <summary>Hull colours, one per ship look in turn.</summary>
    public static readonly Color[] Hulls =
    [
        new(0.86f, 0.22f, 0.2f),
        new(0.2f, 0.42f, 0.9f),
        new(0.18f, 0.7f, 0.45f),
        new(0.62f, 0.3f, 0.85f),
        new(0.98f, 0.6f, 0.12f),
        new(0.22f, 0.22f, 0.3f),
    ];

    /// <summary>The stand-in characters' shirt colours, one per roster place.</summary>
    public static readonly Color[] Characters =
    [
        new(1f, 0.3f, 0.3f),
        new(0.25f, 0.55f, 1f),
        new(0.3f, 0.85f, 0.4f),
        new(1f, 0.8f, 0.15f),
        new(0.7f, 0.4f, 1f),
        new(1f, 0.5f, 0.75f),
        new(0.2f, 0.85f, 0.85f),
        new(1f, 0.55f, 0.2f),
    ];
}
