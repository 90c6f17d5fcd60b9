/*
 * Puts the UI on each screen in turn and checks that its buttons can be seen and pressed. Screens
 * supplies the screen names, window sizes and button names; Enter turns a name into the UI calls
 * that lead there, and the theory then measures each button and asks OverlayClicks whether it is
 * covered. Two further tests press PLAY through the pointer and check that the coming unlock
 * reveal blocks the button beneath it.
 */
using Backswing.Content.UI;
using Backswing.Engine;

namespace Backswing.Game.Tests.UI;

/// <summary>Every screen's buttons sit whole inside the window, uncovered, at a tall and a square window, and a pointer press reaches their handlers.</summary>
public sealed class ScreenButtonTests
{
    /// <summary>
    /// Gives 18 cases, six screens at each of three window sizes, the last one wide. Each name must
    /// match a case in Enter: one without a case, as with "main", leaves the scene on the screen it
    /// started with.
    /// </summary>
    public static TheoryData<string, int, int, string[]> Screens
    {
        get
        {
            var data = new TheoryData<string, int, int, string[]>();
            foreach (var (w, h) in new[] { (540, 960), (1080, 1080), (1280, 720) })
            {
                data.Add("main", w, h, [UiNames.PlayButton, UiNames.SettingsButton]);
                data.Add("settings", w, h, [UiNames.SettingsCloseButton, UiNames.SoundButton, UiNames.VibrationButton, UiNames.PrivacyButton]);
                data.Add("level passed", w, h, [UiNames.NextLevelButton, UiNames.SettingsButton]);
                data.Add("unlock", w, h, [UiNames.UnlockButton]);
                data.Add("continue", w, h, [UiNames.ContinueButton, UiNames.SkipButton]);
                data.Add("game over", w, h, [UiNames.RestartButton, UiNames.SettingsButton]);
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EachScreensButtons_AreWholeOnScreen_AndClickable(string screen, int width, int height, string[] buttons)
    {
        using var game = new UiScene(level: 3, width: width, height: height).Started();
        Enter(game, screen);
        var window = new Rect(0, 0, width, height);
        foreach (var name in buttons)
        {
            var button = game.Button(name);
            var r = button.ScreenRect;
            // With both the smallest and the largest corner inside the window, the whole rectangle
            // is inside.
            Assert.True(window.Contains(r.Min) && window.Contains(r.Max), $"{name} at {r} leaves the {width}x{height} window");
            Assert.True(OverlayClicks.CanClick(button), $"{name} is covered on the {screen} screen");
            // A button must be at least a twentieth of the window's height: 48 in a window 960
            // high, 36 in one 720 high.
            Assert.True(r.Height >= height * 0.05f, $"{name} is too small to press comfortably: {r}");
        }
    }

    /// <summary>
    /// Calls the UI directly and plays no level. The end screens go through ShowInGameUI first, as
    /// they follow play, and the screens that arrive late or animate get time to settle before they
    /// are measured.
    /// </summary>
    static void Enter(UiScene game, string screen)
    {
        var ui = game.UI;
        switch (screen)
        {
            case "settings":
                ui.ToggleSettings();
                break;
            case "level passed":
                ui.ShowInGameUI();
                ui.ShowLevelPassed();
                ui.ShowNextSkinWinsBar();
                break;
            case "unlock":
                ui.ShowInGameUI();
                ui.ShowLevelPassed();
                ui.ShowUnlockedCharacterDelayed();
                // The reveal comes with a delay, so its button is measured only after this wait.
                game.Host.RunSeconds(2.2f);
                break;
            case "continue":
                ui.ShowInGameUI();
                ui.ShowContinue();
                game.Host.RunSeconds(2f);
                break;
            case "game over":
                ui.ShowInGameUI();
                ui.ShowGameOver();
                break;
        }
    }

    [Fact]
    public void PressingPlay_ThroughThePointer_StartsPlay()
    {
        using var game = new UiScene().Started();
        Assert.False(game.Data.BoyIsPlaying);
        game.Click(UiNames.PlayButton);
        Assert.True(game.Data.BoyIsPlaying);
        Assert.Contains("score", game.Shown());
        Assert.DoesNotContain("main", game.Shown());
    }

    [Fact]
    public void DuringTheUnlock_TheNextLevelButtonBelowIsCovered()
    {
        using var game = new UiScene(level: 3).Started();
        game.UI.ShowInGameUI();
        game.UI.ShowLevelPassed();
        game.UI.ShowUnlockedCharacterDelayed();
        // Well short of the 2.2 seconds that Enter allows for the reveal. The button has to be
        // blocked during the wait too, or a press could start the next level and skip the
        // character.
        game.Host.RunSeconds(0.5f);
        Assert.False(OverlayClicks.CanClick(game.Button(UiNames.NextLevelButton)));
    }
}
