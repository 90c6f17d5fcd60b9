/*
 * Checks the rescue that sinks ships still afloat after their zone's quota is met with no ball
 * coming, and that it leaves them alone before that. Both tests start from PlayingLevel6, which
 * returns once the ships are ready, and recognise the rescue by its "left afloat" warning.
 */
using Backswing.Game.Tests.Course;

namespace Backswing.Game.Tests.Ballplay;

public sealed class StrandedShipRescueTests
{
    static CourseScene PlayingLevel6()
    {
        var game = new CourseScene(level: 6, onBoardingPassed: true);
        game.Host.RunFrame();
        game.Input.PlayButtonPressed();
        Assert.True(game.Host.RunUntil(() => game.Data.TargetsReadyToShot, 900), "the ships never all stood");
        return game;
    }

    [Fact]
    public void APassedZoneWithShipsAfloatAndNoBallComing_SinksThem_AndTheLevelGoesOn()
    {
        using var game = PlayingLevel6();
        var level = game.Level;
        // Copied to a list because the zone's own targets change as ships sink and the level moves
        // on.
        var ships = level.CurrentPlayZone!.AliveTargets.ToList();
        // The quota is met by hits whose balls never reach a ship: nothing will ever sink these.
        while (level.CurrentZoneNeedBalls > 0) level.BallHitted();
        Assert.False(game.Data.BoyIsPlaying);

        Assert.True(game.Host.RunUntil(() => level.currentZone == 1, 60 * 8), "the zone waited for ever");
        Assert.All(ships, s => Assert.False(s.SceneObject.Exists));
        Assert.Contains(game.Host.Log.Warnings, w => w.Contains("left afloat", StringComparison.Ordinal));
    }

    [Fact]
    public void WhileTheQuotaIsNotMet_NoShipIsTouched()
    {
        using var game = PlayingLevel6();
        var zone = game.Level.CurrentPlayZone!;
        game.Host.RunSeconds(6f);
        // Proves the premise first: hits are still owed after the six seconds.
        Assert.True(game.Level.CurrentZoneNeedBalls > 0);
        Assert.All(zone.AliveTargets, s => Assert.False(s.IsSinking));
        Assert.DoesNotContain(game.Host.Log.Warnings, w => w.Contains("left afloat", StringComparison.Ordinal));
    }
}
