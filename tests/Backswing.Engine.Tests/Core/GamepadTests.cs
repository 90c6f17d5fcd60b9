/*
 * Drives a scripted gamepad through a headless host and checks what the scene's own gamepad
 * reports. Input set on the host's pad becomes visible once a frame has run, so the tests follow a
 * set, run, assert rhythm. The last test builds a bare scene with no gamepad source instead.
 */
using Backswing.Engine;

namespace Backswing.Engine.Tests.Core;

public sealed class GamepadTests
{
    [Fact]
    public void AButton_IsPressedInOneFrame_HeldAfter_AndReleasedInTheFrameItGoesUp()
    {
        var host = new HeadlessHost();
        var pad = host.Scene.Gamepad;
        host.Gamepad.Press(GamepadButton.A);
        host.RunFrame();
        Assert.True(pad.Connected);
        Assert.True(pad.WasPressed(GamepadButton.A));
        host.RunFrame();
        Assert.False(pad.WasPressed(GamepadButton.A));
        Assert.True(pad.IsDown(GamepadButton.A));
        host.Gamepad.Release(GamepadButton.A);
        host.RunFrame();
        Assert.True(pad.WasReleased(GamepadButton.A));
        Assert.False(pad.IsDown(GamepadButton.A));
    }

    [Fact]
    public void UnpluggingMidPress_ReleasesEverything_InThatFrame()
    {
        var host = new HeadlessHost();
        host.Gamepad.Press(GamepadButton.Start);
        host.Gamepad.Tilt(1f);
        host.RunFrame();
        host.Gamepad.Unplug();
        host.RunFrame();
        var pad = host.Scene.Gamepad;
        // The button was never let go by the script: the unplugging alone has to produce the
        // release and bring the steering back to 0.
        Assert.False(pad.Connected);
        Assert.True(pad.WasReleased(GamepadButton.Start));
        Assert.Equal(0, pad.Steering);
    }

    /// <summary>
    /// A tilt of 0.2 lies inside the dead zone and gives 0, while 0.8 lies outside and gives a full
    /// 1. With the stick at 0.8 and the left arrow down the result is -1, so the arrow wins; both
    /// arrows together cancel to 0.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false, false, 0)]
    [InlineData(-0.2f, false, false, 0)]
    [InlineData(0.8f, false, false, 1)]
    [InlineData(-0.8f, false, false, -1)]
    [InlineData(0.8f, true, false, -1)]
    [InlineData(0f, false, true, 1)]
    [InlineData(0f, true, true, 0)]
    public void Steering_FollowsThePadArrowsFirst_ThenTheStickOutsideItsDeadZone(float stick, bool left, bool right, int expected)
    {
        var host = new HeadlessHost();
        host.Gamepad.Tilt(stick);
        if (left) host.Gamepad.Press(GamepadButton.DpadLeft);
        if (right) host.Gamepad.Press(GamepadButton.DpadRight);
        host.RunFrame();
        Assert.Equal(expected, host.Scene.Gamepad.Steering);
    }

    [Fact]
    public void WithNoSource_NoPadIsEverConnected()
    {
        var scene = new Scene(new SceneServices());
        scene.Frame(1f / 60f);
        Assert.False(scene.Gamepad.Connected);
        Assert.False(scene.Gamepad.IsDown(GamepadButton.A));
    }
}
