/*
 * Checks how FolderLines.Break splits a folder path over lines: a break falls just after a slash
 * or backslash, and taking the breaks out again gives back the same path. One test compares exact
 * results, the other uses the line length of the privacy layout.
 */
using Backswing.Content.UI;

namespace Backswing.Game.Tests.UI;

public sealed class FolderLinesTests
{
    /// <summary>
    /// The limit is inclusive: at 13, "/home/sam/" (10) cannot take ".local/" as well (17), while
    /// ".local/share/" is exactly 13 and stays together. A single name longer than the limit is
    /// left whole.
    /// </summary>
    [Theory]
    [InlineData("/home/sam/.local/share/backswing", 40, "/home/sam/.local/share/backswing")]
    [InlineData("/home/sam/.local/share/backswing", 13, "/home/sam/\n.local/share/\nbackswing")]
    [InlineData(@"C:\Users\Samantha\AppData\Roaming\backswing", 20, "C:\\Users\\Samantha\\\nAppData\\Roaming\\\nbackswing")]
    [InlineData("/tmp/a-single-name-far-longer-than-a-line/x", 10, "/tmp/\na-single-name-far-longer-than-a-line/\nx")]
    [InlineData("relative", 3, "relative")]
    [InlineData("", 40, "")]
    public void APath_IsBrokenAfterItsSeparators(string path, int perLine, string expected)
    {
        var lines = FolderLines.Break(path, perLine);

        Assert.Equal(expected, lines);
        Assert.Equal(path, lines.Replace("\n", "", StringComparison.Ordinal));
    }

    [Fact]
    public void ALongHomeFolder_TakesAFewReadableLines()
    {
        var path = "/home/" + new string('s', 30) + "/projects/games/testing/a-very-long-folder-name/another-level/backswing-data";
        var lines = FolderLines.Break(path, PrivacyLayout.FolderLineLength).Split('\n');

        Assert.InRange(lines.Length, 3, 4);
        Assert.All(lines, l => Assert.True(l.Length <= PrivacyLayout.FolderLineLength, l));
    }
}
