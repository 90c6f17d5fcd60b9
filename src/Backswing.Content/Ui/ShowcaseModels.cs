using System.Numerics;
using Backswing.Engine;
using Backswing.Game.UI;

namespace Backswing.Content.UI;

/// <summary>
/// The showcase models of the characters for the unlock screen, in both looks: plain (boxy) and
/// rounded (the "Voxel" cohort's look). Each stands on its feet at its origin, faces +z, holds
/// its bat up over the shoulder, and carries its CharacterName.
/// </summary>
public static class ShowcaseModels
{
    public static Template[] Plain { get; } = [.. ShowcaseRoster.Looks.Select(l => Template(l, false))];

    public static Template[] Rounded { get; } = [.. ShowcaseRoster.Looks.Select(l => Template(l, true))];

    public static Template Template(ShowcaseLook look, bool rounded) =>
        new($"Showcase {look.Name}{(rounded ? " rounded" : "")}", () => Build(look, rounded));

    static SceneObject Build(ShowcaseLook look, bool rounded)
    {
        var root = new SceneObject("Showcase " + look.Name);
        root.AddComponent<CharacterName>(c => c.name = look.Name);
        var limb = rounded ? PrimitiveShape.Capsule : PrimitiveShape.Cube;
        Part(root, "Leg left", limb, new Vector3(-0.16f, 0.4f, 0f), rounded ? new Vector3(0.24f, 0.4f, 0.24f) : new Vector3(0.24f, 0.8f, 0.26f), look.Pants);
        Part(root, "Leg right", limb, new Vector3(0.16f, 0.4f, 0f), rounded ? new Vector3(0.24f, 0.4f, 0.24f) : new Vector3(0.24f, 0.8f, 0.26f), look.Pants);
        Part(root, "Body", rounded ? PrimitiveShape.Capsule : PrimitiveShape.Cube, new Vector3(0f, 1.1f, 0f), rounded ? new Vector3(0.58f, 0.34f, 0.4f) : new Vector3(0.6f, 0.66f, 0.36f), look.Shirt);
        Part(root, "Arm left", limb, new Vector3(-0.42f, 1.1f, 0f), rounded ? new Vector3(0.18f, 0.28f, 0.18f) : new Vector3(0.18f, 0.56f, 0.2f), look.Shirt);
        Part(root, "Arm right", limb, new Vector3(0.42f, 1.25f, 0.05f), rounded ? new Vector3(0.18f, 0.28f, 0.18f) : new Vector3(0.18f, 0.56f, 0.2f), look.Shirt, new Vector3(0f, 0f, 35f));
        Part(root, "Head", rounded ? PrimitiveShape.Sphere : PrimitiveShape.Cube, new Vector3(0f, 1.66f, 0f), rounded ? new Vector3(0.52f, 0.52f, 0.52f) : new Vector3(0.46f, 0.46f, 0.46f), look.Skin);
        Part(root, "Eye left", PrimitiveShape.Sphere, new Vector3(-0.1f, 1.7f, 0.24f), new Vector3(0.08f, 0.08f, 0.04f), new Color(0.08f, 0.08f, 0.12f));
        Part(root, "Eye right", PrimitiveShape.Sphere, new Vector3(0.1f, 1.7f, 0.24f), new Vector3(0.08f, 0.08f, 0.04f), new Color(0.08f, 0.08f, 0.12f));
        Bat(root, look, rounded);
        Hat(root, look);
        return root;
    }

    static void Bat(SceneObject root, ShowcaseLook look, bool rounded)
    {
        var bat = root.AddChild("Bat", new Vector3(0.62f, 1.55f, 0.05f));
        bat.Transform.LocalEulerAngles = new Vector3(0f, 0f, -35f);
        Part(bat, "Handle", PrimitiveShape.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.07f, 0.3f, 0.07f), look.Bat * 0.7f);
        Part(bat, "Barrel", rounded ? PrimitiveShape.Capsule : PrimitiveShape.Cylinder, new Vector3(0f, 0.6f, 0f), rounded ? new Vector3(0.14f, 0.36f, 0.14f) : new Vector3(0.13f, 0.75f, 0.13f), look.Bat);
    }

    static void Hat(SceneObject root, ShowcaseLook look)
    {
        var c = look.HatColor;
        switch (look.Hat)
        {
            case ShowcaseHat.Cap:
                Part(root, "Cap", PrimitiveShape.Sphere, new Vector3(0f, 1.86f, 0f), new Vector3(0.52f, 0.3f, 0.52f), c);
                Part(root, "Peak", PrimitiveShape.Cube, new Vector3(0f, 1.83f, 0.3f), new Vector3(0.4f, 0.05f, 0.26f), c);
                break;
            case ShowcaseHat.Bandana:
                Part(root, "Bandana", PrimitiveShape.Cylinder, new Vector3(0f, 1.84f, 0f), new Vector3(0.54f, 0.16f, 0.54f), c);
                Part(root, "Knot", PrimitiveShape.Sphere, new Vector3(0f, 1.82f, -0.3f), new Vector3(0.14f, 0.14f, 0.14f), c);
                break;
            case ShowcaseHat.Helmet:
                Part(root, "Helmet", PrimitiveShape.Sphere, new Vector3(0f, 1.78f, 0f), new Vector3(0.6f, 0.5f, 0.6f), c);
                Part(root, "Plume", PrimitiveShape.Cube, new Vector3(0f, 2.1f, -0.05f), new Vector3(0.08f, 0.22f, 0.4f), new Color(0.85f, 0.15f, 0.2f));
                break;
            case ShowcaseHat.Horns:
                Part(root, "Helm", PrimitiveShape.Sphere, new Vector3(0f, 1.82f, 0f), new Vector3(0.56f, 0.36f, 0.56f), new Color(0.55f, 0.55f, 0.6f));
                Part(root, "Horn left", PrimitiveShape.Cone, new Vector3(-0.34f, 2.0f, 0f), new Vector3(0.14f, 0.34f, 0.14f), c, new Vector3(0f, 0f, 35f));
                Part(root, "Horn right", PrimitiveShape.Cone, new Vector3(0.34f, 2.0f, 0f), new Vector3(0.14f, 0.34f, 0.14f), c, new Vector3(0f, 0f, -35f));
                break;
            case ShowcaseHat.Antenna:
                Part(root, "Antenna", PrimitiveShape.Cylinder, new Vector3(0f, 2.02f, 0f), new Vector3(0.04f, 0.3f, 0.04f), new Color(0.6f, 0.6f, 0.65f));
                Part(root, "Light", PrimitiveShape.Sphere, new Vector3(0f, 2.2f, 0f), new Vector3(0.14f, 0.14f, 0.14f), c);
                break;
            case ShowcaseHat.Headband:
                Part(root, "Headband", PrimitiveShape.Cylinder, new Vector3(0f, 1.76f, 0f), new Vector3(0.52f, 0.1f, 0.52f), c);
                Part(root, "Tail", PrimitiveShape.Cube, new Vector3(0.08f, 1.72f, -0.32f), new Vector3(0.08f, 0.06f, 0.26f), c, new Vector3(20f, 20f, 0f));
                break;
            case ShowcaseHat.Crown:
                Part(root, "Crown", PrimitiveShape.Cylinder, new Vector3(0f, 1.98f, 0f), new Vector3(0.4f, 0.18f, 0.4f), c);
                for (var i = 0; i < 5; i++)
                {
                    var a = i * MathF.Tau / 5f;
                    Part(root, $"Jewel {i}", PrimitiveShape.Cone, new Vector3(0.17f * MathF.Sin(a), 2.13f, 0.17f * MathF.Cos(a)), new Vector3(0.1f, 0.14f, 0.1f), c);
                }
                break;
            case ShowcaseHat.SpaceHelmet:
                Part(root, "Bubble", PrimitiveShape.Sphere, new Vector3(0f, 1.68f, 0f), new Vector3(0.74f, 0.74f, 0.74f), c.WithAlpha(0.45f));
                Part(root, "Collar", PrimitiveShape.Cylinder, new Vector3(0f, 1.36f, 0f), new Vector3(0.5f, 0.08f, 0.5f), new Color(0.75f, 0.78f, 0.82f));
                break;
        }
    }

    static void Part(SceneObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, Vector3 euler = default)
    {
        var obj = parent.AddChild(name, position);
        if (euler != default) obj.Transform.LocalEulerAngles = euler;
        obj.AddComponent<MeshRenderer>(m =>
        {
            m.Shape = shape;
            m.Material = new Material(color) { Name = "showcase " + name };
            m.LocalScale = scale;
        });
    }
}
