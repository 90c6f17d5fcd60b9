using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>The onboarding course's progress bar: one stripe filled to the share of balls hit.</summary>
public class OnBoardingBar : Component
{
    public SceneObject? onBoardingBarTab;
    public UiImage? progressStripe;

    public void ActivateTab() => UiSwitch.Show(onBoardingBarTab);

    public void DeactivateTab() => UiSwitch.Hide(onBoardingBarTab);

    public void UpdateProgress(float percent)
    {
        if (progressStripe != null) progressStripe.FillAmount = percent;
    }
}
