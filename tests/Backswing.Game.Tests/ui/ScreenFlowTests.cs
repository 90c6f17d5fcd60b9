/*
 * Runs GameCore's level passed and game over flows and follows them through the screens. Each test
 * starts play with PLAY, calls LevelPassed or GameOver on the controller, then presses the buttons
 * that appear. The results are read from game.Shown(), which names the visible screens, and from
 * the level and playing state in game.Data. Time is run between steps because some screens come
 * late and new buttons ignore early presses.
 */
using Backswing.Content.UI;
using Backswing.Game.Core;

namespace Backswing.Game.Tests.UI;

/// <summary>The game controller's own flows through the screens, pressed with the pointer: a level passed, an unlock, a death with and without the continue.</summary>
public sealed class ScreenFlowTests
{
    [Fact]
    public void ALevelPassed_ShowsTheBar_AndNextLevelGoesStraightIntoPlay()
    {
        using var game = new UiScene(level: 4).Started();
        game.Click(UiNames.PlayButton);
        // Set before the level ends, so that the best score label has a known value to show.
        game.Data.Score = 25;
        game.Data.BoyIsPlaying = false;
        game.Scene.FindObjectOfType<GameCore>()!.LevelPassed();
        game.Host.RunFrame();
        // Compares the whole list, so a screen too many fails the test as surely as one missing.
        Assert.Equal(["best", "level bar", "level passed", "next character", "score", "settings button"], game.Shown());
        Assert.Equal("25", game.UI.bestScoreUI!.bestScoreText!.Text);
        Assert.Equal("LEVEL 4", game.UI.levelPassedUI!.levelPassedTab!.Find("Level passed group")!.Find("Level")!.GetComponent<Backswing.Engine.UiText>()!.Text);
        // A button just shown does not take a press at once, so the test lets a second pass before
        // clicking.
        game.Host.RunSeconds(1f);
        game.Click(UiNames.NextLevelButton);
        Assert.Equal(5, game.Data.Level);
        Assert.True(game.Data.BoyIsPlaying);
        Assert.DoesNotContain("level passed", game.Shown());
        Assert.DoesNotContain("next character", game.Shown());
        Assert.Equal("5", game.UI.levelProgressUI!.currentLevelText!.Text);
    }

    [Fact]
    public void AnUnlockLevel_RevealsTheCharacter_AndItsButtonLeadsOn()
    {
        using var game = new UiScene(level: 3).Started();
        game.Click(UiNames.PlayButton);
        game.Scene.FindObjectOfType<GameCore>()!.LevelPassed();
        game.Host.RunSeconds(2.2f);
        Assert.Contains("unlock", game.Shown());
        Assert.DoesNotContain("level passed", game.Shown());
        game.Click(UiNames.UnlockButton);
        // The unlock button itself moves the level from 3 to 4 and starts play; the next level
        // button is not pressed on this path.
        Assert.Equal(4, game.Data.Level);
        Assert.True(game.Data.BoyIsPlaying);
        Assert.DoesNotContain("unlock", game.Shown());
        // One frame is run before the search, which then has to find no CharacterName left over
        // from the reveal in the new level.
        game.Host.RunFrame();
        Assert.Empty(game.Scene.FindObjectsOfType<Backswing.Game.UI.CharacterName>());
    }

    [Fact]
    public void ADeathWithTheContinueOffered_SkipThenRestart()
    {
        // With this timer at zero the death leads to the continue offer, which both death tests
        // depend on.
        using var game = new UiScene(configure: d => d.rewardedTimer = 0f).Started();
        game.Click(UiNames.PlayButton);
        game.Scene.FindObjectOfType<GameCore>()!.GameOver();
        Assert.Contains("continue", game.Shown());
        game.Host.RunSeconds(2f);
        game.Click(UiNames.SkipButton);
        Assert.Contains("game over", game.Shown());
        // No level is given to the scene here, so the 6 in the sentence is the level UiScene
        // starts with by default.
        Assert.Equal("The ships got you on level 6", game.UI.gameOverUI!.gameOverTab!.Find("Game over group")!.Find("Words")!.GetComponent<Backswing.Engine.UiText>()!.Text);
        Assert.DoesNotContain("continue", game.Shown());
        game.Click(UiNames.RestartButton);
        Assert.True(game.Data.BoyIsPlaying);
        Assert.DoesNotContain("game over", game.Shown());
    }

    [Fact]
    public void WatchingTheVideo_RevivesTheBoy_AndHidesTheOffer()
    {
        using var game = new UiScene(configure: d => d.rewardedTimer = 0f).Started();
        game.Click(UiNames.PlayButton);
        game.Scene.FindObjectOfType<GameCore>()!.GameOver();
        game.Click(UiNames.ContinueButton);
        // Stops at the first check that finds the boy playing, and gives up after 600 frames.
        Assert.True(game.Host.RunUntil(() => game.Data.BoyIsPlaying, 60 * 10), "the boy was never revived");
        Assert.DoesNotContain("continue", game.Shown());
        Assert.DoesNotContain("game over", game.Shown());
    }
}
