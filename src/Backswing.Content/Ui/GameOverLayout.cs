/*
 * Builds two separate tabs under one holder, the game-over panel and the continue offer, and hands
 * both to a GameOverUI component on that holder. Each tab is laid out back to front, since later
 * elements draw over earlier ones. Button presses go out through the ScreenButtonHandlers passed
 * in, except that the watch-video press first goes through the tab's own ContinueTabScript to stop
 * the countdown.
 */
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.UI;

namespace Backswing.Content.UI;

/// <summary>
/// The game-over panel with its restart button and the continue offer: a draining ring with the
/// seconds left, the watch-video button, and the skip button that shows up late.
/// </summary>
public static class GameOverLayout
{
    public static GameOverUI Build(SceneObject canvas, ScreenButtonHandlers handlers)
    {
        var holder = UiStyle.Holder(canvas, "GameOverUI");
        var gameOver = GameOverTab(holder, handlers);
        var continueTab = ContinueTab(holder, handlers);
        return holder.AddComponent<GameOverUI>(g =>
        {
            g.gameOverTab = gameOver;
            g.continueTab = continueTab;
        });
    }

    /// <summary>
    /// Returns the outer tab, not the shifted group inside it, so GameOverUI holds the object that
    /// contains everything.
    /// </summary>
    static SceneObject GameOverTab(SceneObject holder, ScreenButtonHandlers handlers)
    {
        var shown = UiStyle.Tab(holder, "Game over tab");
        // The panel and the button go beside the boy in a wide window, so he stays in sight; in a
        // tall one the button sits low, under him.
        var tab = Ui.Stretched(shown, "Game over group");
        // The same 940 as the backing panel's width below, the widest element of the group; change
        // the two together.
        tab.AddComponent<WideSideShift>(w => w.contentWidth = 940f);
        UiStyle.Panel(tab, "Backing", UiStyle.Centre, new Vector2(0, 200), new Vector2(940, 330), UiPalette.Panel, 0.4f).RaycastTarget = false;
        var title = UiStyle.Label(tab, "Title", UiTexts.GameOver, UiStyle.Centre, new Vector2(0, 240), new Vector2(900, 170), 140, UiPalette.Coral);
        title.OutlineWidth = 12;
        var words = UiStyle.Label(tab, "Words", UiTexts.OutOfLives, UiStyle.Centre, new Vector2(0, 110), new Vector2(900, 70), 50, UiPalette.TextSoft);
        // LevelCaption gets the same label with two wordings: one that leads on to the level, and
        // the plain one for onboarding.
        words.SceneObject.AddComponent<LevelCaption>(c =>
        {
            c.text = words;
            c.levelWord = UiTexts.OutOfLives + " " + UiTexts.OnLevel;
            c.onBoardingWord = UiTexts.OutOfLives;
        });
        var restart = UiStyle.Button(tab, UiNames.RestartButton, UiTexts.TryAgain, UiStyle.Bottom, new Vector2(0, 270), new Vector2(680, 210), UiPalette.Orange, SpriteShape.Play);
        // Restart is looked up at the press, not while building; with none set the press does
        // nothing.
        restart.OnClick = () => handlers.Restart?.Invoke();
        UiStyle.Beat(restart);
        UiStyle.Main(restart);
        return shown;
    }

    static SceneObject ContinueTab(SceneObject holder, ScreenButtonHandlers handlers)
    {
        var tab = UiStyle.Tab(holder, "Continue tab");
        UiStyle.Backdrop(tab, "Backdrop");
        // Centred at 60 and 1100 tall, the panel spans -490 to 610, which holds the title (top
        // edge 580) and the skip button (bottom edge -475).
        UiStyle.Panel(tab, "Backing", UiStyle.Centre, new Vector2(0, 60), new Vector2(940, 1100), UiPalette.Panel, 0.2f).RaycastTarget = false;
        var title = UiStyle.Label(tab, "Title", UiTexts.Continue, UiStyle.Centre, new Vector2(0, 500), new Vector2(900, 160), 130, UiPalette.Gold);
        title.OutlineWidth = 11;
        UiStyle.Picture(tab, "Timer track", UiStyle.Centre, new Vector2(0, 200), new Vector2(330, 330), UiPalette.Track, new Sprite("timer ring", SpriteShape.Ring, Thickness: 0.22f));
        // Same place, size and ring shape as the track, and added after it, so the track shows
        // wherever the gold ring is not filled.
        var ring = UiStyle.Picture(tab, "Timer ring", UiStyle.Centre, new Vector2(0, 200), new Vector2(330, 330), UiPalette.Gold, new Sprite("timer ring", SpriteShape.Ring, Thickness: 0.22f));
        ring.FillMethod = FillMethod.Radial;
        var seconds = UiStyle.Label(tab, "Seconds left", "5", UiStyle.Centre, new Vector2(0, 200), new Vector2(240, 200), 150);
        var watch = UiStyle.Button(tab, UiNames.ContinueButton, UiTexts.WatchVideo, UiStyle.Centre, new Vector2(0, -150), new Vector2(700, 200), UiPalette.Go, SpriteShape.Play);
        UiStyle.Main(watch);
        UiStyle.Label(tab, "Words", UiTexts.KeepYourScore, UiStyle.Centre, new Vector2(0, -300), new Vector2(900, 64), 46, UiPalette.TextSoft);
        var skip = Ui.Button(tab, UiNames.SkipButton, UiTexts.NoThanks, UiStyle.Centre, new Vector2(0, -420), new Vector2(420, 110), UiPalette.Muted, null, Sprite.Pill);
        // Starts hidden; ContinueTabScript is given the object below as its skipButton.
        skip.SceneObject.SetActive(false);
        skip.OnClick = () => handlers.Skip?.Invoke();
        var script = tab.AddComponent<ContinueTabScript>(c =>
        {
            // Hands over the button's parent object when it has one, otherwise the button itself.
            c.continueButton = watch.Transform.Parent?.SceneObject ?? watch.SceneObject;
            c.skipButton = skip.SceneObject;
            c.continueTimerImage = ring;
            c.countdownText = seconds;
        });
        // Set only now because the press needs the script made above. The countdown is stopped
        // before the video handler runs, and stops even when no handler is set.
        watch.OnClick = () =>
        {
            script.StopCountdown();
            handlers.RewardedVideo?.Invoke();
        };
        return tab;
    }
}
