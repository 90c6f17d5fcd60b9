using System.Numerics;
using Raylib_cs;
using RayColor = Raylib_cs.Color;
using RayMaterial = Raylib_cs.Material;

namespace Backswing.Engine;

/// <summary>
/// Draws the scene through the main camera with Raylib: the sky, then every enabled mesh
/// renderer of the active objects (lit and fogged, water rippling), then particles and trails.
/// The geometry is merged on the CPU into a few large buffers, since software GL (what a machine
/// without a GPU has) pays for every draw call; what has settled is merged and sent once, what
/// moves every frame. Needs an open window.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly SceneCollector collector = new();
    readonly List<GpuChunk> gpuChunks = [];
    readonly ScenePass solid;
    readonly ScenePass water;
    ScenePass? glintingWater;
    readonly ScenePass blended;
    readonly ScenePass sky;
    readonly ILog log;
    bool warnedNoCamera;
    bool warnedOversized;
    bool disposed;

    public SceneRenderer(ILog log)
    {
        this.log = log;
        solid = ScenePass.Solid();
        water = ScenePass.Water(glint: false);
        blended = ScenePass.Blended();
        sky = new ScenePass(SceneShaders.SkyVertex, SceneShaders.SkyFragment);
        if (!solid.Complete || !water.Complete || !blended.Complete)
            log.Warn("A scene shader did not compile; drawing with flat colours, no light or fog");
    }

    /// <summary>What the last frame gathered (the benchmark's replay copies it).</summary>
    internal SceneCollector Collector => collector;

    /// <summary>Triangles sent to the GPU in the last frame.</summary>
    public int LastTriangles { get; private set; }

    /// <summary>GPU meshes refilled in the last frame (the settled geometry is not, until it changes).</summary>
    public int LastUploads { get; private set; }

    /// <summary>Draw calls made for the 3D scene in the last frame.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Mesh renderers drawn, and skipped as out of view, in the last frame.</summary>
    public (int Drawn, int Culled) LastRenderers => (collector.Drawn, collector.Culled);

    /// <summary>Draws the 3D scene into the current frame (between BeginDrawing and EndDrawing).</summary>
    public void Draw(Scene scene)
    {
        var camera = Camera.Main(scene);
        var lighting = scene.FindObjectOfType<SceneLighting>();
        var size = scene.ScreenSize;
        // Below the horizon the sky is the fog colour; clearing to it saves painting that part again.
        Raylib.ClearBackground(ToRay(lighting?.FogColor ?? camera?.BackgroundColor ?? Color.Black));
        LastDrawCalls = 0;
        LastTriangles = 0;
        LastUploads = 0;
        if (camera == null)
        {
            if (!warnedNoCamera) log.Warn("The scene has no camera; only the background is drawn");
            warnedNoCamera = true;
            return;
        }
        DrawSky(camera, lighting, size, sky.Material.Shader);
        collector.Collect(scene, camera);
        ReportOversized();
        Draw3D(scene, camera, lighting);
    }

    /// <summary>
    /// The sea's shader for this view: the calm one unless the sun's glint can show somewhere in
    /// it. The glinting one is made on first need, since llvmpipe compiles a shader before the
    /// first frame that uses it.
    /// </summary>
    ScenePass WaterFor(Scene scene, Camera camera, SceneLighting? lighting)
    {
        if (!SeaGlint.CanShow(camera, scene.ScreenSize, lighting)) return water;
        if (glintingWater == null)
        {
            glintingWater = ScenePass.Water(glint: true);
            if (!glintingWater.Complete) log.Warn("The glinting sea's shader did not compile; drawing it in flat colours");
        }
        return glintingWater;
    }

    void Draw3D(Scene scene, Camera camera, SceneLighting? lighting)
    {
        var gpu = GpuView.Of(camera);
        var view = new Camera3D(gpu.Position, gpu.Target, gpu.Up, camera.ViewFieldOfView, CameraProjection.Perspective);
        Rlgl.SetClipPlanes(Math.Max(camera.NearClip, 0.01f), Math.Max(camera.FarClip, camera.NearClip + 1f));
        Raylib.BeginMode3D(view);
        // Scaled time: in slow motion the sea slows with everything else. Wrapped hourly so a
        // long session keeps the float precise (the swell jumps once an hour, unnoticed).
        var seconds = (float)(scene.Time.ElapsedAsDouble % 3600.0);
        // Solid surfaces and the sea are opaque: written, not blended, since software GL blends
        // by reading back every pixel it covers, and these cover most of the window.
        Rlgl.DisableColorBlend();
        // The settled geometry first: its GPU meshes keep their places, so it is sent only when it changes.
        var next = DrawBatch(collector.SettledOpaque, solid, 0, lighting, camera, gpu.Position, seconds);
        var sea = WaterFor(scene, camera, lighting);
        next = DrawBatch(collector.SettledWater, sea, next, lighting, camera, gpu.Position, seconds);
        next = DrawBatch(collector.Opaque, solid, next, lighting, camera, gpu.Position, seconds);
        next = DrawBatch(collector.Water, sea, next, lighting, camera, gpu.Position, seconds);
        Rlgl.EnableColorBlend();
        // Blended things are drawn last, without writing depth, so they never hide each other.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawBatch(collector.Transparent, blended, next, lighting, camera, gpu.Position, seconds);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
    }

    /// <summary>Draws the batch's chunks through the GPU meshes from the given one on; returns the next free GPU mesh.</summary>
    int DrawBatch(GeometryBatch batch, ScenePass pass, int firstGpuChunk, SceneLighting? lighting, Camera camera, Vector3 gpuCamera, float seconds)
    {
        var i = firstGpuChunk;
        var prepared = false;
        foreach (var chunk in batch.FilledChunks)
        {
            if (!prepared) pass.Uniforms.Apply(lighting, camera, gpuCamera, seconds);
            prepared = true;
            if (i == gpuChunks.Count) gpuChunks.Add(new GpuChunk());
            if (gpuChunks[i++].Draw(chunk, pass.Material)) LastUploads++;
            LastDrawCalls++;
            LastTriangles += chunk.IndexCount / 3;
        }
        return i;
    }

    /// <summary>
    /// The sky's bands, painted opaque: nothing shows through the sky, and software GL fills
    /// unblended rectangles far faster than it blends them, which counts at large windows. Its
    /// shader reads no texture (Raylib's own reads a white one for every pixel of a rectangle).
    /// </summary>
    static void DrawSky(Camera camera, SceneLighting? lighting, Vector2 size, Shader shader)
    {
        var width = (int)size.X;
        var height = size.Y;
        var horizon = Math.Clamp(SkyGradient.HorizonRow(camera, height), 0f, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(shader);
        for (var band = 0; band < SkyGradient.Bands; band++)
        {
            var top = horizon * band / SkyGradient.Bands;
            var bottom = horizon * (band + 1) / SkyGradient.Bands;
            var upper = SkyGradient.ColorAtRow(camera, lighting, top, height);
            var lower = SkyGradient.ColorAtRow(camera, lighting, bottom, height);
            Raylib.DrawRectangleGradientV(0, (int)top, width, (int)MathF.Ceiling(bottom) - (int)top, ToRay(upper with { A = 1f }), ToRay(lower with { A = 1f }));
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    void ReportOversized()
    {
        if (collector.OversizedMesh == null || warnedOversized) return;
        warnedOversized = true;
        log.Warn($"Mesh '{collector.OversizedMesh}' has more than {GeometryChunk.MaxVertices} vertices and is not drawn");
    }

    internal static RayColor ToRay(Color c)
    {
        static byte Byte(float f) => (byte)(Math.Clamp(f, 0f, 1f) * 255f + 0.5f);
        return new RayColor(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var chunk in gpuChunks) chunk.Dispose();
        gpuChunks.Clear();
        solid.Dispose();
        water.Dispose();
        glintingWater?.Dispose();
        blended.Dispose();
        sky.Dispose();
    }
}
