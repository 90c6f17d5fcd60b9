using System.Numerics;
using Backswing.Content.Characters;
using Backswing.Content.UI;
using Backswing.Content.World;
using Backswing.Content.Sounds;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Cameras;
using Backswing.Game.Core;
using Backswing.Game.Feedback;
using Backswing.Game.Player;

namespace Backswing.Content;

/// <summary>
/// Builds the whole game scene: GameData with its templates and tuning (the saved record loads as
/// it is created), then the world, the camera, the screen, the input, the controller and the
/// managers. The controller comes after the screen, camera and input it finds when it wakes, and
/// before the managers that look for it; the controller loads the level when the scene starts.
/// </summary>
public static class GameScene
{
    /// <summary>The play view's place behind and above the boy on the first zone, looking down the course.</summary>
    public static readonly Vector3 CameraPosition = new(0, 10f, -12f);

    public static readonly Vector3 CameraLookAt = new(0, 0f, 24f);

    public static SceneObject Build(Scene scene, GameSceneSettings? settings = null)
    {
        settings ??= new GameSceneSettings();
        GameBootstrap.AddTo(scene, settings.Cohort, settings.AdPresenter, data =>
        {
            GameTuning.Apply(data);
            settings.Configure?.Invoke(data);
        });
        GameLayers.Configure(scene.Physics);
        var root = new SceneObject("Game");
        WorldBuilder.AddLighting(root);
        WorldBuilder.AddWater(root);
        WorldBuilder.AddBorders(root);
        WorldBuilder.AddKillVolume(root);
        AddCamera(root);
        GameOverlay.AddTo(scene, root);
        root.AddChild("GameInput").AddComponent<GameInput>();
        root.AddChild("GameCore").AddComponent<GameCore>();
        root.AddChild("AudioManager").AddComponent<AudioManager>(GameSounds.Configure);
        root.AddChild("VibrationManager").AddComponent<VibrationManager>();
        var spawner = root.AddChild("BallSpawner");
        var balls = spawner.AddChild("Balls");
        spawner.AddComponent<BallSpawner>(s => s.ballParent = balls.Transform);
        return scene.Add(root);
    }

    static void AddCamera(SceneObject root)
    {
        var camera = root.AddChild("Main Camera", CameraPosition);
        camera.Transform.LookAt(CameraLookAt);
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.FarClip = 400f;
            c.BackgroundColor = Palette.SkyHorizon;
        });
        camera.AddComponent<GameCamera>();
    }
}
