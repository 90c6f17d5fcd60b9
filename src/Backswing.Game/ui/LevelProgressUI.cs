using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>The level progress bar; the in-game display fills in its drawing.</summary>
public class LevelProgressUI : Component
{
    // The in-game display fills in each of these.
    public void ActivateTab() { }
    public void DeactivateTab() { }
    public void ResetProgress() { }
    public void UpdateProgress() { }
    public void NextStage() { }
    public void LevelPassed() { }
}
