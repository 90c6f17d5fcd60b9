/*
 * Holds the colour sets that IslandBuilder paints an island with, one shared instance per theme,
 * which a course picks through its Theme property.
 */
using Backswing.Engine;

namespace Backswing.Content.Courses;

/// <summary>The colours of a course's islands, so a new course reads as a new place at a glance.</summary>
public sealed record IslandTheme(string Name, Color Ground, Color Meadow, Color Foliage, Color Crown, Color Accent, bool Pines)
{
    public static readonly IslandTheme Tropic = new("Tropic", Palette.Grass, Palette.LightGrass, Palette.DarkGrass, Palette.Grass, Palette.Flower, false);

    public static readonly IslandTheme Fields = new("Fields", new Color(0.5f, 0.88f, 0.3f), new Color(0.98f, 0.92f, 0.45f),
        new Color(0.25f, 0.7f, 0.3f), new Color(0.45f, 0.85f, 0.35f), new Color(0.98f, 0.35f, 0.35f), false);

    public static readonly IslandTheme Autumn = new("Autumn", new Color(0.95f, 0.62f, 0.22f), new Color(1f, 0.78f, 0.35f),
        new Color(0.9f, 0.32f, 0.16f), new Color(1f, 0.55f, 0.15f), new Color(0.75f, 0.2f, 0.55f), false);

    /// <summary>
    /// The one theme with Pines set: AddTree then builds upright pines, ignores the lean it is
    /// given, and uses Crown for the snowcap, which is why that colour is nearly white.
    /// </summary>
    public static readonly IslandTheme Snow = new("Snow", new Color(0.93f, 0.96f, 1f), new Color(0.8f, 0.9f, 1f),
        new Color(0.15f, 0.5f, 0.4f), new Color(0.95f, 0.97f, 1f), new Color(0.35f, 0.75f, 1f), true);
}
