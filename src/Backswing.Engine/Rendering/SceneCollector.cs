using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// Gathers what the camera sees into merged batches each frame: solid surfaces in one batch,
/// water in another, blended things (particles, trails, see-through materials) in a third.
/// Solid surfaces in view that have not changed for a while (islands, water, a ship at anchor)
/// are merged once into settled batches kept from frame to frame, and merged again only when
/// one of them changes, leaves the view or joins; only what moves is merged (and sent to the
/// GPU) each frame. What is drawn is the same either way.
/// Plain C#, so it runs and is tested without a window.
/// </summary>
internal sealed class SceneCollector
{
    /// <summary>Frames a solid renderer must stay unchanged before it joins the settled geometry.</summary>
    public const int SettleFrames = 30;

    /// <summary>The frames this collector waits before settling a renderer (never, for the benchmark's every-frame yardstick).</summary>
    public int SettleAfter { get; init; } = SettleFrames;

    /// <summary>Vertices merged by the last Collect: the moving geometry, and the settled when it was merged again.</summary>
    public int MergedVertices { get; private set; }

    static int lastBuild;

    /// <summary>Solid surfaces that have stayed put, merged when they settled; drawn before the moving ones.</summary>
    public GeometryBatch SettledOpaque { get; } = new();

    /// <summary>Water that has stayed put, drawn before the moving water.</summary>
    public GeometryBatch SettledWater { get; } = new();

    /// <summary>Times the settled geometry was merged again (a measure of how settled the scene is).</summary>
    public int SettledBuilds { get; private set; }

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
    readonly List<MeshRenderer> settledNow = [];
    readonly List<DrawItem> settledItems = [];
    int settledBuild;
    int settledCount;

    public void Collect(Scene scene, Camera camera)
    {
        solids.Clear();
        blended.Clear();
        settledNow.Clear();
        Opaque.Clear();
        Water.Clear();
        Transparent.Clear();
        Culled = 0;
        Drawn = 0;
        var frustum = new ViewFrustum(camera);
        var view = new Billboard(camera.Transform);
        var settledChanged = false;
        foreach (var component in scene.ComponentsOf(typeof(MeshRenderer)))
            if (component.IsActiveAndEnabled) settledChanged |= Place((MeshRenderer)component, frustum);
        foreach (var component in scene.ComponentsOf(typeof(ParticleEffect)))
            if (component.IsActiveAndEnabled && component is ParticleEffect { AliveCount: > 0 } effect) ParticleGeometry.Add(Transparent, effect, view);
        foreach (var component in scene.ComponentsOf(typeof(TrailRenderer)))
            if (component.IsActiveAndEnabled) TrailGeometry.Add(Transparent, (TrailRenderer)component, view);
        // Near first for solids, so the depth test spares the shading of what they hide;
        // far first for see-through surfaces, so they blend over what lies behind them.
        solids.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        blended.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        foreach (var item in solids) AddItem(item, item.Renderer.Material is { Water: true, Lit: true } ? Water : Opaque);
        foreach (var item in blended) AddItem(item, Transparent);
        // One that left (destroyed, hidden) is missed by the count; one that came or went back to moving flipped.
        MergedVertices = Opaque.VertexCount + Water.VertexCount + Transparent.VertexCount;
        if (settledChanged || settledNow.Count != settledCount)
        {
            BuildSettled(frustum);
            MergedVertices += SettledOpaque.VertexCount + SettledWater.VertexCount;
        }
        Drawn += settledCount;
    }

    /// <summary>Merges the settled renderers again, near first from where the camera is now.</summary>
    void BuildSettled(in ViewFrustum frustum)
    {
        SettledOpaque.Clear();
        SettledWater.Clear();
        settledItems.Clear();
        settledBuild = Interlocked.Increment(ref lastBuild);
        SettledBuilds++;
        foreach (var renderer in settledNow)
        {
            var (model, size) = ModelOf(renderer);
            frustum.SeesSphere(model.Translation, 0f, out var depth);
            var detail = DetailFor(frustum.RadiusInPixels(size * 0.5f, depth));
            renderer.Look.SettledBuild = settledBuild;
            renderer.Look.Detail = detail;
            settledItems.Add(new DrawItem(depth, renderer, renderer.Mesh ?? PrimitiveMeshes.Get(renderer.Shape, detail), model));
        }
        settledItems.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var item in settledItems)
        {
            var batch = item.Renderer.Material is { Water: true, Lit: true } ? SettledWater : SettledOpaque;
            if (!batch.AddMesh(item.Mesh, item.Model, item.Renderer.Material.Color, ShadeOf(item.Renderer.Material))) OversizedMesh = item.Mesh.Name;
        }
        settledCount = settledNow.Count;
    }

    /// <summary>
    /// A renderer in view that has settled is kept for the settled geometry; the others in view
    /// are placed for this frame. True when the settled geometry must be merged again: the
    /// renderer joined or left it (it moved, faded, left the view), or its mesh detail changed.
    /// </summary>
    bool Place(MeshRenderer renderer, in ViewFrustum frustum)
    {
        renderer.Look.Update(renderer);
        var wasSettled = settledBuild != 0 && renderer.Look.SettledBuild == settledBuild;
        if (renderer.Material.Color.A <= 0.004f) return wasSettled; // faded out completely: nothing to draw
        var (model, size) = ModelOf(renderer);
        var reach = size * (renderer.Mesh?.BoundingRadius ?? 1f);
        if (!frustum.SeesSphere(model.Translation, reach, out var depth))
        {
            Culled++;
            return wasSettled;
        }
        var detail = DetailFor(frustum.RadiusInPixels(size * 0.5f, depth));
        if (!renderer.Material.IsTransparent && renderer.Look.StillFrames >= SettleAfter)
        {
            settledNow.Add(renderer);
            return !wasSettled || (renderer.Mesh == null && renderer.Look.Detail != detail);
        }
        var item = new DrawItem(depth, renderer, renderer.Mesh ?? PrimitiveMeshes.Get(renderer.Shape, detail), model);
        if (renderer.Material.IsTransparent) blended.Add(item);
        else solids.Add(item);
        return wasSettled;
    }

    static (Matrix4x4 Model, float Size) ModelOf(MeshRenderer renderer)
    {
        var t = renderer.Transform;
        var scale = t.LossyScale;
        var model = Matrix4x4.CreateScale(renderer.LocalScale)
            * Matrix4x4.CreateTranslation(renderer.LocalOffset)
            * Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromQuaternion(t.Rotation)
            * Matrix4x4.CreateTranslation(t.Position);
        return (model, MaxAbs(renderer.LocalScale * scale));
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
