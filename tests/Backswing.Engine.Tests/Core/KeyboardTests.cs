/*
 * Feeds scripted keys, typed text and clipboard contents into a headless host and checks the
 * scene's keyboard. Key changes and typed characters are queued on the host and read after
 * RunFrame, whereas the clipboard and the text capture are checked at once, with no frame between.
 * Every test builds its own host, so no key state is shared.
 */
using Backswing.Engine;

namespace Backswing.Engine.Tests.Core;

/// <summary>Keys are sampled once a frame: a press, a hold and a release each show for exactly one frame.</summary>
public class KeyboardTests
{
    [Fact]
    public void PressHoldRelease_ShowOnTheirFramesOnly()
    {
        var host = new HeadlessHost();
        var keyboard = host.Scene.Keyboard;
        host.Keys.Press(Key.Left);
        host.RunFrame();
        Assert.True(keyboard.WasPressed(Key.Left) && keyboard.IsDown(Key.Left));
        host.RunFrame();
        Assert.False(keyboard.WasPressed(Key.Left));
        Assert.True(keyboard.IsDown(Key.Left));
        host.Keys.Repeat(Key.Left);
        host.RunFrame();
        Assert.True(keyboard.WasPressedOrRepeated(Key.Left));
        host.Keys.Release(Key.Left);
        host.RunFrame();
        Assert.True(keyboard.WasReleased(Key.Left));
        Assert.False(keyboard.IsDown(Key.Left));
        host.RunFrame();
        Assert.False(keyboard.WasReleased(Key.Left));
    }

    [Fact]
    public void TypedText_ArrivesOnceAtTheNextFrame_AndTheClipboardGoesThroughTheSource()
    {
        var host = new HeadlessHost();
        host.Keys.Type("12é");
        host.RunFrame();
        Assert.Equal("12é", new string([.. host.Scene.Keyboard.Typed]));
        host.RunFrame();
        // Typed text lasts one frame; if it stayed, a text field would enter the same characters
        // again.
        Assert.Empty(host.Scene.Keyboard.Typed);
        host.Scene.Keyboard.Clipboard = "#ff0000";
        Assert.Equal("#ff0000", host.Keys.Clipboard);
    }

    [Fact]
    public void ATextFieldThatTakesTheKeys_BlocksGameKeysUntilItLetsGo()
    {
        var keyboard = new HeadlessHost().Scene.Keyboard;
        var field = new object();
        // The capture is held by a plain object, so blocking depends on something being set, not
        // on its type.
        keyboard.TextCapture = field;
        Assert.True(keyboard.GameKeysBlocked);
        keyboard.TextCapture = null;
        Assert.False(keyboard.GameKeysBlocked);
    }
}
