using System.Numerics;
using Backswing.Engine;

namespace Backswing.Content.Characters;

/// <summary>The drawn bat in bat space (centre at 0, tip toward +z): knob, handle, barrel and a band of the trim colour over the sweet spot.</summary>
internal static class BatLook
{
    static readonly Vector3 AlongZ = new(90f, 0, 0);

    /// <summary>Returns the barrel's shared material and the renderers that show the perfect streak.</summary>
    public static (Material Normal, List<MeshRenderer> Barrel) Build(SceneObject bat, CharacterLook look, bool rounded)
    {
        var half = BatRig.Length / 2f;
        Parts.Add(bat, "Knob", PrimitiveShape.Sphere, new Vector3(0, 0, -half + 0.04f), new Vector3(0.16f), look.Handle);
        Parts.Add(bat, "Handle", PrimitiveShape.Cylinder, new Vector3(0, 0, -0.95f), new Vector3(0.1f, 1.2f, 0.1f), look.Handle, AlongZ);
        var normal = new Material(look.Barrel) { Name = "Bat" };
        var barrel = new List<MeshRenderer>();
        // The barrel swells from the handle to the tip.
        barrel.Add(Piece(bat, "Taper", rounded, new Vector3(0, 0, -0.2f), new Vector3(0.17f, rounded ? 0.2f : 0.4f, 0.17f), normal));
        barrel.Add(Piece(bat, "Barrel", rounded, new Vector3(0, 0, 0.7f), new Vector3(0.27f, rounded ? 0.7f : 1.5f, 0.27f), normal));
        if (rounded) barrel.Add(Piece(bat, "Tip", true, new Vector3(0, 0, 1.35f), new Vector3(0.27f, 0.14f, 0.27f), normal));
        Parts.Add(bat, "Sweet band", PrimitiveShape.Cylinder, new Vector3(0, 0, BatRig.SweetSpotCentre.Z - 0.1f), new Vector3(0.29f, 0.08f, 0.29f), look.Trim, AlongZ);
        return (normal, barrel);
    }

    static MeshRenderer Piece(SceneObject bat, string name, bool rounded, Vector3 at, Vector3 size, Material material)
    {
        var renderer = Parts.Add(bat, name, rounded ? PrimitiveShape.Capsule : PrimitiveShape.Cylinder, at, size, material.Color, AlongZ);
        renderer.Material = material;
        return renderer;
    }
}
