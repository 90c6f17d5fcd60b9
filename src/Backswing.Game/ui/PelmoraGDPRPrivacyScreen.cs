using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>The privacy screen: what the game keeps and that it sends nothing. Its play button closes it; learn more shows the details.</summary>
public class PelmoraGDPRPrivacyScreen : Component
{
    public UiButton? playBtn;
    public UiButton? learnMoreBtn;
    public SceneObject? details;

    public bool IsOpen => SceneObject.ActiveInHierarchy;

    public void Open()
    {
        UiSwitch.Hide(details);
        SceneObject.SetActive(true);
    }

    public void Close() => SceneObject.SetActive(false);

    public void ToggleDetails() => UiSwitch.Set(details, !UiSwitch.IsShown(details));
}
