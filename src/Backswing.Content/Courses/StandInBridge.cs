using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Course;

namespace Backswing.Content.Courses;

/// <summary>
/// A plain plank bridge of two deck parts, laid flat, standing in until the bridges with their
/// unfolding parts arrive. Each part's pivot is the bridge's origin and its deck runs ahead of it.
/// </summary>
public static class StandInBridge
{
    public const float Width = 6f;

    public static SceneObject Build(float length, Vector3 position)
    {
        var root = new SceneObject("Bridge", active: false);
        root.Transform.LocalPosition = position;
        var half = length * 0.5f;
        var one = AddPart(root, "Part one", 0f, half);
        var two = AddPart(root, "Part two", half, half);
        root.AddComponent<Bridge>(b =>
        {
            b.bridgePartOne = one.Transform;
            b.bridgePartTwo = two.Transform;
            b.startPosModifier = new Vector3(0, -8f, 0);
            b.removePosModifier = new Vector3(0, -10f, 0);
        });
        return root;
    }

    static SceneObject AddPart(SceneObject root, string name, float from, float length)
    {
        var part = root.AddChild(name);
        var middle = from + length * 0.5f;
        Parts.Add(part, "Deck", PrimitiveShape.Cube, new Vector3(0, -0.15f, middle), new Vector3(Width, 0.3f, length), Palette.Plank);
        Parts.Add(part, "Rail left", PrimitiveShape.Cube, new Vector3(-Width * 0.5f, 0.35f, middle), new Vector3(0.2f, 0.2f, length), Palette.Rope);
        Parts.Add(part, "Rail right", PrimitiveShape.Cube, new Vector3(Width * 0.5f, 0.35f, middle), new Vector3(0.2f, 0.2f, length), Palette.Rope);
        return part;
    }
}
