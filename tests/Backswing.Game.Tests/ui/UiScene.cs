using Backswing.Content;
using Backswing.Content.UI;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Player;
using Backswing.Game.UI;

namespace Backswing.Game.Tests.UI;

/// <summary>
/// The real game scene with its overlay in the headless host, over a fresh data folder whose
/// saved record is the one asked for. The first frame starts the controller, which loads the
/// course and shows the main screen.
/// </summary>
public sealed class UiScene : IDisposable
{
    readonly TempFolder folder = new();

    public UiScene(int level = 6, bool onBoardingPassed = true, int bestScore = 0, Action<GameData>? configure = null, int width = 540, int height = 960, string? cohort = null,
        SaveQueue? saves = null)
    {
        Host = new HeadlessHost(7, folder.Path, saves: saves);
        Host.Scene.ScreenSize = new System.Numerics.Vector2(width, height);
        GameScene.Build(Host.Scene, new GameSceneSettings
        {
            Cohort = cohort,
            AdPresenter = Ads,
            Configure = data =>
            {
                data.userData.level = level;
                data.userData.onBoardingPassed = onBoardingPassed;
                data.userData.bestScore = bestScore;
                configure?.Invoke(data);
            },
        });
        Data = Scene.FindObjectOfType<GameData>()!;
        UI = Scene.FindObjectOfType<GameUI>()!;
        Input = Scene.FindObjectOfType<GameInput>()!;
    }

    public HeadlessHost Host { get; }

    public Backswing.Game.Services.HeadlessAdPresenter Ads { get; } = new();

    public Scene Scene => Host.Scene;

    public GameData Data { get; }

    public GameUI UI { get; }

    public GameInput Input { get; }

    /// <summary>Runs the first frame: the controller loads the level and shows the main screen.</summary>
    public UiScene Started()
    {
        Host.RunFrame();
        return this;
    }

    /// <summary>The names of the tabs now shown, as a player would list them.</summary>
    public SortedSet<string> Shown()
    {
        var ui = UI;
        var shown = new SortedSet<string>();
        void Add(string name, SceneObject? tab)
        {
            if (tab is { ActiveInHierarchy: true }) shown.Add(name);
        }
        Add("level bar", ui.levelProgressUI?.levelProgressTab);
        Add("level bar", ui.levelProgressUI?.levelProgressEasyTab);
        Add("onboarding bar", ui.onBoardingBar?.onBoardingBarTab);
        Add("main", ui.mainUI?.mainTab);
        Add("best", ui.bestScoreUI?.bestScoreTab);
        Add("score", ui.scoreUI?.scoreTab);
        Add("perfects", ui.perfectScoringUI?.perfectTab);
        Add("hint", ui.onBoardingUI?.onBoarding);
        Add("level passed", ui.levelPassedUI?.levelPassedTab);
        Add("next character", ui.nextCharacterBarUI?.nextCharacterTab);
        Add("unlock", ui.unlockedCharacterScreenUI?.preUnlockCharacterScreenUI);
        Add("unlock", ui.unlockedCharacterScreenUI?.unlockedCharacterScteenUI);
        Add("continue", ui.gameOverUI?.continueTab);
        Add("game over", ui.gameOverUI?.gameOverTab);
        Add("settings button", ui.settingsUI?.mainSettingsTab);
        Add("settings panel", ui.settingsUI?.settingsTab);
        return shown;
    }

    public UiButton Button(string name) =>
        OverlayClicks.FindButton(Scene, name) ?? throw new InvalidOperationException($"no shown button named '{name}'");

    /// <summary>Clicks a shown button through the pointer, as a player does; fails if something covers it.</summary>
    public void Click(string name) => Assert.True(Host.ClickButton(Button(name)), $"'{name}' could not be clicked");

    public void Dispose() => folder.Dispose();
}
