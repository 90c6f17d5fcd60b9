/*
 * Covers the notice a player sees when the game fails: whether one is due, and what it says. IsDue
 * decides from the parsed options and the exit code. The text comes from LastLineWriter, which
 * passes output on to the terminal and remembers the program's last own line, and Sentence then
 * makes that line presentable.
 */
using Backswing;

namespace Backswing.Game.Tests.App;

public class FailureNoticeTests
{
    /// <summary>
    /// Both conditions must hold. With no options, codes 1 and 3 are due but 0, 2 and 143 are not;
    /// with a failing code, one option such as --frames or --report is enough to rule the notice
    /// out, while --autoplay is not.
    /// </summary>
    [Theory]
    [InlineData("", 1, true)]
    [InlineData("--data-dir /tmp/d --seed 3 --record run.bsr --console", 1, true)]
    [InlineData("--autoplay --sound-out mix.wav", 3, true)]
    [InlineData("", 0, false)]
    [InlineData("", 2, false)]
    [InlineData("", 143, false)]
    [InlineData("--headless", 1, false)]
    [InlineData("--gallery shots", 1, false)]
    [InlineData("--replay run.bsr", 3, false)]
    [InlineData("--balance 2 --out b", 1, false)]
    [InlineData("--frames 90", 1, false)]
    [InlineData("--levels 2", 3, false)]
    [InlineData("--screenshot s.png", 1, false)]
    [InlineData("--report r.json", 1, false)]
    public void IsDue_OnlyForAFailedWindowRunAPlayerWatches(string line, int exitCode, bool due)
    {
        var options = CommandLineParser.Parse(line.Length == 0 ? [] : line.Split(' '));
        Assert.Equal(due, FailureNotice.IsDue(options, exitCode));
    }

    [Fact]
    public void LastLine_IsTheProgramsOwnLastWord_PassedOnUnchanged()
    {
        var terminal = new StringWriter();
        var writer = new LastLineWriter(terminal);
        Assert.Null(writer.LastLine);
        writer.WriteLine("backswing: first");
        // One line written in two pieces: the writer has to join them and count the line as
        // finished only at the empty WriteLine.
        writer.Write("backswing: another Backswing is already playing from /tmp/d;");
        writer.Write(" close it first");
        writer.WriteLine();
        // Comes last but lacks the "backswing: " prefix, so it must not replace the remembered
        // line.
        writer.WriteLine("warning: No audio device: the game runs silent");
        Assert.Equal("another Backswing is already playing from /tmp/d; close it first", writer.LastLine);
        Assert.Equal("Another Backswing is already playing from /tmp/d; close it first", FailureNotice.Sentence(writer.LastLine!));
        // The terminal still gets everything, prefixes and warning included; the empty last item
        // stands for the final line break.
        Assert.Equal(string.Join(Environment.NewLine, "backswing: first", "backswing: another Backswing is already playing from /tmp/d; close it first", "warning: No audio device: the game runs silent", ""), terminal.ToString());
    }
}
