using System.Numerics;
using Backswing.Engine;

namespace Backswing.Content;

/// <summary>Builds the lit primitives the content is made of.</summary>
public static class Parts
{
    /// <summary>A child object showing one lit primitive at a local pose.</summary>
    public static SceneObject Add(SceneObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color,
        Quaternion? rotation = null)
    {
        var part = parent.AddChild(name, position);
        part.Transform.LocalScale = scale;
        if (rotation is { } r) part.Transform.LocalRotation = r;
        part.AddComponent<MeshRenderer>(m =>
        {
            m.Shape = shape;
            m.Material = new Material(color);
        });
        return part;
    }
}
