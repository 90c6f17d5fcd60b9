using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>
/// The vibration toggle: its icon takes the on or off picture and its backing the on or off
/// colour, following the saved vibration setting each time it is shown and after each toggle.
/// </summary>
public class VibrationButton : SettingToggle
{
    public UiImage? vibrationImage;
    public UiImage? vibrationImageColor;
    public Color vibrationOnColor = Color.White;
    public Color vibrationOffColor = Color.Gray;
    public Sprite? vibrationOn;
    public Sprite? vibrationOff;

    /// <summary>A mark over the icon shown while vibration is off, since a buzzing phone alone reads as "on".</summary>
    public SceneObject? offMark;

    public override bool IsOn => gameData.Vibration;

    protected override void Paint(bool on)
    {
        if (vibrationImage != null) vibrationImage.Sprite = on ? vibrationOn : vibrationOff;
        if (vibrationImageColor != null) vibrationImageColor.Color = on ? vibrationOnColor : vibrationOffColor;
        UiSwitch.Set(offMark, !on);
    }
}
