/*
 * Checks UiToggle on a button: a click flips the value, shows the matching mark and reports the
 * change, while SetIsOnWithoutNotify changes value and marks silently. The toggle starts off, and
 * its reports are gathered in a list.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Overlay;

public class ToggleTests
{
    [Fact]
    public void AClickFlipsTheSwitchAndReportsIt_AShownValueReportsNothing()
    {
        var host = new HeadlessHost();
        var canvas = host.Scene.Add(Ui.Canvas("Canvas"));
        var button = Ui.Button(canvas, "Switch", "GOD MODE", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 120), Color.Gray);
        var mark = Ui.Text(button.SceneObject, "On", "ON", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 60), 40, Color.White);
        var offMark = Ui.Text(button.SceneObject, "Off", "OFF", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 60), 40, Color.White);
        var reported = new List<bool>();
        var toggle = button.SceneObject.AddComponent<UiToggle>(t =>
        {
            t.Mark = mark;
            t.OffMark = offMark;
            t.OnValueChanged = reported.Add;
        });
        host.RunFrame();
        Assert.True(host.ClickButton(button));
        Assert.True(toggle.IsOn);
        Assert.True(mark.Enabled);
        Assert.False(offMark.Enabled);
        Assert.True(host.ClickButton(button));
        // The second click has switched it off, so this call really changes the value. The list
        // still ends with that click's false, and the mark shows again.
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal([true, false], reported);
        Assert.True(mark.Enabled);
    }
}
