using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>
/// The one way the game flow changes what the overlay shows. The screen controller fills in
/// every screen change; until then each call below leaves the overlay as it is.
/// </summary>
public class GameUI : Component
{
    public LevelProgressUI? levelProgressUI;
    public OnBoardingBar? onBoardingBar;
    public ScoreUI? scoreUI;
    public PerfectScoringUI? perfectScoringUI;

    public LevelProgressUI? LevelProgressUI => levelProgressUI;
    public OnBoardingBar? OnBoardingBar => onBoardingBar;
    public ScoreUI? ScoreUI => scoreUI;
    public PerfectScoringUI? PerfectScoringUI => perfectScoringUI;

    // The screen controller fills in each of these screen changes.
    public void ShowMainScreen() { }
    public void ShowInGameUI() { }
    public void ShowLevelPassed() { }
    public void ShowContinue() { }
    public void ShowGameOver() { }
    public void NewRecord() { }
    public void Flash() { }
    public void UpdateButtons() { }
    public void ToggleSettings() { }
    public void ShowUnlockedCharacterDelayed() { }
    public void ShowNextSkinWinsBar() { }
}
