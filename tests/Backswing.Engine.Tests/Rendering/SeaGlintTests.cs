using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Rendering;

public class SeaGlintTests
{
    /// <summary>The game's sun: high behind the camera and to its left.</summary>
    static readonly Vector3 GameSun = Vector3.Normalize(new Vector3(0.45f, -1f, 0.55f));

    /// <summary>Camera place, Euler angles (pitch, yaw, roll), window, and whether the glint can show.</summary>
    public static TheoryData<Vector3, Vector3, Vector2, bool> Views => new()
    {
        { new Vector3(0, 8.5f, -10.5f), new Vector3(23, 0, 0), new Vector2(540, 960), false }, // play
        { new Vector3(0, 12f, -8f), new Vector3(32, 0, 0), new Vector2(1080, 1920), true }, // the bridge: its lowest left corner could glint by nearly half a shade
        { new Vector3(0, 9.5f, -11.5f), new Vector3(26, 0, 0), new Vector2(1280, 720), false }, // level passed, landscape
        { new Vector3(0, 8.5f, 50f), new Vector3(30, 180, 0), new Vector2(540, 960), true }, // turned round, toward the sun
        { new Vector3(0, 20f, 0f), new Vector3(89, 0, 0), new Vector2(540, 960), true }, // straight down: the sun's mirror image is near
        { new Vector3(0, 12f, -8f), new Vector3(45, 0, 0), new Vector2(400, 1000), true }, // steep and tall: the lowest rows come close
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void SaysWhetherTheGlintCanShow(Vector3 position, Vector3 angles, Vector2 screen, bool expected)
    {
        var (camera, light) = View(position, angles, screen);
        Assert.Equal(expected, SeaGlint.CanShow(camera, screen, light));
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void WhereItSaysNo_NoRayOfTheViewGlintsByHalfAShade(Vector3 position, Vector3 angles, Vector2 screen, bool _)
    {
        var (camera, light) = View(position, angles, screen);
        if (SeaGlint.CanShow(camera, screen, light)) return;
        var t = camera.Transform;
        var tanY = MathF.Tan(camera.ViewFieldOfView * 0.5f * MathF.PI / 180f);
        var tanX = tanY * screen.X / screen.Y;
        var steepest = MathF.Atan(MathF.Sqrt(2f) * 0.1f);
        var brightest = 0f;
        for (var i = 0; i <= 100; i++)
            for (var j = 0; j <= 100; j++)
            {
                var ray = Vector3.Normalize(t.Forward + t.Right * ((i / 50f - 1f) * tanX) + t.Up * ((j / 50f - 1f) * tanY));
                var halfway = Vector3.Normalize(-GameSun - ray);
                // The swell tilting the water as far as it goes, straight toward the half-way direction.
                var fromUp = MathF.Acos(Math.Clamp(halfway.Y, -1f, 1f));
                var h = MathF.Cos(MathF.Max(fromUp - steepest, 0f));
                brightest = MathF.Max(brightest, MathF.Pow(h, 90f) * 0.8f * light.SunColor.R);
            }
        Assert.True(brightest < 0.5f / 255f, $"the glint reaches {brightest * 255f:F2} of a shade");
    }

    [Fact]
    public void NoSun_NoGlint()
    {
        var (camera, light) = View(new Vector3(0, 8.5f, 50f), new Vector3(30, 180, 0), new Vector2(540, 960));
        light.SunColor = Color.Black;
        Assert.False(SeaGlint.CanShow(camera, new Vector2(540, 960), light));
    }

    static (Camera Camera, SceneLighting Light) View(Vector3 position, Vector3 angles, Vector2 screen)
    {
        var scene = new RenderScene();
        scene.Scene.ScreenSize = screen;
        scene.Camera.NarrowestAspect = 9f / 16f;
        scene.Camera.Transform.Position = position;
        scene.Camera.Transform.EulerAngles = angles;
        var light = scene.Add<SceneLighting>(Vector3.Zero, l =>
        {
            l.SunDirection = GameSun;
            l.SunColor = new Color(1f, 0.95f, 0.85f) * 0.8f;
        });
        return (scene.Camera, light);
    }
}
