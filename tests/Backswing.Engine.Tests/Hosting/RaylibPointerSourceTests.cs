namespace Backswing.Engine.Tests.Hosting;

/// <summary>When a press the desktop reported, but the button's state never showed, is taken as a click.</summary>
public sealed class RaylibPointerSourceTests
{
    [Theory]
    [InlineData(1, false, false, false, true, true)]    // pressed and let go between two frames, on the window
    [InlineData(1, false, false, false, false, false)]  // the same press on a window over the game
    [InlineData(0, false, false, false, true, false)]   // no press reported
    [InlineData(1, true, false, false, true, false)]    // the button's state already shows it
    [InlineData(1, false, true, false, true, false)]    // the press that was just let go
    [InlineData(1, false, false, true, true, false)]    // the quick click already taken, released now
    public void AReportedPress_IsAQuickClickOnlyOnTheWindow_AndOnlyWhereTheButtonMissedIt(int presses, bool held, bool heldLastFrame, bool pending, bool onTheWindow, bool click) =>
        Assert.Equal(click, RaylibPointerSource.IsQuickClick(presses, held, heldLastFrame, pending, onTheWindow));
}
