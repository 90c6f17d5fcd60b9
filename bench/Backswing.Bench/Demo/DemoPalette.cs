/*
 * Holds the fixed colours DemoScene gives its parts, sky and fog, so a shade used in several
 * places is changed once.
 */
using Backswing.Engine;

namespace Backswing.Demo;

/// <summary>The demo's toy colours, bright and saturated.</summary>
internal static class DemoPalette
{
    public static readonly Color Sea = new(0.02f, 0.55f, 0.86f);
    public static readonly Color Sand = new(1f, 0.86f, 0.52f);
    public static readonly Color Grass = new(0.36f, 0.86f, 0.3f);
    public static readonly Color DarkGrass = new(0.2f, 0.66f, 0.25f);
    public static readonly Color Rock = new(0.62f, 0.6f, 0.66f);
    public static readonly Color Trunk = new(0.62f, 0.4f, 0.22f);
    public static readonly Color Hull = new(0.86f, 0.22f, 0.2f);
    public static readonly Color Deck = new(0.96f, 0.78f, 0.5f);
    public static readonly Color Mast = new(0.5f, 0.32f, 0.18f);
    public static readonly Color Sail = new(1f, 0.98f, 0.94f);
    public static readonly Color Flag = new(1f, 0.82f, 0.1f);
    public static readonly Color Crate = new(1f, 0.56f, 0.16f);
    public static readonly Color Buoy = new(1f, 0.3f, 0.36f);
    public static readonly Color Barrel = new(0.3f, 0.5f, 1f);
    public static readonly Color SkyTop = new(0.18f, 0.5f, 1f);
    /// <summary>
    /// Serves as horizon, fog colour and camera background alike, so distant things fade into the
    /// sky without a visible edge.
    /// </summary>
    public static readonly Color SkyHorizon = new(0.72f, 0.9f, 1f);

    /// <summary>
    /// DemoScene.AddBallBox makes one ball per entry and works out its start point from the index;
    /// the row is centred for five entries.
    /// </summary>
    public static readonly Color[] Balls =
    [
        new(1f, 0.25f, 0.3f),
        new(1f, 0.85f, 0.15f),
        new(0.25f, 0.6f, 1f),
        new(0.7f, 0.35f, 1f),
        new(0.2f, 0.9f, 0.55f),
    ];
}
