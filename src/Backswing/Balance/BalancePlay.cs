using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing;

/// <summary>
/// Plays one level for the balance report: a fresh scene in the headless host over a fresh data
/// folder whose record stands at that level with the training done, the bot pressing the buttons
/// as it does under --autoplay, until the level is passed or five simulated minutes are up.
/// </summary>
internal static class BalancePlay
{
    public static BalanceRow Play(int level, int seed, BotPolicy policy)
    {
        var folder = Directory.CreateTempSubdirectory("backswing-balance-");
        try
        {
            return Play(level, seed, policy, folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static BalanceRow Play(int level, int seed, BotPolicy policy, string folder)
    {
        var host = new HeadlessHost(seed, folder, strict: false);
        var options = new CommandLineOptions { Headless = true, Autoplay = policy.Mode, AutoplaySkill = policy.Skill, Seed = seed };
        host.Scene.ScreenSize = new System.Numerics.Vector2(options.Width, options.Height);
        AppScene.Build(host.Scene, options, data =>
        {
            data.userData.level = level;
            data.userData.onBoardingPassed = true;
        });
        GameCore? core = null;
        host.RunUntil(() => (core ??= host.Scene.FindObjectOfType<GameCore>()) is { Statistics.LevelsPassed: > 0 }, RunGoal.FramesPerLevel);
        var totals = RunTotals.Of(host.Scene);
        var passed = totals.LevelsPassed > 0;
        return new BalanceRow(level, seed, policy.Name, passed, passed && totals.Deaths == 0, totals.Deaths,
            host.Scene.Time.UnscaledElapsedAsDouble, totals.Hits, totals.PerfectHits, totals.BoyHits, totals.BallsSpawned + totals.BombsSpawned);
    }
}
