using Backswing.Content.Assembly;
using Backswing.Engine;

namespace Backswing.Content;

/// <summary>
/// Builds the whole game scene from its subsystems' assemblers: the services and GameData with
/// the game's tuning (the saved record loads as it is created), then the world, the camera, the
/// screens, the input, the controller, the feedback managers and ball play, all under one root
/// that enters the scene whole: every partner a component requires when it wakes is there by
/// then, whichever wakes first. The controller loads the level when the scene starts.
/// </summary>
public static class GameScene
{
    public static SceneObject Build(Scene scene, GameSceneSettings? settings = null)
    {
        settings ??= new GameSceneSettings();
        ServicesAssembler.AddTo(scene, settings.Cohort, settings.AdPresenter, data =>
        {
            ServicesAssembler.UseGameTuning(data);
            settings.Configure?.Invoke(data);
        });
        var root = new SceneObject("Game");
        WorldAssembler.AddTo(scene, root);
        var camera = CameraAssembler.AddTo(root);
        ScreensAssembler.AddTo(scene, root);
        DebugAssembler.AddTo(scene, root, camera, settings.OpenConsole);
        PlayerAssembler.AddTo(root);
        CoreAssembler.AddTo(root);
        FeedbackAssembler.AddTo(root);
        BallPlayAssembler.AddTo(root);
        return scene.Add(root);
    }
}
