using Backswing.Demo;
using Backswing.Engine;

namespace Backswing;

/// <summary>What the program shows: for now the engine demo with its overlay, the same in both hosts.</summary>
internal static class AppScene
{
    public static void Build(Scene scene, CommandLineOptions options)
    {
        if (options.Autoplay != AutoplayMode.Off || options.Levels != null || options.Ads != null || options.Cohort != null)
            scene.Log.Info("--autoplay, --levels, --ads and --cohort take effect in the game scene; the demo scene ignores them");
        var root = DemoScene.Build(scene);
        DemoOverlay.Build(scene, root);
    }
}
