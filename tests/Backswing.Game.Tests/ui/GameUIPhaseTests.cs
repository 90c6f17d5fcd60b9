/*
 * Drives the UI scene through its Show methods and compares the names that Shown returns with what
 * each phase should display. Enter brings a fresh scene into the phase under test, going through
 * play for all but the main screen. The later tests cover the passages between screens: a swap
 * with no frame run in between, a revive, and the delayed unlock, which can be asked for twice or
 * called off.
 */
using Backswing.Game.UI;

namespace Backswing.Game.Tests.UI;

/// <summary>What each phase of the game shows, with the default switches, and how the screens follow one another.</summary>
public sealed class GameUIPhaseTests
{
    /// <summary>
    /// The names stand in alphabetical order because the comparison with Shown is by position as
    /// well as by content.
    /// </summary>
    public static TheoryData<string, string[]> Phases => new()
    {
        { "main", ["best", "level bar", "main", "score", "settings button"] },
        { "play", ["hint", "level bar", "perfects", "score"] },
        { "level passed", ["best", "level bar", "level passed", "score", "settings button"] },
        { "continue", ["continue", "level bar", "score"] },
        { "game over", ["best", "game over", "level bar", "score", "settings button"] },
    };

    [Theory]
    [MemberData(nameof(Phases))]
    public void EachPhase_ShowsItsTabs_AndHidesTheRest(string phase, string[] expected)
    {
        // The best score has to be above zero, or the best panel would hide itself and the
        // expected lists would not match.
        using var game = new UiScene(bestScore: 40).Started();
        Enter(game, phase);
        Assert.Equal(expected, game.Shown());
    }

    /// <summary>Main is where the scene starts; the others are reached from play, once the steering hint has ended.</summary>
    static void Enter(UiScene game, string phase)
    {
        var ui = game.UI;
        if (phase == "main") return;
        ui.ShowInGameUI();
        if (phase == "play") return;
        // Six seconds outlast the hint, which OnBoardingHintTests finds gone after five, so "hint"
        // belongs only to the list for play.
        game.Host.RunSeconds(6f);
        switch (phase)
        {
            case "level passed": ui.ShowLevelPassed(); break;
            case "continue": ui.ShowContinue(); break;
            case "game over": ui.ShowGameOver(); break;
        }
    }

    [Fact]
    public void MainScreen_WithoutASavedBest_HidesTheBestPanel()
    {
        using var game = new UiScene(bestScore: 0).Started();
        Assert.DoesNotContain("best", game.Shown());
        Assert.Contains("main", game.Shown());
    }

    [Fact]
    public void OnBoardingCourse_NeverShowsTheMainTab_ButShowsItsBarOverPlay()
    {
        using var game = new UiScene(level: 1, onBoardingPassed: false).Started();
        var shown = game.Shown();
        Assert.DoesNotContain("main", shown);
        Assert.Contains("onboarding bar", shown);
        Assert.Contains("settings button", shown);
        Assert.Contains("score", shown);
    }

    /// <summary>
    /// No frame runs between ShowGameOver and the check, so the call itself must do the whole swap.
    /// The settings button is away during the offer and has to come back with the game over panel.
    /// </summary>
    [Fact]
    public void GameOverAfterContinue_SwapsThePanelsInOneStep()
    {
        using var game = new UiScene().Started();
        game.UI.ShowInGameUI();
        game.UI.ShowContinue();
        Assert.DoesNotContain("settings button", game.Shown());
        game.UI.ShowGameOver();
        var shown = game.Shown();
        Assert.Contains("game over", shown);
        Assert.DoesNotContain("continue", shown);
        Assert.Contains("settings button", shown);
    }

    [Fact]
    public void Revive_HidesBothTheContinueAndTheGameOverPanels()
    {
        using var game = new UiScene().Started();
        game.UI.ShowInGameUI();
        game.UI.ShowContinue();
        // Going back to play from the offer is what a revive looks like to the UI.
        game.UI.ShowInGameUI();
        var shown = game.Shown();
        Assert.DoesNotContain("continue", shown);
        Assert.DoesNotContain("game over", shown);
        Assert.Contains("score", shown);
    }

    /// <summary>
    /// The frames are counted from the second call. Had the first call's delay kept running, the
    /// screen would open about six frames earlier than the 12 or 13 expected, or open twice.
    /// </summary>
    [Fact]
    public void ShowUnlockedCharacterDelayed_CalledTwice_OpensOnce_ADelayAfterTheSecondCall()
    {
        using var game = new UiScene(level: 3).Started();
        var unlock = game.UI.unlockedCharacterScreenUI!;
        game.UI.ShowLevelPassed();
        game.UI.ShowUnlockedCharacterDelayed();
        game.Host.RunFrames(6);
        game.UI.ShowUnlockedCharacterDelayed();
        var opens = 0;
        var wasOpen = false;
        var openedAtFrame = -1;
        for (var frame = 1; frame <= 30; frame++)
        {
            game.Host.RunFrame();
            // Counts only the change from closed to open, so a screen that stays open is one
            // opening and one that closes and reopens is two.
            if (unlock.IsActive && !wasOpen)
            {
                opens++;
                openedAtFrame = frame;
            }
            wasOpen = unlock.IsActive;
        }
        Assert.Equal(1, opens);
        Assert.InRange(openedAtFrame, 12, 13);
    }

    [Fact]
    public void PlayStartingBeforeTheUnlockOpens_CallsTheUnlockOff()
    {
        using var game = new UiScene(level: 3).Started();
        game.UI.ShowLevelPassed();
        game.UI.ShowUnlockedCharacterDelayed();
        // Three frames are well short of the delay of about twelve, so play starts while the
        // unlock is still pending. The three seconds after it would reveal an unlock that was not
        // called off, and the null character shows that none was set up.
        game.Host.RunFrames(3);
        game.UI.ShowInGameUI();
        game.Host.RunSeconds(3f);
        Assert.DoesNotContain("unlock", game.Shown());
        Assert.Null(game.UI.unlockedCharacterScreenUI!.currentCharacter);
    }

    [Fact]
    public void DebugHideInGameUI_HidesEveryTab()
    {
        using var game = new UiScene(bestScore: 10).Started();
        game.UI.DEBUG_HideInGameUI();
        Assert.Empty(game.Shown());
    }
}
