using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>The onboarding progress bar; the in-game display fills in its drawing.</summary>
public class OnBoardingBar : Component
{
    // The in-game display fills in each of these.
    public void ActivateTab() { }
    public void DeactivateTab() { }
    public void UpdateProgress(float percent) { }
}
