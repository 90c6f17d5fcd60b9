/*
 * Checks how pointer presses become button clicks: which graphic takes a press, when a click
 * counts, how long a new button waits before it is armed, and how the button is tinted. The shared
 * fixture holds a headless host, a canvas and one button in the middle. Press and Release each
 * change the pointer and then run one frame, since the scene reads the pointer during a frame.
 * Tests then read Clicks, IsPressed and the scene pointer's OverUi.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Overlay;

public class ButtonTests
{
    readonly HeadlessHost host = new();
    readonly SceneObject canvas;
    readonly UiButton play;

    /// <summary>
    /// The test framework makes a new instance for each test, so click counts and frame numbers
    /// start afresh.
    /// </summary>
    public ButtonTests()
    {
        host.Scene.ScreenSize = new Vector2(540, 960);
        canvas = host.Scene.Add(Ui.Canvas("Canvas"));
        play = Ui.Button(canvas, "Play", "PLAY", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 160), Color.Green);
        // Most tests here are about the press itself, from the first frame; arming has its own.
        play.ArmSeconds = 0f;
    }

    // Play covers screen x 170..370, y 440..520 at this window size.
    static readonly Vector2 OnPlay = new(270, 480);
    /// <summary>
    /// Shares its x with the button, but y 700 is outside 440..520.
    /// </summary>
    static readonly Vector2 OffPlay = new(270, 700);

    void Press(Vector2 at)
    {
        host.Pointer.Press(at);
        host.RunFrame();
    }

    void Release(Vector2 at)
    {
        // The pointer moves before it lets go, so the release is judged at the new place and not
        // where the press began.
        host.Pointer.MoveTo(at);
        host.Pointer.Release();
        host.RunFrame();
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    [InlineData(false, false, 0)]
    public void Click_NeedsThePressToStartAndEndOnTheButton(bool pressOn, bool releaseOn, int clicks)
    {
        // All four pairs of places are tried; only on and on may click.
        Press(pressOn ? OnPlay : OffPlay);
        Release(releaseOn ? OnPlay : OffPlay);
        Assert.Equal(clicks, play.Clicks);
    }

    [Fact]
    public void Click_CallsTheHandlerOnce_BeforeUpdateOfTheReleaseFrame()
    {
        var lines = new List<string>();
        play.OnClick = () => lines.Add($"click@{host.Scene.Time.FrameCount}");
        var probe = new SceneObject("probe");
        probe.AddComponent<FrameProbe>(p => p.Lines = lines);
        host.Scene.Add(probe);
        Press(OnPlay);
        Release(OnPlay);
        host.RunFrames(3);
        // Frame 1 takes the press and frame 2 the release, whose click comes before that frame's
        // update; the three frames after it add no further click.
        Assert.Equal(["update@1", "click@2", "update@2", "update@3", "update@4", "update@5"], lines);
    }

    [Fact]
    public void Press_OnAButton_SetsOverUi_ForTheWholePress_AndAPressElsewhereClearsIt()
    {
        Press(OnPlay);
        Assert.True(host.Scene.Pointer.OverUi);
        Assert.True(play.IsPressed);
        host.Pointer.MoveTo(OffPlay);
        host.RunFrame();
        // OverUi is settled when the press begins and holds until the next one, even with the
        // finger off the button. IsPressed follows the finger, so it drops as soon as the pointer
        // leaves.
        Assert.True(host.Scene.Pointer.OverUi);
        Assert.False(play.IsPressed);
        Release(OffPlay);
        Press(OffPlay);
        Assert.False(host.Scene.Pointer.OverUi);
    }

    [Fact]
    public void Press_GoesToTheTopmostGraphic_AndAPanelAboveABlocksTheButton()
    {
        // Added later at the same centre, this button lies on top, and OnPlay is inside both; only
        // the upper one may click.
        var above = Ui.Button(canvas, "Above", "", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100), Color.Red);
        above.ArmSeconds = 0f;
        Press(OnPlay);
        Release(OnPlay);
        Assert.Equal((0, 1), (play.Clicks, above.Clicks));

        // The cover catches presses like any image by default. It takes the press from both
        // buttons, and as it is no button itself, OverUi becomes false.
        Ui.Image(canvas, "Cover", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 1920), Color.Black.WithAlpha(0.5f));
        Press(OnPlay);
        Release(OnPlay);
        Assert.Equal((0, 1), (play.Clicks, above.Clicks));
        Assert.False(host.Scene.Pointer.OverUi);
    }

    [Fact]
    public void Press_PassesThroughTextsAndImagesThatCatchNothing()
    {
        var caption = Ui.Text(canvas, "Caption", "over the button", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 400), 50, Color.White);
        var glow = Ui.Image(canvas, "Glow", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 400), Color.White.WithAlpha(0.2f));
        // An image has to be told to let presses through, whereas a text does so by default, as
        // the next check shows.
        glow.RaycastTarget = false;
        Assert.False(caption.RaycastTarget);
        Assert.True(host.ClickButton(play));
        Assert.Equal(1, play.Clicks);
    }

    [Fact]
    public void HiddenTabs_DisabledAndNonInteractableButtons_DoNotClick()
    {
        var tab = Ui.Stretched(canvas, "Tab");
        var next = Ui.Button(tab, "Next", "NEXT", new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(400, 160), Color.Blue);
        tab.SetActive(false);
        Assert.False(host.ClickButton(next));
        Assert.False(OverlayClicks.CanClick(next));

        tab.SetActive(true);
        next.Interactable = false;
        Press(next.ScreenRect.Center);
        // A button that is not interactable still claims the press, so OverUi is true, but it
        // gives no click.
        Assert.True(host.Scene.Pointer.OverUi);
        Release(next.ScreenRect.Center);
        next.Interactable = true;
        next.Enabled = false;
        Press(next.ScreenRect.Center);
        Release(next.ScreenRect.Center);
        Assert.Equal(0, next.Clicks);

        next.Enabled = true;
        // This button keeps the default arming time, which ClickButton waits out before it
        // presses.
        Assert.True(host.ClickButton(next));
        Assert.Equal(1, next.Clicks);
    }

    /// <summary>
    /// A button that appears under a swiping finger: a press begun on it in its first quarter
    /// second is nobody's (it does not steer either), however long it is held; the next press
    /// clicks. Shown again, or made interactable again, it waits again.
    /// </summary>
    [Fact]
    public void ANewlyShownButton_IgnoresAPressBegunInItsFirstMoment()
    {
        var tab = Ui.Stretched(canvas, "Tab");
        var next = Ui.Button(tab, "Next", "NEXT", new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(400, 160), Color.Blue);
        // Unlike the fixture's button, this one keeps the default arming time.
        Assert.Equal(UiButton.DefaultArmSeconds, next.ArmSeconds);
        Press(next.ScreenRect.Center);
        Assert.False(next.IsArmed);
        Assert.True(host.Scene.Pointer.OverUi);
        // Holding for longer than the arming time does not rescue the press: what counts is
        // whether the button was armed when the press began.
        host.RunSeconds(0.5f);
        Release(next.ScreenRect.Center);
        Assert.Equal(0, next.Clicks);

        // Half a second has passed since the button appeared, so this press clicks.
        Press(next.ScreenRect.Center);
        Release(next.ScreenRect.Center);
        Assert.Equal(1, next.Clicks);

        tab.SetActive(false);
        // A frame runs while the tab is hidden, so the scene sees the button gone before it is
        // shown again.
        host.RunFrame();
        tab.SetActive(true);
        Press(next.ScreenRect.Center);
        Release(next.ScreenRect.Center);
        // Turning interaction off and on restarts the wait, even with no frame in between.
        next.Interactable = false;
        next.Interactable = true;
        Press(next.ScreenRect.Center);
        Release(next.ScreenRect.Center);
        // Neither of the two presses above clicked, so the count is still the one from before the
        // tab was hidden.
        Assert.Equal(1, next.Clicks);
        host.RunSeconds(UiButton.DefaultArmSeconds);
        Press(next.ScreenRect.Center);
        Release(next.ScreenRect.Center);
        Assert.Equal(2, next.Clicks);
    }

    [Fact]
    public void ClickingThroughThePointer_WaitsOutTheArming_AsAFingerWould()
    {
        var next = Ui.Button(canvas, "Next", "NEXT", new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(400, 160), Color.Blue);
        var before = host.Scene.Time.UnscaledElapsed;
        Assert.True(host.ClickButton(next));
        Assert.Equal(1, next.Clicks);
        // The helper must have run frames until the button was armed, so real time moved on by at
        // least that long.
        Assert.True(host.Scene.Time.UnscaledElapsed - before >= UiButton.DefaultArmSeconds);
    }

    [Fact]
    public void HidingTheButtonDuringThePress_CancelsTheClick()
    {
        Press(OnPlay);
        play.SceneObject.SetActive(false);
        // The frame run while hidden ends the press for good: the finger is later released over
        // the visible button, yet no click follows.
        host.RunFrame();
        play.SceneObject.SetActive(true);
        Release(OnPlay);
        Assert.Equal(0, play.Clicks);
        Assert.False(play.IsPressed);
    }

    [Fact]
    public void AHandlerThatThrows_IsLogged_OutsideStrictMode()
    {
        // With strict off, an exception from a handler becomes a warning in the log; ClickButton
        // still reports the click as made.
        var lenient = new HeadlessHost(strict: false);
        var c = lenient.Scene.Add(Ui.Canvas("Canvas"));
        var b = Ui.Button(c, "Bad", "", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200), Color.Red, () => throw new InvalidOperationException("boom"));
        Assert.True(lenient.ClickButton(b));
        Assert.Contains(lenient.Log.Warnings, w => w.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void PressedButton_TintsItsImage()
    {
        var image = play.GetComponent<UiImage>()!;
        Assert.Equal(Color.Green, image.DrawColor);
        Press(OnPlay);
        // Pressing lowers the green to 0.78 and leaves alpha alone. Without interaction both green
        // and alpha are 0.6, and no frame has to run for that change to show.
        Assert.Equal(new Color(0, 0.78f, 0), image.DrawColor);
        Release(OnPlay);
        play.Interactable = false;
        Assert.Equal(new Color(0, 0.6f, 0, 0.6f), image.DrawColor);
    }

    /// <summary>
    /// Writes into the same list as the click handler, so the order of the lines is the order of
    /// the calls within a frame.
    /// </summary>
    sealed class FrameProbe : Component
    {
        public List<string> Lines { get; set; } = [];

        public override void Update() => Lines.Add($"update@{Scene.Time.FrameCount}");
    }
}
