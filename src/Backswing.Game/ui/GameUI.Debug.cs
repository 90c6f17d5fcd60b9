namespace Backswing.Game.UI;

// What the tester's console hides when it switches a display off.
public partial class GameUI
{
    public void DEBUG_HidePerfects() => perfectScoringUI.DeactivateTab();

    public void DEBUG_HideScore()
    {
        scoreUI.DeactivateTab();
        bestScoreUI.DeactivateTab();
    }

    public void DEBUG_HideInGameUI()
    {
        scoreUI.DeactivateTab();
        bestScoreUI.DeactivateTab();
        mainUI.DeactivateTab();
        levelPassedUI.DeactivateTab();
        gameOverUI.DeactivateTab();
        perfectScoringUI.DeactivateTab();
        nextCharacterBarUI.DeactivateTab();
        unlockedCharacterScreenUI.DeactivateTab();
        settingsUI.DeactivateTab();
        levelProgressUI.DeactivateTab();
        livesUI.DeactivateTab();
        powerUpTimersUI.DeactivateTab();
    }

    /// <summary>
    /// The pause lives only over play: a screen that takes play's place (the tester's console
    /// can bring one while play is paused) takes the pause and its question away with it.
    /// </summary>
    void EndPause()
    {
        if (pauseUI.IsPaused || pauseUI.IsAskingToQuit) pauseUI.Resume();
    }
}
