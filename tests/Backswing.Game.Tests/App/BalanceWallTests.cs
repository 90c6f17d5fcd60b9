using Backswing;

namespace Backswing.Game.Tests.App;

/// <summary>
/// The report's wall check: a level's own pass rate moves in whole seeds, so a curve that falls
/// gently shows big steps level by level that pooling five levels a side smooths out, while a
/// real wall (the rate falling off at one level and staying down) shows in both.
/// </summary>
public sealed class BalanceWallTests
{
    const string Bot = "human:0.3";

    /// <summary>Five seeds a level, the given number of them passed.</summary>
    static List<BalanceRow> Played(params int[] passedPerLevel) =>
        [.. passedPerLevel.SelectMany((passed, i) => Enumerable.Range(1, 5).Select(seed =>
            new BalanceRow(i + 1, seed, Bot, seed <= passed, seed <= passed, 0, 60.0, 10, 5, 0, 20)))];

    [Theory]
    // A gentle fall from 5 seeds in 5 to 3, wobbling by a seed or two: 60 points at one level, 16 pooled.
    [InlineData(new[] { 5, 5, 4, 5, 5, 3, 5, 4, 4, 5, 2, 4, 4, 3, 4, 4, 3, 4, 3, 3 }, 60.0, 10, false)]
    // Every seed passes up to level 6 and none from level 7: a wall either way.
    [InlineData(new[] { 5, 5, 5, 5, 5, 5, 0, 0, 0, 0, 0, 0 }, 100.0, 6, true)]
    // Two seeds fewer from level 7 on: 40 points, a wall pooled too.
    [InlineData(new[] { 5, 5, 5, 5, 5, 5, 3, 3, 3, 3, 3, 3 }, 40.0, 6, true)]
    // Only the last level falls, by three seeds: 60 points at its own step, but no side of five
    // levels beyond it to pool, so the pooled check sees it a fifth as big, from level 15.
    [InlineData(new[] { 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 2 }, 60.0, 19, false)]
    public void ADrop_IsJudgedOnFiveLevelsASide(int[] passed, double ownDrop, int ownLevel, bool wall)
    {
        var rows = Played(passed);

        var own = BalanceBands.LargestDrop(rows, Bot, 1)!.Value;
        var pooled = BalanceBands.LargestDrop(rows, Bot, BalanceBands.WallWindow)!.Value;
        var text = BalanceBands.Walls(rows, [new BotPolicy(AutoplayMode.Human, 0.3f)]);

        Assert.Equal(ownDrop, own.Points, 6);
        Assert.Equal(ownLevel, own.Level);
        Assert.Equal(wall, pooled.Points > BalanceBands.WallPoints);
        Assert.Contains(wall ? ": a wall" : ": no wall", text);
    }

    [Fact]
    public void ABotNotHuman_OrASingleLevel_HasNoWallLine()
    {
        var rows = Played(5, 0);
        Assert.Equal("", BalanceBands.Walls(rows, [new BotPolicy(AutoplayMode.Sweep)]));
        Assert.Equal("", BalanceBands.Walls(Played(5), [new BotPolicy(AutoplayMode.Human, 0.3f)]));
    }
}
