using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.UI;

namespace Backswing.Content.UI;

/// <summary>
/// Builds the whole overlay into a scene in one call: the canvas with GameUI and every tab, in
/// drawing order (the display over the field first, the flash last), the world objects the
/// screens use (fireworks, the showcase spot), and the showcase templates on GameData when the
/// scene left them empty.
/// </summary>
public static class GameOverlay
{
    /// <summary>
    /// Builds the overlay under the parent (the scene's root, still dormant) or straight into the
    /// scene when there is none. Buttons go to GameInput's handlers unless others are given.
    /// </summary>
    public static GameUI AddTo(Scene scene, SceneObject? parent = null, ScreenButtonHandlers? handlers = null, int[]? unlockLevels = null)
    {
        handlers ??= ScreenButtonHandlers.ForGameInput(scene);
        var data = scene.FindObjectOfType<GameData>();
        if (data != null) FillShowcases(data);
        var canvas = Ui.Canvas(UiNames.Canvas, parent);
        var world = parent ?? new SceneObject("Screen effects");
        var levels = unlockLevels ?? data?.skinUnlockOnLevel ?? new GameData().skinUnlockOnLevel;
        PelmoraGDPRPrivacyScreen? privacy = null;
        var levelProgress = HudLayout.LevelProgress(canvas);
        var onBoardingBar = HudLayout.OnBoarding(canvas);
        var score = HudLayout.Score(canvas);
        var best = HudLayout.BestScore(canvas);
        var lives = HudLayout.Lives(canvas);
        var powerUps = PowerUpHudLayout.Build(canvas);
        var floating = FloatingTextLayout.Layer(canvas);
        var onBoarding = OnBoardingHintLayout.Build(canvas);
        var main = MainScreenLayout.Build(canvas, handlers);
        HudLayout.LowerBestUnderTitle(best, main);
        var savingNotice = SavingNoticeLayout.Build(canvas, main);
        var levelPassed = LevelPassedLayout.Build(canvas, handlers, world);
        var nextCharacter = NextCharacterBarLayout.Build(canvas, levels);
        var gameOver = GameOverLayout.Build(canvas, handlers);
        var settings = SettingsLayout.Build(canvas, handlers, () => privacy?.Open());
        var unlock = UnlockScreenLayout.Build(canvas, handlers, world);
        var pause = PauseLayout.Build(canvas, settings);
        // The settings card is opened from the pause panel too, so it is drawn over it (and dims it,
        // the gear with the rest: a press there closes the card all the same). The question is
        // drawn over both, so nothing of the screen under it can be pressed while it asks.
        settings.settingsTab?.Transform.SetParent(UiStyle.Holder(canvas, "Settings card layer").Transform, false);
        pause.quitTab?.Transform.SetParent(UiStyle.Holder(canvas, "Question layer").Transform, false);
        privacy = PrivacyLayout.Build(canvas, scene);
        var flash = FlashLayout.Build(canvas);
        var gameUI = canvas.AddComponent<GameUI>(ui =>
        {
            ui.levelProgressUI = levelProgress;
            ui.onBoardingBar = onBoardingBar;
            ui.scoreUI = score;
            ui.bestScoreUI = best;
            ui.levelPassedUI = levelPassed;
            ui.gameOverUI = gameOver;
            ui.mainUI = main;
            ui.flashUI = flash;
            ui.onBoardingUI = onBoarding;
            ui.perfectScoringUI = floating;
            ui.settingsUI = settings;
            ui.nextCharacterBarUI = nextCharacter;
            ui.unlockedCharacterScreenUI = unlock;
            ui.livesUI = lives;
            ui.pauseUI = pause;
            ui.powerUpTimersUI = powerUps;
        });
        var screenRule = canvas.AddComponent<ScreenRule>(r =>
        {
            r.mainUI = main;
            r.gameOverUI = gameOver;
            r.levelPassedUI = levelPassed;
            r.unlockUI = unlock;
            r.pauseUI = pause;
            r.settingsUI = settings;
            r.privacy = privacy;
        });
        pause.screenRule = screenRule;
        savingNotice.screenRule = screenRule;
        if (parent == null)
        {
            scene.Add(world);
            scene.Add(canvas);
        }
        return gameUI;
    }

    /// <summary>The unlock screen's showcase models, unless the scene brought its own.</summary>
    static void FillShowcases(GameData data)
    {
        if (data.skins.Length == 0) data.skins = ShowcaseModels.Plain;
        if (data.skinsRounded.Length == 0) data.skinsRounded = ShowcaseModels.Rounded;
    }
}
