using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.UI;

/// <summary>
/// The steering hint shown at every start of play; the hint object ends itself (see
/// OnBoardingHint). On the training course it comes back whenever the trainee has stood still
/// for a few seconds, so one who has not found the gesture yet is shown it again.
/// </summary>
public class OnBoardingUI : Component
{
    public SceneObject? onBoarding;

    /// <summary>Seconds standing still on the training course before the hint shows again.</summary>
    public float comeBackSeconds = 3f;

    GameData gameData = null!;

    public override void Awake() => gameData = Require<GameData>();

    public void ShowOnBoarding() => UiSwitch.Show(onBoarding);

    public override void Update()
    {
        if (onBoarding == null || onBoarding.ActiveSelf) return;
        if (gameData is not { isOnBoardingLevel: true, BoyIsPlaying: true, boyIsAlive: true } data) return;
        if (!DisplaySwitches.UiOn(data) || data.Boy is not { } boy || !boy.SceneObject.Exists) return;
        if (boy.StoodStillSeconds >= comeBackSeconds) ShowOnBoarding();
    }
}
