using System.Numerics;
using Backswing.Engine;

namespace Backswing.Content.Characters;

/// <summary>Small helpers that hang a drawn primitive under an object; every part gets a material of its own so it can flash alone.</summary>
internal static class Parts
{
    public static MeshRenderer Add(SceneObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 size, Color color, Vector3 euler = default)
    {
        var part = parent.AddChild(name, position);
        part.Transform.LocalEulerAngles = euler;
        return part.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.LocalScale = size;
            r.Material = new Material(color) { Name = name };
        });
    }

    public static MeshRenderer Glow(SceneObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 size, Color color)
    {
        var renderer = Add(parent, name, shape, position, size, color);
        renderer.Material.Lit = false;
        renderer.Material.Emission = 1f;
        return renderer;
    }
}
