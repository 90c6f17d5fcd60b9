using System.Numerics;

namespace Backswing.Engine;

/// <summary>Draws a primitive (or a built mesh) with the object's transform; switch Enabled to show or hide it.</summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    /// <summary>A mesh of its own, drawn instead of the primitive when set.</summary>
    public MeshData? Mesh { get; set; }

    public Material Material { get; set; } = new(Color.White);

    /// <summary>An extra offset and scale of the drawn shape inside the object (so visuals need no child object).</summary>
    public Vector3 LocalOffset { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>What the renderer looked like when last drawn, and for how many frames it has not changed (the renderer's bookkeeping).</summary>
    internal RendererLook Look;
}
