using Backswing.Content.Cameras;
using Backswing.Content.Characters;
using Backswing.Content.Sounds;
using Backswing.Content.UI;
using Backswing.Content.World;
using Backswing.Engine;
using Backswing.Game.Ballplay;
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
        CameraViews.AddTo(root, Palette.SkyHorizon);
        GameOverlay.AddTo(scene, root);
        root.AddChild("GameInput").AddComponent<GameInput>();
        root.AddChild("GameCore").AddComponent<GameCore>();
        root.AddChild("Stranded ship rescue").AddComponent<StrandedShipRescue>();
        root.AddChild("AudioManager").AddComponent<AudioManager>(GameSounds.Configure);
        root.AddChild("VibrationManager").AddComponent<VibrationManager>();
        var spawner = root.AddChild("BallSpawner");
        var balls = spawner.AddChild("Balls");
        spawner.AddComponent<BallSpawner>(s => s.ballParent = balls.Transform);
        return scene.Add(root);
    }
}
