/*
 * Checks each way into the debug console: the two keys, the corner gesture and the command-line
 * option. An open console pauses the world and keeps keys from the game under it, and closing it
 * lifts both. A text field being edited comes first, so a backquote is typed and Esc cancels the
 * edit rather than closing the console. Most tests drive a ConsoleScene, using Opened when the
 * console should already be up, while the option test builds the whole application scene from
 * parsed arguments.
 */
using System.Numerics;
using Backswing.Content.UI;
using Backswing.Engine;
using Backswing.Game.Debug;

namespace Backswing.Game.Tests.DebugTools;

/// <summary>How a tester reaches the console, and how a player who never asks for it never meets it.</summary>
public sealed class ConsoleAccessTests
{
    [Theory]
    [InlineData(Key.Grave)]
    [InlineData(Key.F1)]
    public void TheKey_OpensTheConsole_AndClosesItAgain(Key key)
    {
        using var s = new ConsoleScene();
        s.Tap(key);
        Assert.True(s.Console.IsOpen);
        Assert.True(s.Scene.WorldPause.IsPaused);
        s.Tap(key);
        Assert.False(s.Console.IsOpen);
        Assert.False(s.Scene.WorldPause.IsPaused);
    }

    [Fact]
    public void ABackquoteTypedIntoAField_IsText_AndLeavesTheConsoleOpen()
    {
        using var s = new ConsoleScene().Opened();
        s.Click(DebugNames.ColorField);
        // A real keystroke arrives both as a key press and as text. Both are sent in one frame, so
        // the console has the chance to take the key as its toggle and must not.
        s.Host.Keys.Press(Key.Grave);
        s.Host.Keys.Type("`");
        s.Host.RunFrame();
        s.Host.Keys.Release(Key.Grave);
        s.Host.RunFrame();
        Assert.True(s.Console.IsOpen);
        Assert.Equal("`", s.Field(DebugNames.ColorField).EditedText);
    }

    [Fact]
    public void Esc_ClosesTheConsole_AndAsksNothingOfTheGameUnderIt()
    {
        using var s = new ConsoleScene().Opened();
        s.Tap(Key.Escape);
        Assert.False(s.Console.IsOpen);
        var pause = s.Scene.FindObjectOfType<Backswing.Game.UI.PauseUI>()!;
        // The same Esc must not also reach the pause screen, which would otherwise pause or ask to
        // quit.
        Assert.False(pause.IsAskingToQuit || pause.IsPaused);
        Assert.False(s.Scene.Keyboard.GameKeysBlocked);
    }

    /// <summary>Paused in play, then the console: closing it builds the level afresh on the main screen, and the pause of the run that went goes with it.</summary>
    [Fact]
    public void ClosingTheConsoleOpenedOverAPause_LeavesNoPausePanelOverTheMainScreen()
    {
        using var s = new ConsoleScene();
        s.Game.Click(UiNames.PlayButton);
        s.Host.RunSeconds(2f);
        // The run must be under way for Esc to pause it; on the main screen there would be no
        // pause to leave behind.
        s.Tap(Key.Escape);
        var pause = s.Scene.FindObjectOfType<Backswing.Game.UI.PauseUI>()!;
        Assert.True(pause.IsPaused);
        s.Tap(Key.F1);
        Assert.True(s.Console.IsOpen);
        s.Tap(Key.F1);
        Assert.False(s.Console.IsOpen);
        Assert.Contains("main", s.Game.Shown());
        Assert.False(pause.IsPaused);
        Assert.False(s.Scene.WorldPause.IsPaused);
    }

    [Fact]
    public void EscInAField_CancelsTheEdit_AndLeavesTheConsoleOpen()
    {
        using var s = new ConsoleScene().Opened();
        s.Click(DebugNames.LevelField);
        s.Host.Keys.Type("40");
        s.Host.RunFrame();
        s.Tap(Key.Escape);
        Assert.True(s.Console.IsOpen);
        // The typed 40 was never confirmed, so the level keeps its value of 12.
        Assert.Equal(12, s.Data.Level);
        Assert.False(s.Scene.FindObjectOfType<Backswing.Game.UI.PauseUI>()!.IsAskingToQuit);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.P)]
    public void WhileTheConsoleIsOpen_TheGamesKeysDoNothingUnderIt(Key key)
    {
        using var s = new ConsoleScene().Opened();
        s.Click(DebugNames.RateField);
        s.Host.Keys.Type("2");
        s.Host.RunFrame();
        // This Enter ends the edit in the rate field. The key under test comes after it, when no
        // field is there to take it, and must still not start or pause the game.
        s.Tap(Key.Enter);
        s.Tap(key);
        Assert.True(s.Console.IsOpen);
        Assert.False(s.Data.BoyIsPlaying);
        Assert.Contains("main", s.Game.Shown());
        Assert.False(s.Scene.FindObjectOfType<Backswing.Game.UI.PauseUI>()!.IsPaused);
    }

    [Fact]
    public void FiveQuickTapsInTheTopRightCorner_OpenTheConsole()
    {
        using var s = new ConsoleScene();
        var corner = new Vector2(530, 10);
        for (var i = 0; i < DebugConsoleAccess.GestureTaps; i++)
        {
            // Checked before every tap, so the console may open only at the last one and not
            // sooner.
            Assert.False(s.Console.IsOpen);
            Tap(s, corner);
        }
        Assert.True(s.Console.IsOpen);
    }

    [Fact]
    public void SlowTaps_OrTapsElsewhere_OpenNothing()
    {
        using var s = new ConsoleScene();
        var corner = new Vector2(530, 10);
        // Eight taps are more than the gesture asks for, so only the 0.6 s pauses can keep the
        // console shut.
        for (var i = 0; i < 8; i++)
        {
            Tap(s, corner);
            s.Host.RunSeconds(0.6f);
        }
        // These taps are quick, but each is followed by one in mid-screen, so the corner never
        // gets an unbroken run.
        for (var i = 0; i < 8; i++)
        {
            Tap(s, corner);
            Tap(s, new Vector2(270, 700));
        }
        Assert.False(s.Console.IsOpen);
    }

    [Fact]
    public void ANewPlayerWhoNeverAsks_NeverSeesTheConsole()
    {
        using var s = new ConsoleScene();
        s.Host.RunFrames(120);
        Assert.False(s.Console.IsOpen);
        Assert.False(s.Scene.WorldPause.IsPaused);
    }

    [Fact]
    public void TheConsoleOption_OpensTheConsoleOverTheFirstScreen()
    {
        var folder = Directory.CreateTempSubdirectory("backswing-console-").FullName;
        try
        {
            var host = new HeadlessHost(1, folder);
            AppScene.Build(host.Scene, CommandLineParser.Parse(["--headless", "--console"]));
            host.RunFrames(3);
            var console = host.Scene.FindObjectOfType<DebugConsole>()!;
            Assert.True(console.IsOpen);
            Assert.NotNull(host.Scene.FindObjectOfType<Backswing.Game.Course.Level>());
            // A new folder holds no saved record, so the level placeholder shows the first level.
            Assert.Equal("1", console.levelPlaceHolder!.Text);
        }
        finally
        {
            // Runs even when an assertion fails, so no temporary folder is left behind.
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The option is a bare switch, and giving it a value is refused rather than ignored.
    /// </summary>
    [Fact]
    public void TheConsoleOption_TakesNoValue() =>
        Assert.Throws<CommandLineException>(() => CommandLineParser.Parse(["--console=yes"]));

    /// <summary>
    /// Press and release fall in separate frames so that the scene sees both; one tap therefore
    /// takes two frames.
    /// </summary>
    static void Tap(ConsoleScene s, Vector2 at)
    {
        s.Host.Pointer.Press(at);
        s.Host.RunFrame();
        s.Host.Pointer.Release();
        s.Host.RunFrame();
    }
}
