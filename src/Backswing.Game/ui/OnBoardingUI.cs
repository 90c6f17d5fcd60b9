using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>The steering hint shown at every start of play; the hint object ends itself (see OnBoardingHint).</summary>
public class OnBoardingUI : Component
{
    public SceneObject? onBoarding;

    public void ShowOnBoarding() => UiSwitch.Show(onBoarding);
}
