/*
 * Lets the sweeping bot play a whole level through the host's own pointer, the one a finger would
 * use, and checks that the boy follows it to both ends of the sweep. The waits run in sequence, so
 * each turn must come after the one before it.
 */
using Backswing.Engine;
using Backswing.Game.Player;
using Backswing.Game.Tests.Course;

namespace Backswing.Game.Tests.Player;

/// <summary>The sweeping bot drags the finger left and right across the zone, as a new player does, and the level still ends.</summary>
public sealed class SweepPlayerTests
{
    [Fact]
    public void TheSweeper_WalksTheBoyFromSideToSide_ThroughTheFinger_AndTheLevelEnds()
    {
        using var game = new CourseScene(2, onBoardingPassed: true, seed: 3);
        var sweeper = game.Scene.Add(new SceneObject("Sweeper")).AddComponent(new SweepPlayer());
        game.Host.RunFrame();
        Assert.Same(game.Host.Pointer, sweeper.Finger);
        game.Input.PlayButtonPressed();

        var boy = () => game.Data.Boy!.Transform.Position.X;
        // The limits are in frames, 60 to the second: ten seconds for each crossing here, and
        // three minutes for the level to end by death or by passing.
        Assert.True(game.Host.RunUntil(() => boy() >= sweeper.sweepHalfWidth, 60 * 10), "the boy never reached the right end of the sweep");
        Assert.True(game.Host.RunUntil(() => boy() <= -sweeper.sweepHalfWidth, 60 * 10), "the boy never turned back to the left end");
        Assert.True(game.Host.RunUntil(() => boy() >= 0f, 60 * 10), "the boy never turned back again");
        Assert.InRange(game.Data.Boy!.StoodStillSeconds, 0f, 0.1f);
        Assert.True(game.Host.RunUntil(() => !game.Data.boyIsAlive || game.Core.Statistics.LevelsPassed > 0, 60 * 180), "a sweeping player neither lost nor passed in three minutes");
    }
}
