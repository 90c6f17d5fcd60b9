using Backswing.Content.UI;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Core;
using Backswing.Game.Player;
using Backswing.Game.UI;

namespace Backswing;

/// <summary>
/// The screens the gallery draws, each in a typical state a player meets: the steps go through
/// the game's own buttons and flows, so a picture shows what the game really shows.
/// </summary>
internal static class GalleryShots
{
    public static IReadOnlyList<GalleryShot> All { get; } =
    [
        new("main", 6, s => s.Seconds(1.5f)),
        new("play", 6, Play),
        new("level-passed", 4, LevelPassed, d => d.userData.bestScore = 20),
        new("unlock", 3, Unlock),
        new("continue", 6, Continue, d => d.rewardedTimer = 0f),
        new("game-over", 6, GameOver, EndScreen),
        new("settings", 6, Settings),
        new("privacy", 6, Privacy),
        new("pause", 6, Pause),
        new("console", 6, Console),
        new("quit-question", 6, QuitQuestion),
        new("main-landscape", 6, s => s.Seconds(1.5f), Size: (1280, 720)),
        new("play-400x1000", 6, Play, Size: (400, 1000)),
        new("training-complete", 0, TrainingComplete, d => d.userData.onBoardingPassed = false),
        new("pause-over-continue", 6, PauseOverContinue, d => d.rewardedTimer = 0f),
        new("focus-lost-game-over", 6, FocusLostOnGameOver, EndScreen),
        new("settings-game-over", 6, SettingsOverGameOver, EndScreen),
        new("privacy-game-over", 6, PrivacyOverGameOver, EndScreen),
        new("level-passed-1280x720", 4, LevelPassed, d => d.userData.bestScore = 20, (1280, 720)),
        new("level-passed-400x1000", 4, LevelPassed, d => d.userData.bestScore = 20, (400, 1000)),
        new("game-over-1280x720", 6, GameOver, EndScreen, (1280, 720)),
        new("game-over-400x1000", 6, GameOver, EndScreen, (400, 1000)),
        new("pickup-bigbat", 6, PickUpLying),
        new("pickup-spin", 13, PickUpLying),
        new("pickup-clones", 18, PickUpLying),
        new("power-bigbat", 6, s => PowerRunning(s, PowerUpKind.SuperBit)),
        new("power-spin", 13, s => PowerRunning(s, PowerUpKind.SuperSpin)),
        new("power-clones", 18, s => PowerRunning(s, PowerUpKind.Clones)),
    ];

    /// <summary>The record of the end-screen shots: a best score the run beats, and the continue offered at once.</summary>
    static void EndScreen(GameData d)
    {
        d.rewardedTimer = 0f;
        d.userData.bestScore = 8;
    }

    /// <summary>Esc on the main screen: the question, with STAY leading.</summary>
    static void QuitQuestion(GalleryStage s)
    {
        s.Seconds(0.5f);
        Tap(s, Key.Escape);
        s.Seconds(0.5f);
    }

    /// <summary>P struck on the continue offer: no pause opens, the offer stays as it was.</summary>
    static void PauseOverContinue(GalleryStage s)
    {
        Continue(s);
        Tap(s, Key.P);
        s.Seconds(0.3f);
    }

    /// <summary>The window loses the focus on the game-over screen and gets it back: nothing opens over it.</summary>
    static void FocusLostOnGameOver(GalleryStage s)
    {
        GameOver(s);
        s.Scene.HasFocus = false;
        s.Seconds(1f);
        s.Scene.HasFocus = true;
        s.Seconds(0.5f);
    }

    static void SettingsOverGameOver(GalleryStage s)
    {
        GameOver(s);
        s.Click(UiNames.SettingsButton);
        s.Seconds(1f);
    }

    static void PrivacyOverGameOver(GalleryStage s)
    {
        SettingsOverGameOver(s);
        s.Click(UiNames.PrivacyButton);
        s.Seconds(1f);
    }

    static void Tap(GalleryStage s, Key key)
    {
        s.Keys.Press(key);
        s.Frames(1);
        s.Keys.Release(key);
        s.Frames(1);
    }

    /// <summary>The level's first pick-up on the zone beside the boy, the ships in place, nobody steering.</summary>
    static void PickUpLying(GalleryStage s)
    {
        s.Click(UiNames.PlayButton);
        s.Until(() => s.Data.TargetsReadyToShot && s.Scene.FindObjectsOfType<PowerUpBehavior>().Count > 0, 20f, "a pick-up on the zone");
        s.Seconds(0.5f);
    }

    /// <summary>The bot has walked into the level's first pick-up; a second later the power shows on the boy and on the display.</summary>
    static void PowerRunning(GalleryStage s, PowerUpKind kind)
    {
        Steer(s);
        s.Click(UiNames.PlayButton);
        s.Until(() => s.Data.Boy is { } boy && boy.IsPowerUpRunning(kind), 60f, "the boy taking his power-up");
        s.Seconds(1f);
    }

    /// <summary>Balls in flight, a score, a multiplier above one and a praise word still on screen (the bot leaves the pick-up alone: this shot is of the plain swing).</summary>
    static void Play(GalleryStage s)
    {
        var bot = Steer(s);
        bot.takesPickUps = false;
        s.Click(UiNames.PlayButton);
        s.Until(() => s.Data.perfect > 1 && s.Data.Score > 0 && PraiseShown(s) && BallsInFlight(s) >= 2, 240f, "a perfect hit with balls in flight");
        bot.Enabled = false;
    }

    /// <summary>The level played through by the bot to its last ship, then the level-passed screen with a new best.</summary>
    static void LevelPassed(GalleryStage s)
    {
        Steer(s);
        s.Click(UiNames.PlayButton);
        s.Until(() => s.Scene.FindObjectOfType<LevelPassedUI>()?.IsActive == true, 300f, "a passed level");
        s.Seconds(0.9f);
    }

    /// <summary>The training course, which starts by itself, played through to its end.</summary>
    static void TrainingComplete(GalleryStage s)
    {
        Steer(s);
        s.Until(() => s.Scene.FindObjectOfType<LevelPassedUI>()?.IsActive == true, 300f, "the training passed");
        s.Seconds(0.9f);
    }

    /// <summary>A level that unlocks a character, played through, up to the revealed character.</summary>
    static void Unlock(GalleryStage s)
    {
        Steer(s);
        s.Click(UiNames.PlayButton);
        s.Until(() => OverlayClicks.FindButton(s.Scene, UiNames.UnlockButton) is { } b && OverlayClicks.CanClick(b), 300f, "the unlock screen");
        s.Seconds(1.2f);
    }

    /// <summary>A boy who stands still until the ships get him: the continue offer.</summary>
    static void Continue(GalleryStage s)
    {
        s.Click(UiNames.PlayButton);
        s.Until(() => s.Scene.FindObjectOfType<GameOverUI>()?.continueTab is { ActiveInHierarchy: true }, 300f, "the continue offer");
        s.Seconds(1f);
    }

    /// <summary>A run that beat the best score, then stood still until lost, with the offer declined.</summary>
    static void GameOver(GalleryStage s)
    {
        var bot = Steer(s);
        // A power on the boy would play for him once he stands still (the spin, the clones).
        bot.takesPickUps = false;
        s.Click(UiNames.PlayButton);
        s.Until(() => s.Data.Score > s.Data.BestScore, 240f, "a new best score");
        bot.Enabled = false;
        s.Finger.Release();
        s.Until(() => s.Scene.FindObjectOfType<GameOverUI>()?.continueTab is { ActiveInHierarchy: true }, 300f, "the continue offer");
        s.Until(() => OverlayClicks.FindButton(s.Scene, UiNames.SkipButton) is { } b && OverlayClicks.CanClick(b), 10f, "the skip button");
        s.Click(UiNames.SkipButton);
        s.Seconds(1.5f);
    }

    static void Settings(GalleryStage s)
    {
        s.Seconds(0.5f);
        s.Click(UiNames.SettingsButton);
        s.Seconds(1f);
    }

    static void Privacy(GalleryStage s)
    {
        Settings(s);
        s.Click(UiNames.PrivacyButton);
        s.Seconds(1f);
    }

    /// <summary>Esc in the middle of play: the world stands still under the pause panel, balls in the air.</summary>
    static void Pause(GalleryStage s)
    {
        var bot = Steer(s);
        s.Click(UiNames.PlayButton);
        s.Until(() => BallsInFlight(s) >= 2 && s.Data.Score > 0, 240f, "balls in flight");
        bot.Enabled = false;
        s.Finger.Release();
        s.Keys.Press(Key.Escape);
        s.Frames(1);
        s.Keys.Release(Key.Escape);
        s.Until(() => s.Scene.FindObjectOfType<PauseUI>()?.IsPaused == true, 2f, "the pause panel");
        s.Seconds(0.5f);
    }

    /// <summary>The tester's console opened with the backquote key over the main screen.</summary>
    static void Console(GalleryStage s)
    {
        s.Seconds(0.5f);
        s.Keys.Press(Key.Grave);
        s.Frames(1);
        s.Keys.Release(Key.Grave);
        s.Until(() => s.Scene.FindObjectOfType<Backswing.Game.Debug.DebugConsole>()?.IsOpen == true, 2f, "the console");
        s.Seconds(0.5f);
    }

    static AutoPlayer Steer(GalleryStage s) => s.Scene.Add(new SceneObject("Gallery steering")).AddComponent(new AutoPlayer());

    static bool PraiseShown(GalleryStage s) => s.Scene.FindObjectsOfType<FloatingPerfect>().Count > 0;

    static int BallsInFlight(GalleryStage s) => s.Scene.FindObjectOfType<BallSpawner>()?.balls.Count ?? 0;
}
