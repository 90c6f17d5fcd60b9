/*
 * Drives the level progress bar of a started UiScene and reads back its fill amounts, texts and
 * active tabs. A single stage index, currentStage, moves both layouts: NextStage completes a stage
 * and raises the index, UpdateProgress fills the stripe of the stage in play from the level's hit
 * counts, LevelPassed fills everything and ResetProgress empties it. The tests call these methods
 * directly, so the bar is checked without a course being played through.
 */
using Backswing.Engine;

namespace Backswing.Game.Tests.UI;

/// <summary>The level progress bar: its two layouts, its level numbers, and a stage index that may run past the end.</summary>
public sealed class LevelProgressTests
{
    /// <summary>
    /// The layout switches between levels 3 and 4. Just one of the two tabs may be active, and the
    /// numbers are read from the labels of that tab: level 3 shows 3 and 4 on the two-stage one.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void EarlyLevels_UseTheTwoStageLayout(int level, bool twoStages)
    {
        using var game = new UiScene(level: level).Started();
        var bar = game.UI.levelProgressUI!;
        Assert.Equal(twoStages, bar.levelProgressEasyTab!.ActiveSelf);
        Assert.Equal(!twoStages, bar.levelProgressTab!.ActiveSelf);
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), (twoStages ? bar.currentEasyLevelText : bar.currentLevelText)!.Text);
        Assert.Equal((level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), (twoStages ? bar.nextEasyLevelText : bar.nextLevelText)!.Text);
    }

    [Fact]
    public void NextStage_FillsTheStageDone_AndPastTheEndOnlyCounts()
    {
        using var game = new UiScene(level: 6).Started();
        var bar = game.UI.levelProgressUI!;
        bar.ResetProgress();
        bar.NextStage();
        Assert.Equal(1f, bar.progressStripes[0].FillAmount);
        Assert.Equal(1f, bar.progressPoints[0].FillAmount);
        Assert.Equal(0f, bar.progressStripes[1].FillAmount);
        // Two more calls bring the index to 3, with every stage of this course filled. The fourth
        // call raises it to 4 and must change no fill, nor may UpdateProgress fail on an index
        // beyond the arrays.
        bar.NextStage();
        bar.NextStage();
        var before = Fills(bar.progressStripes, bar.progressPoints);
        bar.NextStage();
        bar.UpdateProgress();
        Assert.Equal(4, bar.currentStage);
        Assert.Equal(before, Fills(bar.progressStripes, bar.progressPoints));
    }

    [Fact]
    public void TwoStageLayout_IsDrivenByTheSameStageIndex_AndLevelPassedFillsEverything()
    {
        using var game = new UiScene(level: 2).Started();
        var bar = game.UI.levelProgressUI!;
        bar.ResetProgress();
        // At level 2 the stage done is filled in the easy arrays and the normal ones stay at 0.
        // LevelPassed and ResetProgress, by contrast, also write to the arrays of the layout that
        // is hidden.
        bar.NextStage();
        Assert.Equal(1f, bar.progressEasyStripes[0].FillAmount);
        Assert.Equal(0f, bar.progressStripes[0].FillAmount);
        bar.LevelPassed();
        Assert.All(bar.progressStripes.Concat(bar.progressPoints).Concat(bar.progressEasyStripes).Concat(bar.progressEasyPoints), i => Assert.Equal(1f, i.FillAmount));
        bar.ResetProgress();
        Assert.All(bar.progressStripes.Concat(bar.progressEasyPoints), i => Assert.Equal(0f, i.FillAmount));
        Assert.Equal(0, bar.currentStage);
    }

    [Fact]
    public void UpdateProgress_FillsTheStripeOfTheZoneInPlay_ToItsShareOfHits()
    {
        using var game = new UiScene(level: 6).Started();
        game.Click(Backswing.Content.UI.UiNames.PlayButton);
        var bar = game.UI.levelProgressUI!;
        var level = game.Data.CurrentLevel!;
        // Half the needed hits must give a stripe filled to 0.5. The point stays at 0, as it fills
        // when the stage is completed and not by share.
        level.zoneBallsHitted[0] = level.zoneNeedBallsToHit[0] / 2;
        bar.UpdateProgress();
        Assert.Equal(0.5f, bar.progressStripes[0].FillAmount, 3);
        Assert.Equal(0f, bar.progressPoints[0].FillAmount);
        bar.NextStage();
        // Clearing the hits of a finished zone shows that UpdateProgress leaves earlier stripes
        // alone: worked out afresh, this one would drop from 1 to 0.
        level.zoneBallsHitted[0] = 0;
        bar.UpdateProgress();
        Assert.Equal(1f, bar.progressStripes[0].FillAmount);
    }

    /// <summary>
    /// Flattens the fills in array order into one snapshot, so that two states can be compared
    /// value by value.
    /// </summary>
    static float[] Fills(params UiImage[][] arrays) => [.. arrays.SelectMany(a => a).Select(i => i.FillAmount)];

    [Fact]
    public void TheNormalBar_HasAStagePerZoneOfTheCourseLoaded()
    {
        var zoneCounts = new HashSet<int>();
        // The course changes every few levels; these reach courses of two, three and four zones.
        for (var level = 6; level <= 38; level += 4)
        {
            using var game = new UiScene(level: level).Started();
            var bar = game.UI.levelProgressUI!;
            var zones = game.Data.CurrentLevel!.finalZone;
            zoneCounts.Add(zones);
            Assert.True(bar.levelProgressTab!.ActiveSelf, $"level {level}: the normal bar is hidden");
            // The stripe and point arrays must be those of the bar built for this number of zones,
            // and just one of the bars kept by zone count may be active.
            Assert.Equal(zones, bar.progressStripes.Length);
            Assert.Equal(zones, bar.progressPoints.Length);
            Assert.Single(bar.normalBarsByZones, b => b.tab!.ActiveSelf);
            Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), bar.currentLevelText!.Text);
        }
        // The courses of these levels cover every bar, so the test sees each of them in use.
        Assert.Equal([2, 3, 4], zoneCounts.Order());
    }
}
