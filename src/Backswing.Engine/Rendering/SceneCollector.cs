using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// Gathers what the camera sees into merged batches each frame: solid surfaces in one batch,
/// water in another, blended things (particles, trails, see-through materials) in a third.
/// Plain C#, so it runs and is tested without a window.
/// </summary>
internal sealed class SceneCollector
{
    public GeometryBatch Opaque { get; } = new();

    /// <summary>Water surfaces, drawn after the rest of the solid scene so the costly water shading skips what stands on it.</summary>
    public GeometryBatch Water { get; } = new();

    public GeometryBatch Transparent { get; } = new();

    /// <summary>Renderers skipped this frame for lying outside the view.</summary>
    public int Culled { get; private set; }

    public int Drawn { get; private set; }

    /// <summary>Set when a mesh too big for one batch was met, so the renderer can say so once.</summary>
    public string? OversizedMesh { get; private set; }

    readonly List<DrawItem> solids = [];
    readonly List<DrawItem> blended = [];

    public void Collect(Scene scene, Camera camera)
    {
        solids.Clear();
        blended.Clear();
        Opaque.Clear();
        Water.Clear();
        Transparent.Clear();
        Culled = 0;
        Drawn = 0;
        var frustum = new ViewFrustum(camera);
        var view = new Billboard(camera.Transform);
        foreach (var component in scene.AllComponents)
        {
            if (!component.IsActiveAndEnabled) continue;
            switch (component)
            {
                case MeshRenderer renderer:
                    Place(renderer, frustum);
                    break;
                case ParticleEffect effect when effect.AliveCount > 0:
                    ParticleGeometry.Add(Transparent, effect, view);
                    break;
                case TrailRenderer trail:
                    TrailGeometry.Add(Transparent, trail, view);
                    break;
            }
        }
        // Near first for solids, so the depth test spares the shading of what they hide;
        // far first for see-through surfaces, so they blend over what lies behind them.
        solids.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        blended.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        foreach (var item in solids) AddItem(item, item.Renderer.Material is { Water: true, Lit: true } ? Water : Opaque);
        foreach (var item in blended) AddItem(item, Transparent);
    }

    void Place(MeshRenderer renderer, in ViewFrustum frustum)
    {
        if (renderer.Material.Color.A <= 0.004f) return; // faded out completely: nothing to draw
        var t = renderer.Transform;
        var scale = t.LossyScale;
        var model = Matrix4x4.CreateScale(renderer.LocalScale)
            * Matrix4x4.CreateTranslation(renderer.LocalOffset)
            * Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromQuaternion(t.Rotation)
            * Matrix4x4.CreateTranslation(t.Position);
        var size = MaxAbs(renderer.LocalScale * scale);
        var reach = size * (renderer.Mesh?.BoundingRadius ?? 1f);
        if (!frustum.SeesSphere(model.Translation, reach, out var depth))
        {
            Culled++;
            return;
        }
        var mesh = renderer.Mesh ?? PrimitiveMeshes.Get(renderer.Shape, DetailFor(frustum.RadiusInPixels(size * 0.5f, depth)));
        var item = new DrawItem(depth, renderer, mesh, model);
        if (renderer.Material.IsTransparent) blended.Add(item);
        else solids.Add(item);
    }

    void AddItem(in DrawItem item, GeometryBatch batch)
    {
        var material = item.Renderer.Material;
        if (!batch.AddMesh(item.Mesh, item.Model, material.Color, ShadeOf(material))) OversizedMesh = item.Mesh.Name;
        else Drawn++;
    }

    /// <summary>Fine meshes only for shapes that fill a good part of the screen; a few pixels need few vertices.</summary>
    static int DetailFor(float radiusInPixels) => radiusInPixels > 90f ? 0 : radiusInPixels > 28f ? 1 : 2;

    static Vector2 ShadeOf(Material material)
    {
        var mode = !material.Lit ? ShadeMode.Unlit : material.Water ? ShadeMode.Water : ShadeMode.Lit;
        return new Vector2((float)mode, Math.Clamp(material.Emission, 0f, 1f));
    }

    static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
