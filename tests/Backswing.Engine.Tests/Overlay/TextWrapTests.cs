/*
 * Checks where TextWrap.Lines breaks a text, with a stand-alone measure in place of a font so that
 * the widths can be counted by hand.
 */
using Backswing.Engine;

namespace Backswing.Engine.Tests.Overlay;

public class TextWrapTests
{
    // Every letter 10 wide, so a width of 100 holds ten letters.
    static float Measure(string s) => s.Length * 10f;

    /// <summary>
    /// "one its own" is 11 letters, 110 wide, so "own" moves down, while "--data-dir" is exactly
    /// 100 and fits. A newline forces a break, a double space shrinks to one, and an empty text
    /// still gives one line.
    /// </summary>
    [Theory]
    [InlineData("close it first, or give this one its own --data-dir", 100, new[] { "close it", "first, or", "give this", "one its", "own", "--data-dir" })]
    [InlineData("playing from /home/player/.local/share/backswing; close", 100, new[] { "playing", "from", "/home/", "player/", ".local/", "share/", "backswing;", "close" })]
    [InlineData("abcdefghijklmnopqrstuvwxy z", 100, new[] { "abcdefghij", "klmnopqrst", "uvwxy z" })]
    [InlineData("one\ntwo  three", 100, new[] { "one", "two three" })]
    [InlineData("", 100, new[] { "" })]
    public void Lines_BreakBetweenWordsThenAfterSlashesThenAnywhere(string text, float width, string[] expected)
    {
        var lines = TextWrap.Lines(text, width, Measure);
        Assert.Equal(expected, lines);
        Assert.All(lines, line => Assert.True(Measure(line) <= width, $"'{line}' is wider than {width}"));
    }

    [Fact]
    public void Lines_NarrowerThanOneLetter_HoldALetterEach()
    {
        // No letter fits in 5, so the width check of the other test cannot hold here.
        Assert.Equal(["a", "b", "c"], TextWrap.Lines("abc", 5, Measure));
    }
}
