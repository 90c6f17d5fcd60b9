/*
 * Opens the countdown bar at chosen levels and checks which row, caption and points it lights,
 * before and after its animation. The row depends on the gap between the two unlock levels around
 * the level passed, and the points on how far into that gap the level lies. The bar opens with the
 * count from before this win, then lowers it by one and lights one more point.
 */
using Backswing.Game.UI;

namespace Backswing.Game.Tests.UI;

/// <summary>The countdown to the next character after a level that unlocks nothing, with the worked examples of the unlock table 0, 1, 3, 6, 10, 15, 20, 25.</summary>
public sealed class NextCharacterBarTests
{
    /// <summary>
    /// Level 4 lies between the unlocks at 3 and 6. The gap of 3 picks row 3 - 2 = 1, the point is
    /// 4 - 3 - 1 = 0, and the count falls from 3 to 6 - 4 = 2. Level 14 lies between 10 and 15: row
    /// 3, point 3, and a count from 2 to 1. Caption 0 goes with one win left, caption 1 with more.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 1, 0, "3", "2")]
    [InlineData(14, 3, 0, 3, "2", "1")]
    [InlineData(2, 0, 0, 0, "2", "1")]
    public void PassingALevel_ShowsItsRow_ThenCountsDownAndLightsItsPointOnArrival(int level, int row, int caption, int point, string before, string after)
    {
        using var game = new UiScene(level: level).Started();
        game.UI.ShowLevelPassed();
        game.UI.ShowNextSkinWinsBar();
        var bar = game.UI.nextCharacterBarUI!;
        Assert.True(bar.IsActive);
        for (var i = 0; i < bar.pointsBars.Length; i++) Assert.Equal(i == row, bar.pointsBars[i].SceneObject.ActiveSelf);
        var points = bar.pointsBars[row].points;
        // Until the animation arrives, only the points of earlier levels are lit. The level just
        // passed joins them afterwards, hence < here and <= below.
        Assert.Equal(Enumerable.Range(0, points.Length).Select(i => i < point).ToArray(), points.Select(p => p.SceneObject.ActiveSelf).ToArray());
        Assert.True(bar.needWin[caption].SceneObject.ActiveSelf);
        Assert.False(bar.needWin[1 - caption].SceneObject.ActiveSelf);
        Assert.True(bar.newCharacterInXWins[caption].ActiveSelf);
        Assert.False(bar.newCharacterInXWins[1 - caption].ActiveSelf);
        Assert.Equal(before, bar.needWin[caption].Text);
        game.Host.RunSeconds(AnimationHelperNextSkinBar.EntranceSeconds + AnimationHelperNextSkinBar.SettleSeconds + 0.1f);
        Assert.Equal(after, bar.needWin[caption].Text);
        Assert.Equal(Enumerable.Range(0, points.Length).Select(i => i <= point).ToArray(), points.Select(p => p.SceneObject.ActiveSelf).ToArray());
    }

    [Fact]
    public void TheCountPulses_AndSettlesBackToItsSize()
    {
        using var game = new UiScene(level: 4).Started();
        game.UI.ShowNextSkinWinsBar();
        var bar = game.UI.nextCharacterBarUI!;
        var count = bar.needWin[1].Transform;
        var peak = 0f;
        for (var i = 0; i < 120; i++)
        {
            game.Host.RunFrame();
            // The peak is sampled once a frame and may miss the exact top, so it is compared to
            // two decimals.
            peak = MathF.Max(peak, count.LocalScale.X);
        }
        Assert.Equal(bar.needLevelsTextEnlargeModifier, peak, 2);
        Assert.Equal(1f, count.LocalScale.X, 3);
    }

    [Fact]
    public void ActivatePointsTill_AtOrPastTheEnd_LightsNothing()
    {
        using var game = new UiScene(level: 4).Started();
        game.UI.ShowNextSkinWinsBar();
        var row = game.UI.nextCharacterBarUI!.pointsBars[1];
        row.ResetPoints();
        // The points count from zero, so the length is the first index past the end. It must light
        // no point at all, rather than the whole row.
        row.ActivatePointsTill(row.points.Length);
        Assert.All(row.points, p => Assert.False(p.SceneObject.ActiveSelf));
    }

    [Fact]
    public void EveryGapOfTheUnlockTable_HasARowWithAPointPerLevelBetween()
    {
        using var game = new UiScene().Started();
        var bar = game.UI.nextCharacterBarUI!;
        var unlocks = game.Data.skinUnlockOnLevel;
        for (var j = 1; j < unlocks.Length; j++)
        {
            var gap = unlocks[j] - unlocks[j - 1];
            // A gap of 1, as from 0 to 1, has no level in between and so needs no row. A gap of 5
            // needs row 3 with four points.
            if (gap < 2) continue;
            Assert.Equal(gap - 1, bar.pointsBars[gap - 2].points.Length);
        }
    }

    [Fact]
    public void MainScreenAndPlay_HideTheBar()
    {
        using var game = new UiScene(level: 4).Started();
        game.UI.ShowNextSkinWinsBar();
        game.UI.ShowInGameUI();
        Assert.False(game.UI.nextCharacterBarUI!.IsActive);
        // The bar is shown again so that ShowMainScreen has something to hide.
        game.UI.ShowNextSkinWinsBar();
        game.UI.ShowMainScreen();
        Assert.False(game.UI.nextCharacterBarUI.IsActive);
    }
}
