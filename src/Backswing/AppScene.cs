using Backswing.Demo;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Services;

namespace Backswing;

/// <summary>What the program shows: for now the engine demo with its overlay, the same in both hosts.</summary>
internal static class AppScene
{
    public static void Build(Scene scene, CommandLineOptions options)
    {
        if (options.Autoplay != AutoplayMode.Off || options.Levels != null || options.Ads != null || options.Cohort != null)
            scene.Log.Info("--autoplay, --levels, --ads and --cohort take effect in the game scene; the demo scene ignores them");
        AddGameData(scene, options);
        var root = DemoScene.Build(scene);
        DemoOverlay.Build(scene, root);
    }

    /// <summary>The game's data and outside services: creating them loads (or makes) the saved record.</summary>
    static GameData AddGameData(Scene scene, CommandLineOptions options)
    {
        IAdPresenter presenter = options.Headless
            ? new HeadlessAdPresenter { Outcome = options.Ads ?? AdOutcome.Completed }
            : new AdBreakPlayer();
        return GameBootstrap.AddTo(scene, options.Cohort, presenter);
    }
}
