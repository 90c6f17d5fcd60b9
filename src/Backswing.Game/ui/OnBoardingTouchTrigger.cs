using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>Marks the part of the onboarding hint that stands for the finger; it carries no behaviour of its own.</summary>
public class OnBoardingTouchTrigger : Component
{
}
