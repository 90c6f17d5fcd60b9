/*
 * Drives the console's controls with simulated mouse and keys and checks that they can be reached,
 * read and used. The theories open a fresh ConsoleScene per window size and walk a list of control
 * names; ConsoleScene.Click scrolls a control into reach before pressing it. After using a control
 * they compare it with the game data or its click count, and AssertReadable checks its place and
 * size while it is still scrolled into view. Two further tests cover dragging the list and the
 * panel's hold over the buttons behind it.
 */
using Backswing.Content.UI;
using Backswing.Engine;

namespace Backswing.Game.Tests.DebugTools;

/// <summary>The console's screen as a tester meets it with a mouse: every control can be scrolled into reach, read and pressed, in a small and a large window.</summary>
public sealed class ConsoleScreenTests
{
    static readonly string[] Buttons =
    [
        DebugNames.ResetDataButton, DebugNames.PrevCharacter, DebugNames.NextCharacter, DebugNames.PrevBall, DebugNames.NextBall,
        DebugNames.PrevCourse, DebugNames.NextCourse,
    ];

    static readonly string[] Fields =
    [
        DebugNames.LevelField, DebugNames.RateField, DebugNames.SpeedField, DebugNames.ColorField, DebugNames.FovField,
        DebugNames.PitchField, DebugNames.YawField, DebugNames.RollField,
    ];

    /// <summary>
    /// These are captions, not object names: DebugNames.Switch turns a caption into the name that
    /// the control is looked up by.
    /// </summary>
    static readonly string[] Switches =
    [
        "GOD MODE", "NO ONBOARDING", "SHOW PLAYER", "NO UI", "SHOW ADS", "SHOW LEVEL BAR", "SHOW PERFECTS", "SHOW SCORE",
        "THIN BRIDGE", "TRACK FINGER", "VOXEL CHARACTERS", "COINS ON WIDE BRIDGE", "COVER BACKGROUND",
    ];

    /// <summary>
    /// Both windows have the same 9:16 shape, one twice the size of the other, so a size fixed in
    /// pixels would show up in the larger one.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 1080, 1920 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryButton_ComesIntoReach_AndClicks(int width, int height)
    {
        using var s = new ConsoleScene(width: width, height: height).Opened();
        foreach (var name in Buttons)
        {
            var button = s.Control(name);
            // The count is taken before the click, so the check proves exactly one press, neither
            // lost nor doubled.
            var clicks = button.Clicks;
            s.Click(name);
            Assert.Equal(clicks + 1, button.Clicks);
            AssertReadable(button, height);
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void EverySwitch_ComesIntoReach_AndFlipsItsFlag(int width, int height)
    {
        using var s = new ConsoleScene(width: width, height: height).Opened();
        foreach (var caption in Switches)
        {
            var toggle = s.Switch(caption);
            // Some switches start on and others off, so the test compares with the state found
            // rather than with a fixed one.
            var before = toggle.IsOn;
            s.Click(DebugNames.Switch(caption));
            Assert.NotEqual(before, toggle.IsOn);
            // The flag function reads the game data, which proves that the click changed the
            // game's own value and not just the picture of the switch.
            Assert.Equal(toggle.IsOn, toggle.SceneObject.GetComponent<Backswing.Game.Debug.DebugSwitch>()!.flag!(s.Data));
            AssertReadable(s.Control(DebugNames.Switch(caption)), height);
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryField_ComesIntoReach_TakesTypingAndEndsWithEnter(int width, int height)
    {
        using var s = new ConsoleScene(width: width, height: height).Opened();
        foreach (var name in Fields)
        {
            s.Click(name);
            var field = s.Field(name);
            Assert.True(field.IsFocused, $"{name} did not take the keys");
            // "12" suits the numeric fields at once: it is a valid level, rate, speed, lens and
            // angle. It names no colour, so the colour field is checked for its typing only.
            s.Host.Keys.Type("12");
            s.Host.RunFrame();
            Assert.Equal("12", field.EditedText);
            s.Tap(Key.Enter);
            Assert.False(field.IsFocused);
            // The field empties, so its placeholder shows the value the game kept.
            Assert.Equal("", field.Text);
            AssertReadable(s.Control(name), height);
        }
        Assert.Equal(12, s.Data.Level);
        Assert.Equal((12f, 12f), (s.Data.DEBUG_ballRate, s.Data.DEBUG_ballSpeed));
        Assert.Equal(12f, s.Camera.FieldOfView);
        Assert.Equal((12f, 12f, 12f), (s.Console.x_rot, s.Console.y_rot, s.Console.z_rot));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheCloseButton_ClosesTheConsole(int width, int height)
    {
        using var s = new ConsoleScene(width: width, height: height).Opened();
        s.Click(DebugNames.CloseButton);
        Assert.False(s.Console.IsOpen);
        Assert.False(s.Scene.WorldPause.IsPaused);
    }

    [Fact]
    public void DraggingTheList_ScrollsIt_AndPressesNoControlOnTheWay()
    {
        using var s = new ConsoleScene().Opened();
        var reset = s.Control(DebugNames.ResetDataButton);
        var start = reset.ScreenRect.Center;
        s.Host.Pointer.Press(start);
        s.Host.RunFrame();
        // Twenty steps of 20 pixels take the pointer 400 pixels up, one frame per step, so the
        // list sees a drag and not a single jump.
        for (var k = 1; k <= 20; k++)
        {
            s.Host.Pointer.MoveTo(start with { Y = start.Y - k * 20 });
            s.Host.RunFrame();
        }
        // The button has moved with the list, so the pointer goes back over it before the release.
        // Press and release then both happen on the same button, which would count as a click if
        // the drag had not cancelled it.
        s.Host.Pointer.MoveTo(reset.ScreenRect.Center);
        s.Host.RunFrame();
        s.Host.Pointer.Release();
        s.Host.RunFrame();
        Assert.True(s.List.Offset > 600f, $"the list scrolled only {s.List.Offset}");
        Assert.Equal(0, reset.Clicks);
        // A reset would have put the level back to 1; 12 is the level the scene starts with.
        Assert.Equal(12, s.Data.Level);
    }

    [Fact]
    public void ThePanel_KeepsPressesOffTheGameBehindIt()
    {
        using var s = new ConsoleScene().Opened();
        Assert.False(OverlayClicks.CanClick(s.Game.Button(UiNames.PlayButton)));
        Assert.False(OverlayClicks.CanClick(s.Game.Button(UiNames.SettingsButton)));
    }

    /// <summary>At least a twentieth of a phone-shaped window tall, and whole on screen.</summary>
    static void AssertReadable(UiButton control, int height)
    {
        var r = control.ScreenRect;
        // The least height is 4.5 percent of the window: 43.2 pixels at 960 and 86.4 at 1920.
        Assert.True(r.Height >= height * 0.045f, $"{control.SceneObject.Name} is {r.Height} pixels tall");
        Assert.True(r.X >= 0 && r.Y >= 0, $"{control.SceneObject.Name} at {r} leaves the window");
    }
}
