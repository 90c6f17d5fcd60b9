using Backswing.Engine;
using Backswing.Game.Player;
using Backswing.Game.Tests.Course;

namespace Backswing.Game.Tests.Ballplay;

public class HitDeterminismTests
{
    /// <summary>
    /// Ninety seconds of the real level 8 with the bot at the bat, summed up as the counters, the
    /// score, the zones' counts, and every ball's pose and the boy's, bit for bit.
    /// </summary>
    static (string Summary, int Hits, int Zone) Run(int seed)
    {
        using var game = new CourseScene(8, onBoardingPassed: true, seed: seed);
        game.Scene.Add(new SceneObject("Bot")).AddComponent(new AutoPlayer { aimSpread = 1.2f });
        game.StartAndWaitForShips();
        game.Input.PlayButtonPressed();
        game.Host.RunSeconds(90f);
        var data = game.Data;
        var balls = game.Scene.FindObjectsOfType<Backswing.Game.Ballplay.Ball>()
            .Select(b => $"{b.Transform.Position.X:R},{b.Transform.Position.Y:R},{b.Transform.Position.Z:R}");
        var boy = data.Boy!.Transform.Position;
        var counts = $"{data.HitCount}/{data.PerfectHitCount}/{data.UserHitCount}/{data.Score}/{game.Level.currentZone}/{string.Join(",", game.Level.zoneBallsHitted)}";
        return ($"{counts}|{boy.X:R},{boy.Z:R}|{string.Join(";", balls)}", data.HitCount, game.Level.currentZone);
    }

    [Fact]
    public void TheSameSeed_GivesTheSameStrikes_Returns_AndScore()
    {
        var first = Run(3);

        // Enough play to compare: strikes, and a zone passed (Harbour's two zones ask 40 hits each before the rate).
        Assert.True(first.Hits >= 3 && first.Zone >= 1, $"only {first.Hits} strikes, zone {first.Zone}");
        Assert.Equal(first.Summary, Run(3).Summary);
        Assert.NotEqual(first.Summary, Run(4).Summary);
    }
}
