/*
 * Routes each turn of the game flow, such as play starting, a level passed or a game over, to the
 * tab components that draw it. Awake must have run first, because the gates and the skin countdown
 * read the GameData it finds. Where a screen takes the place of play, its method begins with
 * EndPause, from the other half of the class. The one thing that outlives a call is the delayed
 * character unlock: its routine is kept in a field, so that a new request or the start of play can
 * cancel it.
 */
using System.Collections;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.UI;

/// <summary>
/// The one way the game flow changes what the overlay shows. It keeps no screen state of its own:
/// each screen change shows and hides whole tabs in a fixed order, within the one call, gated by
/// the display switches of GameData.
/// </summary>
public partial class GameUI : Component
{
    public const float UnlockedCharacterTabDelay = 0.2f;

    public LevelProgressUI levelProgressUI = null!;
    public OnBoardingBar onBoardingBar = null!;
    public ScoreUI scoreUI = null!;
    public BestScoreUI bestScoreUI = null!;
    public LevelPassedUI levelPassedUI = null!;
    public GameOverUI gameOverUI = null!;
    public MainUI mainUI = null!;
    public FlashUI flashUI = null!;
    public OnBoardingUI onBoardingUI = null!;
    public PerfectScoringUI perfectScoringUI = null!;
    public SettingsUI settingsUI = null!;
    public NextCharacterBarUI nextCharacterBarUI = null!;
    public UnlockedCharacterScreenUI unlockedCharacterScreenUI = null!;
    public LivesUI livesUI = null!;
    public PauseUI pauseUI = null!;
    public PowerUpTimersUI powerUpTimersUI = null!;
    public GameData gameData = null!;
    public GameCore gameCore = null!;
    public Routine? showUnlockedCharacterTabDelayed;

    /// <summary>A character unlock is waiting to open or is on screen.</summary>
    public bool UnlockOnItsWay => showUnlockedCharacterTabDelayed is { IsRunning: true } || unlockedCharacterScreenUI.IsActive;

    public LevelProgressUI LevelProgressUI => levelProgressUI;
    public OnBoardingBar OnBoardingBar => onBoardingBar;
    public PerfectScoringUI PerfectScoringUI => perfectScoringUI;
    public ScoreUI ScoreUI => scoreUI;

    public override void Awake()
    {
        gameData = Require<GameData>();
        gameCore = Require<GameCore>();
        // The screens the game flow switches between: a template that left one out would leave
        // the player stuck where that screen should have come up.
        RequireSet(levelProgressUI, nameof(levelProgressUI));
        RequireSet(onBoardingBar, nameof(onBoardingBar));
        RequireSet(scoreUI, nameof(scoreUI));
        RequireSet(bestScoreUI, nameof(bestScoreUI));
        RequireSet(levelPassedUI, nameof(levelPassedUI));
        RequireSet(gameOverUI, nameof(gameOverUI));
        RequireSet(mainUI, nameof(mainUI));
        RequireSet(flashUI, nameof(flashUI));
        RequireSet(onBoardingUI, nameof(onBoardingUI));
        RequireSet(perfectScoringUI, nameof(perfectScoringUI));
        RequireSet(settingsUI, nameof(settingsUI));
        RequireSet(nextCharacterBarUI, nameof(nextCharacterBarUI));
        RequireSet(unlockedCharacterScreenUI, nameof(unlockedCharacterScreenUI));
        RequireSet(livesUI, nameof(livesUI));
        RequireSet(pauseUI, nameof(pauseUI));
        RequireSet(powerUpTimersUI, nameof(powerUpTimersUI));
    }

    /// <summary>
    /// A switch flipped while a screen is up reaches this class only at its next call; the
    /// DEBUG_Hide methods take down what is already shown.
    /// </summary>
    bool UiOn => DisplaySwitches.UiOn(gameData);

    bool ScoreOn => DisplaySwitches.ScoreOn(gameData);

    bool LevelBarOn => DisplaySwitches.LevelBarOn(gameData);

    bool PerfectLayerOn => DisplaySwitches.PerfectLayerOn(gameData);

    public void ShowMainScreen()
    {
        EndPause();
        livesUI.DeactivateTab();
        powerUpTimersUI.DeactivateTab();
        // ActivateTab picks the two-stage or the normal layout from gameData.isEasyLevel2Stages,
        // so the level's data has to be in place before this call.
        if (LevelBarOn) levelProgressUI.ActivateTab();
        if (!gameData.isOnBoardingLevel) mainUI.ActivateTab();
        if (ScoreOn)
        {
            bestScoreUI.ActivateTab();
            bestScoreUI.ShowBestScore();
        }
        gameOverUI.DeactivateTab();
        levelPassedUI.DeactivateTab();
        settingsUI.ActivateMainTab();
        if (UiOn) nextCharacterBarUI.DeactivateTab();
    }

    /// <summary>Play starts: the display over the field, every screen panel away. A delayed unlock still pending is called off too.</summary>
    public void ShowInGameUI()
    {
        // Without this, an unlock requested less than 0.2 seconds before play starts would open
        // its screen over the field.
        StopUnlockedCharacterDelay();
        if (UiOn) onBoardingUI.ShowOnBoarding();
        if (ScoreOn) scoreUI.ActivateTab();
        // LivesUI itself declines to show on the training course, so no check for that is needed
        // here.
        if (UiOn) livesUI.ActivateTab();
        if (UiOn) powerUpTimersUI.ActivateTab();
        // The panels are hidden without a gate, so one left up when a switch was turned off still
        // closes.
        bestScoreUI.DeactivateTab();
        mainUI.DeactivateTab();
        levelPassedUI.DeactivateTab();
        gameOverUI.DeactivateTab();
        if (PerfectLayerOn) perfectScoringUI.ActivateTab();
        nextCharacterBarUI.DeactivateTab();
        unlockedCharacterScreenUI.DeactivateTab();
        settingsUI.DeactivateTab();
    }

    public void ShowLevelPassed()
    {
        EndPause();
        // The training's progress bar is play's: the passed screen's button takes its place.
        onBoardingBar.DeactivateTab();
        livesUI.DeactivateTab();
        powerUpTimersUI.DeactivateTab();
        settingsUI.ActivateMainTab();
        if (ScoreOn)
        {
            scoreUI.UpdateScore();
            scoreUI.HidePerfect();
        }
        if (LevelBarOn) levelProgressUI.LevelPassed();
        if (ScoreOn) bestScoreUI.ActivateTab();
        levelPassedUI.ActivateTab();
        if (UiOn) perfectScoringUI.DeactivateTab();
    }

    public void ShowContinue()
    {
        EndPause();
        livesUI.DeactivateTab();
        powerUpTimersUI.DeactivateTab();
        if (ScoreOn) scoreUI.HidePerfect();
        gameOverUI.ActivateContinueTab();
        perfectScoringUI.DeactivateTab();
    }

    public void ShowGameOver()
    {
        EndPause();
        livesUI.DeactivateTab();
        powerUpTimersUI.DeactivateTab();
        settingsUI.ActivateMainTab();
        if (ScoreOn)
        {
            scoreUI.HidePerfect();
            bestScoreUI.ActivateTab();
        }
        // Hides the continue offer as it shows the restart panel, so a skipped offer needs no
        // closing of its own.
        gameOverUI.ActivateGameOverTab();
        perfectScoringUI.DeactivateTab();
    }

    public void NewRecord()
    {
        if (!ScoreOn) return;
        scoreUI.NewRecord();
        bestScoreUI.ShowNewRecord();
    }

    public void ShowNextSkinWinsBar()
    {
        if (!UiOn) return;
        var next = gameData.NextSkinOn;
        var previous = gameData.PreviousSkinWasAt;
        var level = gameData.Level;
        // This has to precede ShowPoints: it resets and hides every row, so in the other order it
        // would blank the row just chosen.
        nextCharacterBarUI.ActivateTab();
        // The arguments are the row to use, the point in it to animate and the wins still needed.
        // With the previous skin at 5, the next at 10 and the level at 7 they are 3, 1 and 3: the
        // caption first reads 4, then 3 once BarArrived runs. A gap of 1 gives row -1, for which
        // no points are drawn.
        nextCharacterBarUI.ShowPoints(next - previous - 2, level - previous - 1, next - level);
    }

    public void ShowUnlockedCharacterDelayed()
    {
        // The field holds only the latest routine, so an earlier one left running could no longer
        // be cancelled and would open the screen at its own time.
        StopUnlockedCharacterDelay();
        showUnlockedCharacterTabDelayed = StartRoutine(ShowUnlockedCharacterTabDelayed());
    }

    IEnumerator ShowUnlockedCharacterTabDelayed()
    {
        yield return Wait.Seconds(UnlockedCharacterTabDelay);
        // Cleared before the screen opens, so from here UnlockOnItsWay rests on the screen's own
        // IsActive and a later stop finds no finished routine to act on.
        showUnlockedCharacterTabDelayed = null;
        ShowUnlockedCharacterTab();
    }

    public void ShowUnlockedCharacterTab() => unlockedCharacterScreenUI.ActivateTab();

    public void DeactivateLevelPassed() => levelPassedUI.DeactivateTab();

    public void Flash() => flashUI.Flash();

    public void UpdateButtons() => settingsUI.UpdateButtonsButton();

    public void ToggleSettings() => settingsUI.SettingsButton();

    public void HideSettings() => settingsUI.DeactivateTab();

    void StopUnlockedCharacterDelay()
    {
        StopRoutine(showUnlockedCharacterTabDelayed);
        showUnlockedCharacterTabDelayed = null;
    }
}
