using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>
/// The privacy screen: what the game keeps and that it sends nothing. Its play button closes it;
/// learn more swaps the summary for the details, and while they show the same button says BACK
/// and swaps them back.
/// </summary>
public class PelmoraGDPRPrivacyScreen : Component
{
    public UiButton? playBtn;
    public UiButton? learnMoreBtn;
    public SceneObject? details;

    /// <summary>What the details take the place of while they show; optional.</summary>
    public SceneObject? summary;

    /// <summary>The learn-more button's caption and its two words; optional.</summary>
    public UiText? learnMoreLabel;
    public string learnMoreText = "LEARN MORE";
    public string backText = "BACK";

    public bool ShowsDetails => UiSwitch.IsShown(details);

    public bool IsOpen => SceneObject.ActiveInHierarchy;

    public void Open()
    {
        ShowDetails(false);
        SceneObject.SetActive(true);
    }

    public void Close() => SceneObject.SetActive(false);

    public void ToggleDetails() => ShowDetails(!ShowsDetails);

    void ShowDetails(bool shown)
    {
        UiSwitch.Set(details, shown);
        UiSwitch.Set(summary, !shown);
        if (learnMoreLabel != null) learnMoreLabel.Text = shown ? backText : learnMoreText;
    }
}
