using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>The settings button shown outside play and the small panel it opens and closes; every screen change closes the panel.</summary>
public class SettingsUI : Component
{
    public SceneObject mainSettingsTab = null!;
    public SceneObject settingsTab = null!;
    public SoundButton? soundButton;
    public VibrationButton? vibrationButton;
    public ComfortButton[] comfortButtons = [];
    public VolumeSteps? volumeSteps;

    /// <summary>The tabs it switches must be set on the template; a missing one would leave its screen never showing.</summary>
    public override void Awake()
    {
        RequireSet(mainSettingsTab, nameof(mainSettingsTab));
        RequireSet(settingsTab, nameof(settingsTab));
    }

    public bool IsButtonShown => UiSwitch.IsShown(mainSettingsTab);

    public bool IsPanelOpen => UiSwitch.IsShown(settingsTab);

    public void ActivateMainTab()
    {
        UiSwitch.Show(mainSettingsTab);
        DeactivateSettingsTab();
    }

    public void DeactivateTab()
    {
        DeactivateSettingsTab();
        UiSwitch.Hide(mainSettingsTab);
    }

    public void SettingsButton()
    {
        if (settingsTab is { ActiveSelf: true }) DeactivateSettingsTab();
        else ActivateSettingsTab();
    }

    public void ActivateSettingsTab() => UiSwitch.Show(settingsTab);

    public void DeactivateSettingsTab() => UiSwitch.Hide(settingsTab);

    /// <summary>Every toggle and the volume's bars follow their settings; the vibration toggle mirrors its setting as the sound toggle does.</summary>
    public void UpdateButtonsButton()
    {
        soundButton?.UpdateButton();
        vibrationButton?.UpdateButton();
        foreach (var comfort in comfortButtons) comfort.UpdateButton();
        volumeSteps?.UpdateButton();
    }
}
