using System.Diagnostics;
using System.Numerics;
using Backswing.Engine;
using Raylib_cs;

namespace Backswing.Bench.Yardsticks;

/// <summary>
/// Draws captured frames with plain Raylib calls, as the game drew them when the yardstick was set
/// (its shaders, its sky of gradient bands, its overlay with eight-copy outlines, all copied here),
/// and measures the time a frame takes. Only the camera is borrowed from the scene, to find the
/// sky's horizon, and the overlay's graphics and layout, which the scene holds still meanwhile.
/// </summary>
internal sealed class BareReplay(Scene scene) : IDisposable
{
    readonly BarePass solid = BarePass.Solid();
    readonly BarePass water = BarePass.Water();
    readonly BarePass blended = BarePass.Blended();
    readonly List<BareMesh> meshes = [];
    readonly BareOverlay overlay = new();

    /// <summary>Where to save the next replayed frame as a picture (to look at what the replay draws), or null.</summary>
    public string? ShotPath { get; set; }

    /// <summary>Replays the frames in a loop for the given count; mean busy milliseconds a frame (each frame's added to the list).</summary>
    public double Run(List<CapturedFrame> frames, int count, List<double> each)
    {
        var camera = Camera.Main(scene)!;
        // The camera is lent to the replay and handed back where the game left it.
        var (position, rotation) = (camera.Transform.Position, camera.Transform.Rotation);
        var light = scene.FindObjectOfType<SceneLighting>() ?? new SceneLighting();
        var period = Stopwatch.Frequency / 60.0;
        long busy = 0;
        for (var i = 0; i < count; i++)
        {
            var frame = frames[i % frames.Count];
            var start = Stopwatch.GetTimestamp();
            camera.Transform.SetPositionAndRotation(frame.CameraPosition, frame.CameraRotation);
            Draw(frame, camera, light);
            var spent = Stopwatch.GetTimestamp() - start;
            busy += spent;
            each.Add(spent * 1000.0 / Stopwatch.Frequency);
            while (Stopwatch.GetTimestamp() - start < period) Thread.Sleep(0);
        }
        camera.Transform.SetPositionAndRotation(position, rotation);
        return busy * 1000.0 / Stopwatch.Frequency / count;
    }

    void Draw(CapturedFrame frame, Camera camera, SceneLighting light)
    {
        var size = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Raylib.BeginDrawing();
        Raylib.ClearBackground(SceneRenderer.ToRay(light.FogColor));
        DrawSky(camera, light, size);
        var view = GpuView.Of(camera);
        Rlgl.SetClipPlanes(Math.Max(camera.NearClip, 0.01f), Math.Max(camera.FarClip, camera.NearClip + 1f));
        Raylib.BeginMode3D(new Camera3D(view.Position, view.Target, view.Up, camera.ViewFieldOfView, CameraProjection.Perspective));
        var next = Pass(frame.SettledOpaque, solid, 0, light, camera, view.Position, frame.Seconds);
        next = Pass(frame.SettledWater, water, next, light, camera, view.Position, frame.Seconds);
        next = Pass(frame.Opaque, solid, next, light, camera, view.Position, frame.Seconds);
        next = Pass(frame.Water, water, next, light, camera, view.Position, frame.Seconds);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Pass(frame.Transparent, blended, next, light, camera, view.Position, frame.Seconds);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        overlay.Paint(scene);
        if (ShotPath != null)
        {
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, ShotPath);
            Raylib.UnloadImage(image);
            ShotPath = null;
        }
        Raylib.EndDrawing();
    }

    /// <summary>Eight opaque gradient bands from the top of the screen down to the horizon; below it the clear colour (the fog's) shows.</summary>
    static void DrawSky(Camera camera, SceneLighting light, Vector2 size)
    {
        var horizon = Math.Clamp(SkyGradient.HorizonRow(camera, size.Y), 0f, size.Y);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        for (var band = 0; band < 8; band++)
        {
            var top = horizon * band / 8;
            var bottom = horizon * (band + 1) / 8;
            var upper = SkyGradient.ColorAtRow(camera, light, top, size.Y);
            var lower = SkyGradient.ColorAtRow(camera, light, bottom, size.Y);
            Raylib.DrawRectangleGradientV(0, (int)top, (int)size.X, (int)MathF.Ceiling(bottom) - (int)top, SceneRenderer.ToRay(upper with { A = 1f }), SceneRenderer.ToRay(lower with { A = 1f }));
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    int Pass(List<CapturedChunk> chunks, BarePass pass, int first, SceneLighting light, Camera camera, Vector3 eye, float seconds)
    {
        if (chunks.Count > 0) pass.Apply(light, camera.FarClip, eye, seconds);
        var i = first;
        foreach (var chunk in chunks)
        {
            if (i == meshes.Count) meshes.Add(new BareMesh());
            meshes[i++].Draw(chunk, pass.Material);
        }
        return i;
    }

    public void Dispose()
    {
        foreach (var mesh in meshes) mesh.Dispose();
        solid.Dispose();
        water.Dispose();
        blended.Dispose();
        overlay.Dispose();
    }
}
