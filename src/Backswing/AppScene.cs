using Backswing.Content;
using Backswing.Engine;
using Backswing.Game.Player;
using Backswing.Game.Services;

namespace Backswing;

/// <summary>What the program shows: the game scene, the same in both hosts, with the screen-button presser under --autoplay.</summary>
internal static class AppScene
{
    public static void Build(Scene scene, CommandLineOptions options)
    {
        IAdPresenter presenter = options.Headless
            ? new HeadlessAdPresenter { Outcome = options.Ads ?? AdOutcome.Completed }
            : new AdBreakPlayer();
        GameScene.Build(scene, new GameSceneSettings { Cohort = options.Cohort, AdPresenter = presenter, OpenConsole = options.Console });
        if (options.Autoplay != AutoplayMode.Off) scene.Add(new SceneObject("Autoplay")).AddComponent(new AutoplayButtons());
        // The bot steers through the pointer; idle autoplay only presses the buttons.
        if (options.Autoplay == AutoplayMode.Play) scene.Add(new SceneObject("Autoplay steering")).AddComponent(new AutoPlayer());
        if (options.Autoplay == AutoplayMode.Sweep) scene.Add(new SceneObject("Autoplay steering")).AddComponent(new SweepPlayer());
    }
}
