using System.Numerics;
using Backswing.Engine;

namespace Backswing.Content.Courses;

/// <summary>
/// The island a zone stands on: a round sandy top with its ground and meadow, a rocky underside,
/// and trees at the sides, coloured by the course's theme. The boy stands near its back edge; the zone's width between the borders is about 15.
/// </summary>
public static class IslandBuilder
{
    /// <summary>Height of the island's walking surface above the water.</summary>
    public const float Top = 0.6f;

    /// <summary>How far the island reaches ahead of the standing point.</summary>
    public const float FrontEdge = 11f;

    /// <summary>How far the island reaches behind the standing point.</summary>
    public const float BackEdge = 3f;

    public static void Build(SceneObject zone, int variant, IslandTheme theme)
    {
        var island = zone.AddChild("Island", new Vector3(0, 0, 4f));
        Parts.Add(island, "Rock base", PrimitiveShape.Cone, new Vector3(0, -2.6f, 0), new Vector3(15f, 5.4f, 14f), Palette.Rock, Quat.Euler(180, 0, 0));
        Parts.Add(island, "Sand", PrimitiveShape.Cylinder, new Vector3(0, Top - 0.5f, 0), new Vector3(17f, 1f, 15f), Palette.Sand);
        Parts.Add(island, "Ground", PrimitiveShape.Cylinder, new Vector3(0, Top + 0.05f, 0.6f), new Vector3(14.5f, 0.12f, 12.5f), theme.Ground);
        Parts.Add(island, "Meadow", PrimitiveShape.Cylinder, new Vector3(0, Top + 0.08f, -0.4f), new Vector3(9f, 0.12f, 7.5f), theme.Meadow);
        // The ground a fallen boy and his bat land on; nothing else meets it.
        var ground = island.AddChild("Fall ground", new Vector3(0, Top - 0.25f, 0));
        ground.Layer = Characters.GameLayers.Ground;
        ground.AddComponent<BoxCollider>(c => c.Size = new Vector3(14f, 0.5f, 14.5f));
        var side = variant % 2 == 0 ? 1f : -1f;
        AddTree(island, new Vector3(-6.6f * side, Top, 4.6f), 3.8f, 12f * side, theme);
        AddTree(island, new Vector3(6.8f * side, Top, 1.5f), 3.1f, -14f * side, theme);
        AddTree(island, new Vector3(7.2f * side, Top, 5.2f), 2.5f, -8f * side, theme);
        Parts.Add(island, "Rock", PrimitiveShape.Sphere, new Vector3(6.2f * side, Top, 6.6f), new Vector3(1.8f, 1.2f, 1.5f), Palette.Rock);
        Parts.Add(island, "Pebble", PrimitiveShape.Sphere, new Vector3(-7.4f * side, Top - 0.2f, 6.8f), new Vector3(1.1f, 0.7f, 0.9f), Palette.Rock);
        Parts.Add(island, "Bush", PrimitiveShape.Sphere, new Vector3(-6.3f * side, Top + 0.3f, 1.2f), new Vector3(1.6f, 1.1f, 1.6f), theme.Foliage);
        Parts.Add(island, "Flowers", PrimitiveShape.Sphere, new Vector3(-5.4f * side, Top + 0.2f, 2.4f), new Vector3(0.7f, 0.5f, 0.7f), theme.Accent);
        Parts.Add(island, "Shell", PrimitiveShape.Sphere, new Vector3(3.5f * side, Top - 0.35f, 7.4f), new Vector3(0.5f, 0.3f, 0.5f), theme.Accent);
    }

    /// <summary>A leaning palm, or on snowy islands an upright pine.</summary>
    static void AddTree(SceneObject island, Vector3 foot, float height, float lean, IslandTheme theme)
    {
        var tree = island.AddChild(theme.Pines ? "Pine" : "Palm", foot);
        if (theme.Pines)
        {
            Parts.Add(tree, "Trunk", PrimitiveShape.Cylinder, new Vector3(0, height * 0.2f, 0), new Vector3(0.4f, height * 0.4f, 0.4f), Palette.Trunk);
            Parts.Add(tree, "Boughs", PrimitiveShape.Cone, new Vector3(0, height * 0.65f, 0), new Vector3(2.4f, height * 0.9f, 2.4f), theme.Foliage);
            Parts.Add(tree, "Snowcap", PrimitiveShape.Cone, new Vector3(0, height * 1.0f, 0), new Vector3(1.2f, height * 0.35f, 1.2f), theme.Crown);
            return;
        }
        tree.Transform.LocalRotation = Quat.Euler(lean * 0.4f, 0, lean);
        Parts.Add(tree, "Trunk", PrimitiveShape.Cylinder, new Vector3(0, height * 0.5f, 0), new Vector3(0.35f, height, 0.35f), Palette.Trunk);
        Parts.Add(tree, "Leaves", PrimitiveShape.Sphere, new Vector3(0, height + 0.2f, 0), new Vector3(2.6f, 0.8f, 2.6f), theme.Foliage);
        Parts.Add(tree, "Crown", PrimitiveShape.Cone, new Vector3(0, height + 0.7f, 0), new Vector3(1.2f, 0.8f, 1.2f), theme.Crown);
    }
}
