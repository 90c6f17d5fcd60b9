/*
 * Plays whole courses without a window and checks what keys, gamepad, focus and panel buttons do
 * to play. Playing brings a CourseScene into play; a test then sends input through Tap, the
 * gamepad, Scene.HasFocus or a click found by UiButtons, runs frames, and reads PauseUI,
 * WorldPause and QuitRequested. Input is seen only when a frame runs, so each press needs a frame
 * after it, and panel buttons need their arming time before they take Enter. The window tests pass
 * frame gaps through WindowAbsence first and hand its Focus and Delta to the game.
 */
using System.Globalization;
using System.Text;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Player;
using Backswing.Game.Tests.Course;
using Backswing.Game.UI;

namespace Backswing.Game.Tests.Player;

/// <summary>The desktop's keys and gamepad: pausing and resuming, the main button, the quit question, focus.</summary>
public sealed class DesktopControlsTests
{
    /// <summary>
    /// The seed has a fixed default, so two games made here run alike, which the bit for bit
    /// comparison needs. Play is started through the input object and not by a key, so the controls
    /// under test have not been used yet when a test begins.
    /// </summary>
    static CourseScene Playing(int seed = 7)
    {
        var game = new CourseScene(6, onBoardingPassed: true, seed: seed);
        game.StartAndWaitForShips();
        game.Input.PlayButtonPressed();
        game.Host.RunFrame();
        return game;
    }

    static PauseUI Pause(CourseScene game) => game.Scene.FindObjectOfType<PauseUI>()!;

    /// <summary>A key pressed for one frame and let go for the next.</summary>
    static void Tap(CourseScene game, Key key)
    {
        game.Host.Keys.Press(key);
        // Press and release get a frame each, so a tap costs two frames and the next tap of the
        // same key is a fresh press. Tests that compare frame counts have to reckon with both.
        game.Host.RunFrame();
        game.Host.Keys.Release(key);
        game.Host.RunFrame();
    }

    /// <summary>Everything that moves or counts in play, to the last bit.</summary>
    static string State(CourseScene game)
    {
        // The text can be compared only between games built alike, because the bodies are written
        // in the order the scene returns them. The invariant culture keeps the machine's number
        // format out of it.
        var text = new StringBuilder();
        foreach (var body in game.Scene.FindObjectsOfType<Rigidbody>())
            text.Append(CultureInfo.InvariantCulture, $"{body.SceneObject.Name} {body.Position} {body.Velocity};");
        // The elapsed time is part of the state, so a pause that stopped the bodies but let the
        // clock run on would be noticed.
        text.Append(CultureInfo.InvariantCulture, $"score {game.Data.Score} lives {game.Data.BoyCurrentLifes} elapsed {game.Scene.Time.ElapsedAsDouble:R} balls {game.Core.Statistics.BallsSpawned(game.Data)} hits {game.Data.HitCount}");
        return text.ToString();
    }

    [Fact]
    public void Escape_PausesPlay_TheWorldStandsStill_AndEscapeAgainGoesOnBitForBit()
    {
        using var paused = Playing();
        // The second game is never paused and serves as the measure: after as many running frames,
        // the paused one must have reached the same state.
        using var straight = Playing();
        paused.Host.RunFrames(90);
        straight.Host.RunFrames(90);

        Tap(paused, Key.Escape);
        Assert.True(Pause(paused).IsPaused);
        Assert.True(paused.Scene.WorldPause.IsPaused);
        // Taken after the tap's release frame, when the world already stands, so five seconds
        // later not one character may differ.
        var stood = State(paused);
        paused.Host.RunSeconds(5f);
        Assert.Equal(stood, State(paused));
        Tap(paused, Key.Escape);
        Assert.False(Pause(paused).IsPaused);
        Assert.False(paused.Scene.WorldPause.IsPaused);

        // Of the four frames of the two taps, the first press's and the last release's ran.
        straight.Host.RunFrames(2);
        paused.Host.RunFrames(240);
        straight.Host.RunFrames(240);
        Assert.Equal(State(straight), State(paused));
    }

    /// <summary>
    /// The names double as data: P goes to the keyboard, and the other two are parsed as
    /// GamepadButton members, so a new pad button needs only another line here.
    /// </summary>
    [Theory]
    [InlineData("P")]
    [InlineData("Start")]
    [InlineData("B")]
    public void PAndTheGamepadsStartAndB_PauseAndResume(string control)
    {
        using var game = Playing();
        void Press()
        {
            if (control == "P") Tap(game, Key.P);
            else
            {
                var button = Enum.Parse<GamepadButton>(control);
                game.Host.Gamepad.Press(button);
                game.Host.RunFrame();
                // No frame follows the release here; the caller's RunFrame supplies it. Without
                // that frame the second press would not be seen as a new one.
                game.Host.Gamepad.Release(button);
            }
        }
        Press();
        game.Host.RunFrame();
        Assert.True(Pause(game).IsPaused);
        Press();
        game.Host.RunFrame();
        Assert.False(Pause(game).IsPaused);
    }

    [Fact]
    public void EnterOnThePausePanel_Resumes_AndNeverPressesTheButtonUnderIt()
    {
        using var game = Playing();
        game.Host.RunSeconds(31f);
        game.Core.BombBoyHit();
        game.Host.RunFrame();
        Tap(game, Key.Escape);
        // Read once the pause is up: had Enter gone through to the button below, this count would
        // have risen.
        var continues = game.Core.Statistics.Continues;
        // The panel's button takes a key as it takes a finger: once it has been up a moment.
        game.Host.RunSeconds(UiButton.DefaultArmSeconds);
        Tap(game, Key.Enter);
        Assert.False(Pause(game).IsPaused);
        Assert.Equal(continues, game.Core.Statistics.Continues);
    }

    [Fact]
    public void TheSettingsButtonOfThePausePanel_OpensTheCardInItsPlace_EscapeGoesBack_AndResumingClosesAll()
    {
        using var game = Playing();
        Tap(game, Key.Escape);
        var ui = new UiButtons(game);
        var pause = Pause(game);
        // ClickButton's result is asserted each time, so a button that cannot be clicked fails at
        // once and not in some later check.
        Assert.True(game.Host.ClickButton(ui.Named("Pause settings button")));
        var card = game.Scene.FindObjectOfType<SettingsUI>()!.settingsTab!;
        Assert.True(card.ActiveInHierarchy);
        // The card stands in for the panel: one hides as the other shows, while the pause itself
        // holds.
        Assert.False(pause.pausePanel!.ActiveSelf);
        Assert.True(OverlayClicks.CanClick(ui.Named("Sound button")), "the sound toggle is covered");
        Assert.True(OverlayClicks.CanClick(ui.Named("Less flashing button")), "the comfort toggle is covered");

        // Escape goes back one level only. It closes the card and shows the panel again, and must
        // not resume play in the same press.
        Tap(game, Key.Escape);
        Assert.False(card.ActiveInHierarchy);
        Assert.True(pause.IsPaused);
        Assert.True(pause.pausePanel.ActiveSelf);

        // The second round leaves the card by its own close button, to show that this way back
        // brings up the panel just as Escape does.
        Assert.True(game.Host.ClickButton(ui.Named("Pause settings button")));
        Assert.True(game.Host.ClickButton(ui.Named("Settings close button")));
        Assert.True(pause.pausePanel.ActiveSelf);
        Assert.True(game.Host.ClickButton(ui.Named("Resume button")));
        Assert.False(card.ActiveInHierarchy);
        // Resuming has to release the world as well as hide the panels; with only the panels gone,
        // the game would stand still with nothing on screen to wake it.
        Assert.False(game.Scene.WorldPause.IsPaused);
    }

    [Theory]
    [InlineData("Space")]
    [InlineData("Enter")]
    [InlineData("KeypadEnter")]
    [InlineData("PadA")]
    public void TheMainButtonKeys_PressPlayOnTheMainScreen(string control)
    {
        using var game = new CourseScene(6, onBoardingPassed: true);
        game.StartAndWaitForShips();
        Assert.False(game.Data.BoyIsPlaying);
        // PadA is not a Key name and goes to the gamepad; the other names must match Key members
        // exactly, or the parse throws.
        if (control == "PadA") game.Host.Gamepad.Press(GamepadButton.A);
        else game.Host.Keys.Press(Enum.Parse<Key>(control));
        // The control is still held in both frames, so play starts on the press and does not wait
        // for the release.
        game.Host.RunFrames(2);
        Assert.True(game.Data.BoyIsPlaying);
    }

    [Fact]
    public void AltEnter_IsTheFullScreenSwitch_NotAButtonPress()
    {
        using var game = new CourseScene(6, onBoardingPassed: true);
        game.StartAndWaitForShips();
        // Alt goes down first and stays down through the whole tap, so Enter is never seen without
        // it.
        game.Host.Keys.Press(Key.LeftAlt);
        Tap(game, Key.Enter);
        game.Host.RunFrame();
        Assert.False(game.Data.BoyIsPlaying);
    }

    [Fact]
    public void EscapeOnTheMainScreen_AsksBeforeQuitting_EscapeAndEnterStay_AndOnlyQuitClosesTheGame()
    {
        using var game = new CourseScene(6, onBoardingPassed: true);
        game.StartAndWaitForShips();
        var pause = Pause(game);
        Tap(game, Key.Escape);
        Assert.True(pause.IsAskingToQuit);
        // The question is a state of its own: IsPaused stays false while the world is stopped all
        // the same. Code that wants to know whether the world stands must ask WorldPause.
        Assert.False(pause.IsPaused);
        Assert.True(game.Scene.WorldPause.IsPaused);
        // The second Escape answers the question with staying: it goes away, the world runs again
        // and nothing has asked to quit.
        Tap(game, Key.Escape);
        Assert.False(pause.IsAskingToQuit, "still asking");
        Assert.False(pause.IsAskingToQuit);
        Assert.False(game.Scene.WorldPause.IsPaused);
        Assert.False(game.Scene.QuitRequested);

        Tap(game, Key.Escape);
        // The question's default button must arm before it takes a key; an Enter sent sooner would
        // leave the question up and fail the next check.
        game.Host.RunSeconds(UiButton.DefaultArmSeconds);
        Tap(game, Key.Enter);
        Assert.False(pause.IsAskingToQuit, "Enter left the question up");
        Assert.False(game.Scene.QuitRequested, "Enter, the question's default, quit the game");

        Tap(game, Key.Escape);
        // Of the three answers tried, this is the only one that may set QuitRequested, and the
        // preferences must be on disk by then.
        Assert.True(game.Host.ClickButton(new UiButtons(game).Named("Quit confirm button")));
        Assert.True(game.Scene.QuitRequested);
        Assert.True(File.Exists(game.Scene.Preferences.FilePath), "the preferences were not saved on the way out");
    }

    /// <summary>QUIT on the pause panel asks first: the question takes the panel's place, Enter stays, and the panel comes back over the still world.</summary>
    [Fact]
    public void QuitOnThePausePanel_AsksFirst_AndStayingBringsThePanelBack()
    {
        using var game = Playing();
        Tap(game, Key.Escape);
        var pause = Pause(game);
        var ui = new UiButtons(game);
        // The same arming wait as for a key: the panel has only just come up.
        game.Host.RunSeconds(UiButton.DefaultArmSeconds);
        Assert.True(game.Host.ClickButton(ui.Named("Quit button")));
        Assert.True(pause.IsAskingToQuit);
        Assert.False(game.Scene.QuitRequested, "the pause panel's QUIT closed the game without asking");
        Assert.False(pause.pausePanel!.ActiveSelf, "the pause panel shows under the question");
        // The question has come up anew with a button of its own, so the time already spent on the
        // pause panel does not count for it.
        game.Host.RunSeconds(UiButton.DefaultArmSeconds);
        Tap(game, Key.Enter);
        Assert.False(pause.IsAskingToQuit);
        Assert.False(game.Scene.QuitRequested);
        // Staying returns to the pause and not to play, unlike on the main screen, where the world
        // runs on after the same answer.
        Assert.True(pause.IsPaused);
        Assert.True(pause.pausePanel.ActiveSelf);
        Assert.True(game.Scene.WorldPause.IsPaused);
    }

    /// <summary>Over the end screens there is no play to pause: P and a lost focus open nothing, and Esc asks the question.</summary>
    [Fact]
    public void OnGameOver_NothingPauses_AndEscapeAsksTheQuestion()
    {
        using var game = Playing();
        // Shown directly, so the test need not play until the lives run out.
        game.Scene.FindObjectOfType<GameUI>()!.ShowGameOver();
        var pause = Pause(game);
        Tap(game, Key.P);
        // One frame without the focus and one with it again. A pause does not end when the focus
        // returns, so the single check below covers both this and the P before it.
        game.Scene.HasFocus = false;
        game.Host.RunFrame();
        game.Scene.HasFocus = true;
        game.Host.RunFrame();
        Assert.False(pause.IsPaused, "a pause opened over game over");
        Tap(game, Key.Escape);
        Assert.True(pause.IsAskingToQuit);
    }

    [Fact]
    public void EscapeClosesTheOpenCards_OneAtATime_BeforeItAsksToQuit()
    {
        using var game = new CourseScene(6, onBoardingPassed: true);
        game.StartAndWaitForShips();
        var ui = new UiButtons(game);
        Assert.True(game.Host.ClickButton(ui.Named("Settings button")));
        Assert.True(game.Host.ClickButton(ui.Named("Privacy button")));
        // Single also demands that there is exactly one such screen, inactive ones included.
        var privacy = game.Scene.FindObjectsOfType<PelmoraGDPRPrivacyScreen>(includeInactive: true).Single();
        var card = game.Scene.FindObjectOfType<SettingsUI>()!;
        Assert.True(privacy.IsOpen);
        // The cards close from the top down: the first Escape takes the privacy screen, the second
        // the settings card, and only the third, with nothing left open, brings the question.
        Tap(game, Key.Escape);
        Assert.False(privacy.IsOpen);
        Assert.True(card.IsPanelOpen);
        Tap(game, Key.Escape);
        Assert.False(card.IsPanelOpen);
        Assert.False(Pause(game).IsAskingToQuit);
        Tap(game, Key.Escape);
        Assert.True(Pause(game).IsAskingToQuit);
    }

    [Fact]
    public void LosingTheFocus_PausesPlay_AndGettingItBack_LeavesThePlayerToResume()
    {
        using var game = Playing();
        game.Scene.HasFocus = false;
        game.Host.RunFrame();
        Assert.True(Pause(game).IsPaused);
        game.Scene.HasFocus = true;
        // A few frames with the focus back give a resume by itself time to show; the pause must
        // outlast them.
        game.Host.RunFrames(3);
        Assert.True(Pause(game).IsPaused);
    }

    /// <summary>
    /// A minimised window's loop stands still until it is restored, so the focus lost and won
    /// back meanwhile may land between two frames. Whether the frame starts minimised or only
    /// comes three real seconds after the last, play pauses, the world takes one ordinary step
    /// at most, and the boy keeps his lives.
    /// </summary>
    [Theory]
    [InlineData(true, 1.0 / 60)]
    [InlineData(false, 3.0)]
    public void AWindowAwayMidPlay_ComesBackPaused_WithoutTheTimeItWasAway(bool minimised, double gap)
    {
        using var game = Playing();
        game.Host.RunFrames(60);
        var lives = game.Data.BoyCurrentLifes;
        var elapsed = game.Scene.Time.ElapsedAsDouble;
        var window = new WindowAbsence();
        // Two ordinary frames come first because the gap after the very first frame is never
        // counted as an absence. The gap under test is therefore the third.
        window.Next(focused: true, minimised: false, 1.0 / 60, 1.0 / 60);
        window.Next(focused: true, minimised: false, 1.0 / 60, 1.0 / 60);
        // The window is reported as focused even here, so the lost focus must be worked out from
        // the minimised flag or the long gap alone.
        window.Next(focused: true, minimised, gap, 1.0 / 60);
        game.Scene.HasFocus = window.Focus;
        // The game gets the window's Delta and not the raw gap; with 3.0 s passed straight on, the
        // balls would leap by 180 ordinary frames.
        game.Host.FrameTime = (float)window.Delta;
        game.Host.RunFrame();
        Assert.True(Pause(game).IsPaused, "play went on after the window came back");
        // One step of 1/60 s is the most that may pass; the extra hundredth allows for rounding.
        Assert.InRange(game.Scene.Time.ElapsedAsDouble - elapsed, 0.0, 1.01 / 60);
        Assert.Equal(lives, game.Data.BoyCurrentLifes);
    }

    /// <summary>The gap after the window's first frame is the time its first picture took (seconds on a slow machine): the training it opens on is not paused.</summary>
    [Fact]
    public void ASlowFirstPicture_PausesNothing()
    {
        using var game = Playing();
        var window = new WindowAbsence();
        // The same three seconds that pause play as the third gap must do nothing as the second,
        // straight after the first frame.
        foreach (var gap in new[] { 1.0 / 60, 3.0, 1.0 / 60 })
        {
            window.Next(focused: true, minimised: false, gap, 1.0 / 60);
            game.Scene.HasFocus = window.Focus;
            game.Host.FrameTime = (float)window.Delta;
            game.Host.RunFrame();
        }
        Assert.False(Pause(game).IsPaused);
    }

    /// <summary>A gap the program made itself (a benchmark's turn of another loop) is forgiven once: no pause, no leap, and the next stall counts again.</summary>
    [Fact]
    public void AForgivenGap_PausesNothing_AndOnlyThatGapIsForgiven()
    {
        var window = new WindowAbsence();
        window.Next(focused: true, minimised: false, 1.0 / 60, 1.0 / 60);
        window.Next(focused: true, minimised: false, 1.0 / 60, 1.0 / 60);
        // Called before the long gap is reported, since it applies to the next one to come.
        window.ForgiveGap();
        window.Next(focused: true, minimised: false, 1.5, 1.0 / 60);
        Assert.True(window.Focus);
        // The 1.5 s are replaced by exactly one ordinary frame, so no time leaks through even
        // though the gap is forgiven.
        Assert.Equal(1.0 / 60, window.Delta);
        // The same 1.5 s again, now without forgiveness, count as an absence.
        window.Next(focused: true, minimised: false, 1.5, 1.0 / 60);
        Assert.False(window.Focus);
    }

    [Fact]
    public void AWindowThatNeverHadTheFocus_DoesNotPause()
    {
        var game = new CourseScene(6, onBoardingPassed: true);
        using (game)
        {
            // Set before the first frame, so the game never sees the focus go. Pausing hangs on
            // losing the focus, not on being without it, and play therefore goes on.
            game.Scene.HasFocus = false;
            game.StartAndWaitForShips();
            game.Input.PlayButtonPressed();
            game.Host.RunFrames(30);
            Assert.False(Pause(game).IsPaused);
        }
    }

    [Fact]
    public void WhileATextFieldTakesTheKeys_EscapeAndEnterDoNothing()
    {
        using var game = Playing();
        // Any object will do: while something holds the capture, the keys belong to it.
        game.Scene.Keyboard.TextCapture = new object();
        Tap(game, Key.Escape);
        Tap(game, Key.P);
        Assert.False(Pause(game).IsPaused);
        game.Scene.Keyboard.TextCapture = null;
        // The same key works as soon as the capture is given up, which shows that the capture
        // alone had held it back.
        Tap(game, Key.Escape);
        Assert.True(Pause(game).IsPaused);
    }

    /// <summary>Finds shown buttons by name.</summary>
    sealed class UiButtons(CourseScene game)
    {
        /// <summary>
        /// Searches afresh on each call, so one UiButtons serves through panels that open and
        /// close. A missing button throws with its name, which tells more than a null passed on to
        /// a click.
        /// </summary>
        public UiButton Named(string name) => OverlayClicks.FindButton(game.Scene, name) ?? throw new InvalidOperationException($"no shown button '{name}'");
    }
}
