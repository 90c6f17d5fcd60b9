using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>The privacy screen: what the game keeps and that it sends nothing. Its play button closes it; learn more swaps the summary for the details and back.</summary>
public class PelmoraGDPRPrivacyScreen : Component
{
    public UiButton? playBtn;
    public UiButton? learnMoreBtn;
    public SceneObject? details;

    /// <summary>What the details take the place of while they show; optional.</summary>
    public SceneObject? summary;

    public bool IsOpen => SceneObject.ActiveInHierarchy;

    public void Open()
    {
        UiSwitch.Hide(details);
        UiSwitch.Show(summary);
        SceneObject.SetActive(true);
    }

    public void Close() => SceneObject.SetActive(false);

    public void ToggleDetails()
    {
        var showDetails = !UiSwitch.IsShown(details);
        UiSwitch.Set(details, showDetails);
        UiSwitch.Set(summary, !showDetails);
    }
}
