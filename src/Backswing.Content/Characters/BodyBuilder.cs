using System.Numerics;
using Backswing.Engine;

namespace Backswing.Content.Characters;

/// <summary>
/// The boy's body in boy space (origin at bat height, feet at -StandHeight): blocks for the plain
/// look, balls and capsules for the rounded "Voxel" look. Returns the parts that flash when he is hit.
/// </summary>
internal static class BodyBuilder
{
    public static List<MeshRenderer> Build(SceneObject boy, CharacterLook look, bool rounded)
    {
        var box = rounded ? PrimitiveShape.Sphere : PrimitiveShape.Cube;
        var limb = rounded ? PrimitiveShape.Capsule : PrimitiveShape.Cube;
        // A capsule primitive is two units tall, so the rounded limbs are drawn at half their height.
        var limbHeight = rounded ? 0.5f : 1f;
        var parts = new List<MeshRenderer>();
        for (var side = -1; side <= 1; side += 2)
        {
            var x = 0.13f * side;
            parts.Add(Parts.Add(boy, "Shoe", box, new Vector3(x, -0.93f, 0.05f), new Vector3(0.22f, 0.14f, 0.34f), look.Shoes));
            parts.Add(Parts.Add(boy, "Leg", limb, new Vector3(x, -0.62f, 0), new Vector3(0.2f, 0.5f * limbHeight, 0.22f), look.Pants));
            // The arms reach forward to the handle at the joint's pivot.
            parts.Add(Parts.Add(boy, "Arm", limb, new Vector3(0.17f * side, 0.02f, 0.27f), new Vector3(0.13f, 0.56f * limbHeight, 0.13f), look.Shirt,
                new Vector3(90f, -14f * side, 0)));
            parts.Add(Parts.Add(boy, "Hand", PrimitiveShape.Sphere, new Vector3(0.05f * side, 0, 0.52f), new Vector3(0.13f), look.Skin));
        }
        parts.Add(Parts.Add(boy, "Torso", box, new Vector3(0, -0.1f, 0), new Vector3(0.56f, 0.64f, 0.36f) * (rounded ? 1.1f : 1f), look.Shirt));
        parts.Add(Parts.Add(boy, "Belt", rounded ? PrimitiveShape.Cylinder : PrimitiveShape.Cube, new Vector3(0, -0.38f, 0), new Vector3(0.58f, 0.08f, 0.38f), look.Trim));
        parts.Add(Parts.Add(boy, "Head", box, new Vector3(0, 0.46f, 0), new Vector3(rounded ? 0.5f : 0.42f), look.Skin));
        AddFace(boy, rounded);
        return parts;
    }

    /// <summary>Eyes on the front of the head: they show which way he faces. They do not flash.</summary>
    static void AddFace(SceneObject boy, bool rounded)
    {
        var front = rounded ? 0.235f : 0.215f;
        var eye = new Color(0.08f, 0.08f, 0.12f);
        for (var side = -1; side <= 1; side += 2)
            Parts.Add(boy, "Eye", rounded ? PrimitiveShape.Sphere : PrimitiveShape.Cube, new Vector3(0.09f * side, 0.5f, front), new Vector3(0.07f, 0.08f, 0.04f), eye);
    }
}
