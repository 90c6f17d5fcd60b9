using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.UI;

/// <summary>
/// A toggle of the settings panel whose look follows one saved setting: it is painted each time
/// it is shown and after each press (through SettingsUI), and a hidden toggle waits to be shown.
/// </summary>
public abstract class SettingToggle : Component
{
    protected GameData gameData = null!;

    /// <summary>The ON or OFF beside the toggle, so the card reads without decoding its pictures; optional.</summary>
    public ToggleState? state;

    /// <summary>The setting the toggle shows, as saved now.</summary>
    public abstract bool IsOn { get; }

    public override void Awake() => gameData = Require<GameData>();

    public override void OnEnable() => UpdateButton();

    public void UpdateButton()
    {
        if (!IsActiveAndEnabled) return;
        Paint(IsOn);
        ShowState();
    }

    /// <summary>The word beside the toggle: ON or OFF as saved.</summary>
    protected virtual void ShowState() => state?.Show(IsOn);

    protected abstract void Paint(bool on);
}
