using Backswing.Content.Assembly;
using Backswing.Engine;

namespace Backswing.Content;

/// <summary>
/// Builds the whole game scene from its subsystems' assemblers: the services and GameData with
/// the game's tuning (the saved record loads as it is created), then the world, the camera, the
/// screens, the input, the controller, the feedback managers and ball play. The controller comes
/// after the screens, camera and input it finds when it wakes, and before the managers that look
/// for it; it loads the level when the scene starts.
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
