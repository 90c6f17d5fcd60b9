/*
 * Drives the demo scene and its overlay on a headless host through the pointer, as a player would.
 * A click on the button must reach the scene's time scale, the status text, the vibration and the
 * sound; a press elsewhere must reach none of them.
 */
using Backswing;
using Backswing.Demo;
using Backswing.Engine;

namespace Backswing.Game.Tests.App;

public class DemoOverlayTests
{
    [Fact]
    public void TheDemoButton_ClickedThroughThePointer_SwitchesSlowMotion_WithATapAndAVibration()
    {
        var host = new HeadlessHost();
        DemoOverlay.Build(host.Scene, DemoScene.Build(host.Scene));
        host.RunFrame();
        var button = OverlayClicks.FindButton(host.Scene, DemoOverlay.ButtonName)!;
        var status = host.Scene.FindObjectByName("Status")!.GetComponent<UiText>()!;

        Assert.True(host.ClickButton(button));
        Assert.Equal(DemoOverlay.SlowTimeScale, host.Scene.Time.TimeScale);
        Assert.Equal("Slow motion", status.Text);
        Assert.Equal(1, host.Device.Vibrations);
        var played = Assert.Single(host.Audio.Played);
        Assert.True(played.Clip.Length > 0.05f);

        // The same button switches back, so the state after two clicks must equal the one at the
        // start, including the physics step checked below.
        Assert.True(host.ClickButton(button));
        Assert.Equal(1f, host.Scene.Time.TimeScale);
        Assert.Equal(0.02f, host.Scene.Time.FixedDeltaTime, 5);
    }

    [Fact]
    public void APressOutsideTheButton_LeavesTheDemoAlone()
    {
        var host = new HeadlessHost();
        DemoOverlay.Build(host.Scene, DemoScene.Build(host.Scene));
        host.Pointer.Press(new System.Numerics.Vector2(270, 480));
        // Press and release each get a frame of their own, so the scene sees both halves of a
        // click before the asserts.
        host.RunFrame();
        Assert.False(host.Scene.Pointer.OverUi);
        host.Pointer.Release();
        host.RunFrame();
        Assert.Equal(1f, host.Scene.Time.TimeScale);
        Assert.Empty(host.Audio.Played);
    }
}
