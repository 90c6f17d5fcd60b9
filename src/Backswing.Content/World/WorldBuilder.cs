using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Core;

namespace Backswing.Content.World;

/// <summary>
/// What surrounds every course: the sky and sun, open water, the invisible side borders that stop
/// the boy and turn balls away, and the kill volume deep under the water.
/// </summary>
public static class WorldBuilder
{
    /// <summary>The borders' inner faces stand this far to each side of the course's middle.</summary>
    public const float BorderHalfWidth = 7.5f;

    // The borders run the length of the longest course, from behind the first zone.
    const float BorderLength = 600f;
    const float BorderStartZ = -40f;

    public static void AddLighting(SceneObject root)
    {
        var sky = root.AddChild("Sky");
        sky.AddComponent<SceneLighting>(l =>
        {
            l.SkyTop = Palette.SkyTop;
            l.SkyHorizon = Palette.SkyHorizon;
            l.FogColor = Palette.SkyHorizon;
            l.FogStart = 70f;
            l.FogEnd = 260f;
            l.SunDirection = Vector3.Normalize(new Vector3(0.45f, -1f, 0.55f));
            l.SunColor = new Color(1f, 0.95f, 0.85f) * 0.8f;
            l.Ambient = new Color(0.5f, 0.55f, 0.66f);
        });
    }

    public static void AddWater(SceneObject root)
    {
        var water = Parts.Add(root, "Water", PrimitiveShape.Plane, new Vector3(0, 0, 200f), new Vector3(1200, 1, 1200), Palette.Sea);
        water.GetComponent<MeshRenderer>()!.Material.Water = true;
    }

    public static void AddBorders(SceneObject root)
    {
        AddBorder(root, Tags.BorderLeft, -1f);
        AddBorder(root, Tags.BorderRight, 1f);
    }

    /// <summary>A solid slab far under the water; it removes every ball that reaches it.</summary>
    public static SceneObject AddKillVolume(SceneObject root)
    {
        var kill = root.AddChild("Kill volume", new Vector3(0, -40f, 200f));
        kill.AddComponent<BoxCollider>(c => c.Size = new Vector3(1500f, 4f, 1500f));
        kill.AddComponent<Shrederer>();
        return kill;
    }

    static void AddBorder(SceneObject root, string tag, float side)
    {
        var border = root.AddChild(tag, new Vector3(side * (BorderHalfWidth + 0.5f), 2f, BorderStartZ + BorderLength * 0.5f));
        border.Tag = tag;
        border.AddComponent<BoxCollider>(c => c.Size = new Vector3(1f, 8f, BorderLength));
        border.AddComponent<Border>(b => b.isItRightBorder = side > 0);
    }
}
