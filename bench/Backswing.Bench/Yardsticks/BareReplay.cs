using System.Diagnostics;
using Backswing.Engine;
using Raylib_cs;

namespace Backswing.Bench.Yardsticks;

/// <summary>Draws captured frames with plain Raylib calls and the renderer's shaders, and measures the time a frame takes.</summary>
internal sealed class BareReplay(Scene scene) : IDisposable
{
    readonly ScenePass solid = ScenePass.Solid();
    readonly ScenePass water = ScenePass.Water();
    readonly ScenePass blended = ScenePass.Blended();
    readonly List<GpuChunk> gpu = [];
    readonly List<GeometryChunk> staging = [];
    readonly RaylibOverlayPainter painter = new(new ConsoleLog(false));

    /// <summary>Replays the frames in a loop for the given count; mean busy milliseconds a frame.</summary>
    public double Run(List<CapturedFrame> frames, int count)
    {
        var camera = Camera.Main(scene)!;
        // The camera is lent to the replay and handed back where the game left it.
        var (position, rotation) = (camera.Transform.Position, camera.Transform.Rotation);
        var size = scene.ScreenSize;
        var lighting = scene.FindObjectOfType<SceneLighting>();
        var period = Stopwatch.Frequency / 60.0;
        long busy = 0;
        for (var i = 0; i < count; i++)
        {
            var frame = frames[i % frames.Count];
            var start = Stopwatch.GetTimestamp();
            camera.Transform.SetPositionAndRotation(frame.CameraPosition, frame.CameraRotation);
            Draw(frame, camera, lighting);
            var spent = Stopwatch.GetTimestamp() - start;
            busy += spent;
            while (Stopwatch.GetTimestamp() - start < period) Thread.Sleep(0);
        }
        camera.Transform.SetPositionAndRotation(position, rotation);
        scene.ScreenSize = size;
        return busy * 1000.0 / Stopwatch.Frequency / count;
    }

    void Draw(CapturedFrame frame, Camera camera, SceneLighting? lighting)
    {
        var size = new System.Numerics.Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        scene.ScreenSize = size;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(SceneRenderer.ToRay(lighting?.FogColor ?? camera.BackgroundColor));
        SceneRenderer.DrawSky(camera, lighting, size);
        var view = GpuView.Of(camera);
        Rlgl.SetClipPlanes(Math.Max(camera.NearClip, 0.01f), Math.Max(camera.FarClip, camera.NearClip + 1f));
        Raylib.BeginMode3D(new Camera3D(view.Position, view.Target, view.Up, camera.ViewFieldOfView, CameraProjection.Perspective));
        var next = Pass(frame.SettledOpaque, solid, 0, lighting, camera, view.Position, frame.Seconds);
        next = Pass(frame.SettledWater, water, next, lighting, camera, view.Position, frame.Seconds);
        next = Pass(frame.Opaque, solid, next, lighting, camera, view.Position, frame.Seconds);
        next = Pass(frame.Water, water, next, lighting, camera, view.Position, frame.Seconds);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Pass(frame.Transparent, blended, next, lighting, camera, view.Position, frame.Seconds);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        painter.Paint(scene);
        if (ShotPath != null)
        {
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, ShotPath);
            Raylib.UnloadImage(image);
            ShotPath = null;
        }
        Raylib.EndDrawing();
    }

    /// <summary>Where to save the next replayed frame as a picture (to look at what the replay draws), or null.</summary>
    public string? ShotPath { get; set; }

    int Pass(List<CapturedChunk> chunks, ScenePass pass, int first, SceneLighting? lighting, Camera camera, System.Numerics.Vector3 eye, float seconds)
    {
        if (chunks.Count > 0) pass.Uniforms.Apply(lighting, camera, eye, seconds);
        var i = first;
        foreach (var chunk in chunks)
        {
            if (i == gpu.Count)
            {
                gpu.Add(new GpuChunk());
                staging.Add(new GeometryChunk());
            }
            chunk.Into(staging[i]);
            gpu[i].Draw(staging[i], pass.Material);
            i++;
        }
        return i;
    }

    public void Dispose()
    {
        foreach (var chunk in gpu) chunk.Dispose();
        solid.Dispose();
        water.Dispose();
        blended.Dispose();
        painter.Dispose();
    }
}
