using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Player;
using Backswing.Game.Tests.Course;

namespace Backswing.Game.Tests.Ballplay;

public class StuckAutoplayTests
{
    /// <summary>
    /// A careless player on the real level 27: a bomb claims a ship two balls are already on their
    /// way to and gets there between them. The level must end on its own strikes, with no ship left
    /// stranded for the rescue to sink.
    /// </summary>
    [Fact]
    public void ASloppyBotOnLevel27_PassesEveryZoneWithoutAStrandedShip()
    {
        // GameData's own bomb share, from level 5: the scene keeps bombs for later levels and rarer.
        using var game = new CourseScene(27, onBoardingPassed: true, seed: 2, configure: d =>
        {
            d.bombLevelStartSpawn = 5;
            d.bombSpawnChance = 0.1f;
        });
        game.Scene.Add(new SceneObject("Bot")).AddComponent(new AutoPlayer { aimSpread = 1.8f, lookAheadSeconds = 1f });
        game.Host.RunFrame();
        game.Input.PlayButtonPressed();

        var bombReturned = false;
        var ended = game.Host.RunUntil(() =>
        {
            bombReturned |= game.Scene.FindObjectsOfType<Ball>().Exists(b => b is { isBomb: true, wasHitted: true, myTarget: not null });
            return game.Level.currentZone >= game.Level.finalZone || !game.Data.boyIsAlive;
        }, 60 * 300);

        Assert.True(ended, "the level never ended");
        Assert.True(game.Data.boyIsAlive);
        Assert.True(bombReturned, "no bomb went back to the ships: the run no longer shows the race");
        Assert.DoesNotContain(game.Host.Log.Warnings, w => w.Contains("left afloat", StringComparison.Ordinal));
    }
}
