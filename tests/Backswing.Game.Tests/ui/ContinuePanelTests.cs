/*
 * Runs the continue offer against simulated time and checks how it ends: by running out, or by the
 * skip button after a failed video. Offer opens the panel, and the tests then advance the host and
 * compare the names in Shown(). The fill of the timer image is the share of time left, which lets
 * the pause test work out how long the offer still has to run.
 */
using Backswing.Content.UI;
using Backswing.Game.UI;

namespace Backswing.Game.Tests.UI;

/// <summary>The continue offer's countdown: the skip button shows late, time running out declines the offer, watching stops the clock.</summary>
public sealed class ContinuePanelTests
{
    /// <summary>
    /// Opens the offer directly through the UI, with no lost run before it. The caller owns the
    /// returned scene and must dispose it, hence the "using var _ = game" in each test.
    /// </summary>
    static (UiScene Game, ContinueTabScript Script) Offer()
    {
        var game = new UiScene().Started();
        game.Click(UiNames.PlayButton);
        game.UI.ShowContinue();
        return (game, game.UI.gameOverUI!.continueTab!.GetComponent<ContinueTabScript>()!);
    }

    [Fact]
    public void TheSkipButton_AppearsOnlyAfterItsDelay()
    {
        var (game, script) = Offer();
        using var _ = game;
        Assert.False(script.skipButton!.ActiveSelf);
        game.Host.RunSeconds(script.skipTimer - 0.1f);
        Assert.False(script.skipButton.ActiveSelf);
        // Goes from 0.1 seconds before the delay to 0.1 seconds after it, so the button has to
        // appear inside that gap.
        game.Host.RunSeconds(0.2f);
        Assert.True(script.skipButton.ActiveSelf);
        Assert.InRange(script.continueTimerImage!.FillAmount, 0.5f, 0.8f);
    }

    [Fact]
    public void WhenTheTimeRunsOut_TheOfferIsDeclined_AndGameOverShows()
    {
        var (game, script) = Offer();
        using var _ = game;
        game.Host.RunSeconds(script.continueTimer - 0.2f);
        Assert.Contains("continue", game.Shown());
        game.Host.RunSeconds(0.4f);
        Assert.DoesNotContain("continue", game.Shown());
        Assert.Contains("game over", game.Shown());
    }

    /// <summary>The player's own pause (Esc, P, a window that lost the focus) holds the offer where it stood; it goes on after the resume.</summary>
    [Theory]
    [InlineData("Escape")]
    [InlineData("P")]
    [InlineData("focus")]
    public void PausingOnTheOffer_HoldsItsCountdown_UntilPlayGoesOn(string how)
    {
        var (game, script) = Offer();
        using var _ = game;
        game.Host.RunSeconds(2f);
        var left = script.continueTimerImage!.FillAmount;
        // A key is pressed and released with a frame after each, so the game sees one complete key
        // press. Focus is a state, so it is flipped and stays flipped until the next call.
        void Toggle()
        {
            if (how == "focus")
            {
                game.Scene.HasFocus = !game.Scene.HasFocus;
                game.Host.RunFrame();
                return;
            }
            var key = Enum.Parse<Backswing.Engine.Key>(how);
            game.Host.Keys.Press(key);
            game.Host.RunFrame();
            game.Host.Keys.Release(key);
            game.Host.RunFrame();
        }
        Toggle();
        var pause = game.Scene.FindObjectOfType<PauseUI>()!;
        Assert.True(pause.IsPaused);
        // Three times the full countdown passes, so a clock that was still running would certainly
        // have ended the offer.
        game.Host.RunSeconds(script.continueTimer * 3f);
        Assert.Contains("continue", game.Shown());
        Assert.True(script.IsCountingDown);
        // The small margin covers the frames before the pause took hold. The fill may not rise
        // above its old value, which rules out a restarted countdown.
        Assert.InRange(script.continueTimerImage.FillAmount, left - 0.05f, left);

        // Getting the focus back does not resume play. If it did, the Escape below would pause the
        // game again and the check after it would fail.
        if (how == "focus") Toggle();
        game.Host.Keys.Press(Backswing.Engine.Key.Escape);
        game.Host.RunFrame();
        game.Host.Keys.Release(Backswing.Engine.Key.Escape);
        game.Host.RunFrame();
        Assert.False(pause.IsPaused);
        // The fill times the full length is the time left: a fill of 0.5 leaves half of
        // continueTimer. The extra 0.3 seconds carries the run past the end.
        game.Host.RunSeconds(script.continueTimer * left + 0.3f);
        Assert.DoesNotContain("continue", game.Shown());
        Assert.Contains("game over", game.Shown());
    }

    [Fact]
    public void PressingWatchVideo_StopsTheCountdown_AndOffersTheSkipAtOnce()
    {
        var (game, script) = Offer();
        using var _ = game;
        // Set before the click, so that the video fails and the player is left on the panel.
        game.Ads.Outcome = Backswing.Game.Services.AdOutcome.Failed;
        game.Host.RunSeconds(0.5f);
        game.Click(UiNames.ContinueButton);
        Assert.False(script.IsCountingDown);
        Assert.True(script.skipButton!.ActiveSelf);
        // Longer than the whole countdown, yet the offer stays open: after the click it is the
        // skip button that ends it.
        game.Host.RunSeconds(script.continueTimer + 1f);
        Assert.Contains("continue", game.Shown());
        game.Click(UiNames.SkipButton);
        Assert.Contains("game over", game.Shown());
    }
}
