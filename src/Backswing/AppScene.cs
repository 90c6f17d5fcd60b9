using Backswing.Content;
using Backswing.Engine;
using Backswing.Game.Player;
using Backswing.Game.Services;

namespace Backswing;

/// <summary>What the program shows: the game scene, the same in both hosts, with the screen-button presser under --autoplay.</summary>
internal static class AppScene
{
    /// <summary><paramref name="configure"/> makes last changes to GameData's scene values (the balance report's record at a level).</summary>
    public static void Build(Scene scene, CommandLineOptions options, Action<Game.Core.GameData>? configure = null)
    {
        IAdPresenter presenter = options.Headless
            ? new HeadlessAdPresenter { Outcome = options.Ads ?? AdOutcome.Completed }
            : new AdBreakPlayer();
        GameScene.Build(scene, new GameSceneSettings { Cohort = options.Cohort, AdPresenter = presenter, OpenConsole = options.Console, Configure = configure });
        if (options.Autoplay != AutoplayMode.Off) scene.Add(new SceneObject("Autoplay")).AddComponent(new AutoplayButtons());
        // The bot steers through the pointer; idle autoplay only presses the buttons.
        Component? steering = options.Autoplay switch
        {
            AutoplayMode.Play => new AutoPlayer(),
            AutoplayMode.Sweep => new SweepPlayer(),
            AutoplayMode.Human => new HumanPlayer { skill = options.AutoplaySkill },
            _ => null,
        };
        if (steering != null) scene.Add(new SceneObject("Autoplay steering")).AddComponent(steering);
    }
}
