/*
 * Checks TextEditBuffer on its own, without scene or keyboard: inserting, deleting and moving at
 * the caret, the length limit, and characters made of two UTF-16 units. Each test applies a series
 * of edits to one buffer, so later results depend on the earlier steps.
 */
using Backswing.Engine;

namespace Backswing.Engine.Tests.Overlay;

public class TextEditBufferTests
{
    [Fact]
    public void TypingInsertsAtTheCaret_WhichMovesWithTheArrowsHomeAndEnd()
    {
        var b = new TextEditBuffer();
        b.Insert("1.5");
        b.Home();
        b.Insert("-");
        b.End();
        // One step left of the end puts the caret between the point and the 5, so the 2 makes
        // -1.2|5 with the caret at 4.
        b.Left();
        b.Insert("2");
        Assert.Equal("-1.25", b.Text);
        Assert.Equal(4, b.Caret);
        Assert.Equal("-1.2|5", b.WithCaret());
    }

    [Fact]
    public void BackspaceAndDelete_TakeTheCharacterBeforeAndAfter_AndDoNothingAtTheEnds()
    {
        var b = new TextEditBuffer();
        // Reset leaves the caret at the end, which is why the first Delete finds nothing to take.
        b.Reset("abc");
        b.Delete();
        Assert.Equal("abc", b.Text);
        b.Left();
        b.Backspace();
        Assert.Equal("ac", b.Text);
        b.Delete();
        Assert.Equal("a", b.Text);
        b.Home();
        b.Backspace();
        Assert.Equal(("a", 0), (b.Text, b.Caret));
    }

    [Fact]
    public void TheTextStopsAtItsLimit_AndControlCharactersAreDropped()
    {
        var b = new TextEditBuffer(maxLength: 5);
        // The dropped characters use up no room: 1234 leaves space for a single 9.
        b.Insert("12\n3\t4\u0000" + new string('9', 10_000));
        Assert.Equal("12349", b.Text);
        b.Home();
        b.Insert("x");
        Assert.Equal("12349", b.Text);
    }

    [Fact]
    public void ACharacterBeyondTheBasicPlane_IsNeverSplit()
    {
        var b = new TextEditBuffer(maxLength: 4);
        b.Insert("a😀😀");
        // The second face does not fit whole, so it is left out rather than halved.
        Assert.Equal("a😀", b.Text);
        b.Left();
        Assert.Equal(1, b.Caret);
        b.Delete();
        Assert.Equal("a", b.Text);
        b.Insert("😀");
        b.Backspace();
        Assert.Equal(("a", 1), (b.Text, b.Caret));
        // A lone surrogate is half a character, so it is dropped while the x after it is kept.
        b.Insert("\uD800x");
        Assert.Equal("ax", b.Text);
    }
}
