using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>
/// Shows the parts of a screen that fit the ad-tracking state. This desktop game never tracks
/// for advertising, so the not-tracking side is the one shown.
/// </summary>
public class AdTrackingConditionalUI : Component
{
    public const bool AdTrackingAllowed = false;

    public SceneObject[] objectsDisabledIfAdTracking = [];
    public SceneObject[] objectsDisabledIfNotAdTracking = [];

    public override void OnEnable()
    {
        foreach (var obj in objectsDisabledIfAdTracking) obj.SetActive(!AdTrackingAllowed);
        foreach (var obj in objectsDisabledIfNotAdTracking) obj.SetActive(AdTrackingAllowed);
    }
}
