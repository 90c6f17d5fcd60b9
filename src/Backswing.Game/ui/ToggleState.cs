using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>
/// The word beside a settings toggle that says whether it is on: a glance at the card reads each
/// setting without decoding its picture.
/// </summary>
public class ToggleState : Component
{
    public UiText? label;
    public string onText = "ON";
    public string offText = "OFF";
    public Color onColor = Color.White;
    public Color offColor = Color.Gray;

    public void Show(bool on) => Say(on ? onText : offText, on ? onColor : offColor);

    /// <summary>Another word in the place of ON or OFF, for a setting that is on but cannot act.</summary>
    public void Say(string text, Color color)
    {
        if (label == null) return;
        label.Text = text;
        label.Color = color;
    }
}
