/*
 * Sets values in the game data, calls the panel's update method and reads the texts back, since
 * the panels take their numbers from the data when told to. The later tests cover what is visible:
 * the record line replacing the score lines, the best panel hiding without a saved best, and the
 * position of the best pill in tall and wide windows.
 */
namespace Backswing.Game.Tests.UI;

/// <summary>The texts of the score, multiplier and best-score panels.</summary>
public sealed class ScorePanelTests
{
    [Theory]
    [InlineData(0, "", "0")]
    [InlineData(7, "7", "7")]
    [InlineData(12345, "12345", "12345")]
    public void ScoreLine_IsEmptyAtZero_WhileTheRecordLineAlwaysShowsTheNumber(int score, string line, string record)
    {
        using var game = new UiScene().Started();
        game.Data.Score = score;
        var panel = game.UI.scoreUI!;
        panel.UpdateScore();
        Assert.Equal(line, panel.levelScore!.Text);
        Assert.Equal(record, panel.newRecordScore!.Text);
    }

    [Theory]
    [InlineData(1, "")]
    [InlineData(2, "x2")]
    [InlineData(11, "x11")]
    public void Multiplier_IsEmptyAtOne(int perfect, string expected)
    {
        using var game = new UiScene().Started();
        game.Data.Perfect = perfect;
        game.UI.scoreUI!.UpdatePerfect();
        Assert.Equal(expected, game.UI.scoreUI.perfectMod!.Text);
        // Hiding the multiplier empties its text, even though the data still holds a multiplier
        // above one.
        game.UI.scoreUI.HidePerfect();
        Assert.Equal("", game.UI.scoreUI.perfectMod.Text);
    }

    [Fact]
    public void NewRecord_SwapsTheScoreLinesForTheRecordLine_OnBothPanels()
    {
        using var game = new UiScene(bestScore: 5).Started();
        game.UI.ShowInGameUI();
        game.Data.Score = 9;
        game.UI.NewRecord();
        var score = game.UI.scoreUI!;
        Assert.False(score.scoreText!.ActiveSelf);
        Assert.False(score.perfectText!.ActiveSelf);
        Assert.True(score.newRecordText!.ActiveSelf);
        Assert.Equal("9", score.newRecordScore!.Text);
        var best = game.UI.bestScoreUI!;
        Assert.True(best.newRecordObj!.ActiveSelf);
        Assert.False(best.bestScoreObj!.ActiveSelf);
        // The record state lasts until the next start of play, which must bring the normal score
        // lines back.
        game.UI.ShowInGameUI();
        Assert.True(score.scoreText.ActiveSelf);
        Assert.False(score.newRecordText.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false, "")]
    [InlineData(250, true, "250")]
    public void BestPanel_ShowsASavedBestAboveZero_AndHidesItselfOtherwise(int best, bool shown, string text)
    {
        using var game = new UiScene(bestScore: best).Started();
        var panel = game.UI.bestScoreUI!;
        panel.ActivateTab();
        Assert.Equal(shown, panel.bestScoreTab!.ActiveSelf);
        if (shown)
        {
            Assert.Equal(text, panel.bestScoreText!.Text);
            // Checked through the hierarchy, because the object may be active itself while a
            // parent hides it.
            Assert.True(panel.bestScoreObj!.ActiveInHierarchy);
            Assert.False(panel.newRecordObj!.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(1280, 720, false)]
    public void BestPill_GoesUnderTheTitleOnTheMainScreenOfATallWindow_AndBackOnTheOtherScreens(int width, int height, bool lowered)
    {
        using var game = new UiScene(bestScore: 250, width: width, height: height).Started();
        var pill = game.UI.bestScoreUI!.bestScoreObj!.GetComponent<Backswing.Engine.UiRect>()!;
        game.Host.RunFrame();
        // Taken before leaving the main screen, since the same pill moves when another screen
        // opens.
        var onMain = pill.ScreenRect.Center.Y;
        game.Click(Backswing.Content.UI.UiNames.PlayButton);
        game.UI.ShowLevelPassed();
        game.Host.RunFrame();
        var onLevelPassed = pill.ScreenRect.Center.Y;
        // Screen Y grows downwards, so a lowered pill has the larger Y, here by more than 100
        // pixels. In the wide window, the two positions must agree.
        Assert.Equal(lowered, onMain > onLevelPassed + 100);
        if (!lowered) Assert.Equal(onLevelPassed, onMain, 1);
    }
}
