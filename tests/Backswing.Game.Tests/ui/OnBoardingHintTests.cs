/*
 * Starts play and watches the hint object through its three ways of ending. Each test runs the
 * host between the cause and the check, because the hint notices the cause while frames pass.
 */
using Backswing.Content.UI;

namespace Backswing.Game.Tests.UI;

/// <summary>The steering hint shows at every start of play and ends itself: at the first press, when play stops, or after its time.</summary>
public sealed class OnBoardingHintTests
{
    [Fact]
    public void TheHint_EndsAtTheFirstPressOfPlay()
    {
        using var game = new UiScene().Started();
        game.Click(UiNames.PlayButton);
        var hint = game.UI.onBoardingUI!.onBoarding!;
        game.Host.RunSeconds(1f);
        Assert.True(hint.ActiveSelf);
        // The press is held over two frames so that the hint can see it before the release.
        game.Host.Pointer.Press(new System.Numerics.Vector2(270, 700));
        game.Host.RunFrames(2);
        game.Host.Pointer.Release();
        Assert.False(hint.ActiveSelf);
    }

    [Fact]
    public void TheHint_EndsByItself_AndComesBackAtTheNextStartOfPlay()
    {
        using var game = new UiScene().Started();
        game.Click(UiNames.PlayButton);
        var hint = game.UI.onBoardingUI!.onBoarding!;
        game.Host.RunSeconds(5f);
        Assert.False(hint.ActiveSelf);
        game.UI.ShowInGameUI();
        Assert.True(hint.ActiveSelf);
    }

    [Fact]
    public void TheHint_EndsWhenPlayStops()
    {
        using var game = new UiScene().Started();
        game.Click(UiNames.PlayButton);
        var hint = game.UI.onBoardingUI!.onBoarding!;
        // Only the flag changes and no screen method is called, so the hint has to watch the flag
        // itself.
        game.Data.BoyIsPlaying = false;
        game.Host.RunFrames(2);
        Assert.False(hint.ActiveSelf);
    }
}
