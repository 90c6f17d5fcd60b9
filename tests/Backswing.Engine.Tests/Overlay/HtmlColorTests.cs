/*
 * Checks which texts HtmlColor.TryParse reads as a colour and which it refuses. Accepted texts are
 * compared channel by channel on a scale of 0 to 1, to three decimals; for refused ones the result
 * is enough and the colour is ignored.
 */
using Backswing.Engine;

namespace Backswing.Engine.Tests.Overlay;

public class HtmlColorTests
{
    /// <summary>
    /// A short digit counts twice: in #F80 the 8 is 0x88, so 136 / 255 = 0.5333. A fourth digit or
    /// pair is alpha, which is 1 when absent.
    /// </summary>
    [Theory]
    [InlineData("#F80", 1f, 0.5333f, 0f, 1f)]
    [InlineData("#f808", 1f, 0.5333f, 0f, 0.5333f)]
    [InlineData("#00B140", 0f, 0.6941f, 0.2510f, 1f)]
    [InlineData("#FF000080", 1f, 0f, 0f, 0.5020f)]
    [InlineData("  #ffffff ", 1f, 1f, 1f, 1f)]
    [InlineData("red", 1f, 0f, 0f, 1f)]
    [InlineData("NAVY", 0f, 0f, 0.5020f, 1f)]
    [InlineData("Grey", 0.5020f, 0.5020f, 0.5020f, 1f)]
    [InlineData("transparent", 0f, 0f, 0f, 0f)]
    public void HtmlNotationAndColourNames_Read(string text, float r, float g, float b, float a)
    {
        Assert.True(HtmlColor.TryParse(text, out var c));
        Assert.Equal(r, c.R, 3);
        Assert.Equal(g, c.G, 3);
        Assert.Equal(b, c.B, 3);
        Assert.Equal(a, c.A, 3);
    }

    /// <summary>
    /// #+FFFFF has six characters after the hash, so its length alone cannot rule it out.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#12")]
    [InlineData("#12345")]
    [InlineData("#1234567")]
    [InlineData("#123456789")]
    [InlineData("#GGGGGG")]
    [InlineData("FF0000")]
    [InlineData("##FF0000")]
    [InlineData("#+FFFFF")]
    [InlineData("redd")]
    [InlineData("rouge")]
    [InlineData("#ＦＦＦ")]
    [InlineData("#٣٣٣")]
    public void AnythingElse_IsRefused(string? text) => Assert.False(HtmlColor.TryParse(text, out _));

    [Fact]
    public void AHugeText_IsRefused() => Assert.False(HtmlColor.TryParse("#" + new string('F', 10_000), out _));
}
