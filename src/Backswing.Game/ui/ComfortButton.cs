using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.UI;

/// <summary>
/// A comfort toggle of the settings panel: its backing takes the on or off colour of its choice,
/// with a cross over the icon while it is off (GameCore.ComfortButton turns the choice over).
/// </summary>
public class ComfortButton : SettingToggle
{
    public ComfortSetting setting;
    public UiImage? backing;
    public Color onColor = Color.White;
    public Color offColor = Color.Gray;
    public SceneObject? offMark;

    public override bool IsOn => ComfortSettings.IsOn(Scene, setting);

    protected override void Paint(bool on)
    {
        if (backing != null) backing.Color = on ? onColor : offColor;
        UiSwitch.Set(offMark, !on);
    }
}
