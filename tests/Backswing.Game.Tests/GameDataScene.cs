using Backswing.Content.Assembly;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Tests;

/// <summary>A headless scene with the game's services and GameData in it, as the game assembles them, optionally over a data folder.</summary>
public sealed class GameDataScene
{
    public GameDataScene(string? dataFolder = null, bool online = false, string? cohort = null, Action<GameData>? configure = null, int seed = 7)
    {
        Host = new HeadlessHost(seed, dataFolder);
        Host.Device.IsInternetReachable = online;
        Data = ServicesAssembler.AddTo(Host.Scene, cohort, Ads, configure);
    }

    public HeadlessHost Host { get; }

    public Backswing.Game.Services.HeadlessAdPresenter Ads { get; } = new();

    public GameData Data { get; }

    public Scene Scene => Host.Scene;

    /// <summary>
    /// The controller with the partners it finds when it wakes (camera, screens, input, the sound
    /// and vibration managers with silent clips, ball play), as the game assembles them, but no
    /// world and no course: the controller waits on the main screen.
    /// </summary>
    public static GameCore AddController(Scene scene)
    {
        var root = new SceneObject("Game");
        CameraAssembler.AddTo(root);
        ScreensAssembler.AddTo(scene, root);
        PlayerAssembler.AddTo(root);
        var core = CoreAssembler.AddTo(root);
        FeedbackAssembler.AddTo(root, _ => { });
        BallPlayAssembler.AddTo(root);
        scene.Add(root);
        return core;
    }

    /// <summary>Templates named prefix0, prefix1, ...: a test reads which one was chosen from its name.</summary>
    public static List<Template> Named(string prefix, int count) =>
        [.. Enumerable.Range(0, count).Select(i => new Template(prefix + i, () => new SceneObject(prefix + i)))];
}
