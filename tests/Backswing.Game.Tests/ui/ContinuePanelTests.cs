/*
 * Checks the timed offer to continue after a lost run. Offer opens the panel directly, which suits
 * tests of the timer alone, while OfferAfterADeath plays until the boy is hit, so that pause and
 * focus handling meet the real game state. Tests then run the host for spans derived from the
 * script's own timers and look at which screens are shown. The image's fill is the fraction of
 * time left, and is used to tell a held countdown from a running one.
 */
using Backswing.Content.UI;
using Backswing.Game.UI;

namespace Backswing.Game.Tests.UI;

/// <summary>The continue offer's countdown: the skip button shows late, time running out declines the offer, watching stops the clock.</summary>
public sealed class ContinuePanelTests
{
    static (UiScene Game, ContinueTabScript Script) Offer()
    {
        var game = new UiScene().Started();
        game.Click(UiNames.PlayButton);
        game.UI.ShowContinue();
        return (game, game.UI.gameOverUI!.continueTab!.GetComponent<ContinueTabScript>()!);
    }

    /// <summary>The offer as a run meets it: the boy stood still until the ships got him.</summary>
    static (UiScene Game, ContinueTabScript Script) OfferAfterADeath()
    {
        var game = new UiScene().Started();
        // With no minimum play time, the offer comes however soon the boy is hit.
        game.Data.rewardedTimer = 0f;
        game.Click(UiNames.PlayButton);
        var tab = game.UI.gameOverUI!.continueTab!;
        // The limit is a count of frames, generous because how long the boy survives depends on
        // the ships.
        Assert.True(game.Host.RunUntil(() => tab.ActiveInHierarchy, 60 * 300), "the boy standing still was never offered to continue");
        return (game, tab.GetComponent<ContinueTabScript>()!);
    }

    [Fact]
    public void TheSkipButton_AppearsOnlyAfterItsDelay()
    {
        var (game, script) = Offer();
        // A using declaration can't take apart a tuple, so this second variable is what disposes
        // the scene when the test ends.
        using var _ = game;
        Assert.False(script.skipButton!.ActiveSelf);
        game.Host.RunSeconds(script.skipTimer - 0.1f);
        Assert.False(script.skipButton.ActiveSelf);
        // Together the two runs end 0.1 seconds past the delay, so the button must appear within
        // this short window.
        game.Host.RunSeconds(0.2f);
        Assert.True(script.skipButton.ActiveSelf);
        Assert.InRange(script.continueTimerImage!.FillAmount, 0.5f, 0.8f);
    }

    [Fact]
    public void WhenTheTimeRunsOut_TheOfferIsDeclined_AndGameOverShows()
    {
        var (game, script) = Offer();
        using var _ = game;
        // Stops 0.2 seconds short of the end, and the next run goes 0.2 seconds past it.
        game.Host.RunSeconds(script.continueTimer - 0.2f);
        Assert.Contains("continue", game.Shown());
        game.Host.RunSeconds(0.4f);
        Assert.DoesNotContain("continue", game.Shown());
        Assert.Contains("game over", game.Shown());
    }

    /// <summary>
    /// No pause opens over the offer: P does nothing there and the countdown runs on; a window
    /// that lost the focus, or the question Esc asks, holds the countdown where it stood, and it
    /// goes on once the player is back.
    /// </summary>
    [Theory]
    [InlineData("Escape")]
    [InlineData("P")]
    [InlineData("focus")]
    public void OnTheOffer_NoPauseOpens_AndTheCountdownWaitsOnlyForTheFocusOrTheQuestion(string how)
    {
        var (game, script) = OfferAfterADeath();
        using var _ = game;
        game.Host.RunSeconds(2f);
        var left = script.continueTimerImage!.FillAmount;
        void Tap(Backswing.Engine.Key key)
        {
            game.Host.Keys.Press(key);
            game.Host.RunFrame();
            game.Host.Keys.Release(key);
            game.Host.RunFrame();
        }
        void Toggle()
        {
            if (how != "focus")
            {
                // The theory's strings for the key cases are the names of Key members, so they
                // parse directly.
                Tap(Enum.Parse<Backswing.Engine.Key>(how));
                return;
            }
            game.Scene.HasFocus = !game.Scene.HasFocus;
            game.Host.RunFrame();
        }
        Toggle();
        var pause = game.Scene.FindObjectOfType<PauseUI>()!;
        Assert.False(pause.IsPaused, "a pause panel opened over the offer");
        if (how == "P")
        {
            // A full countdown is more than what is left after two seconds, so the offer must have
            // run out if P did not hold it.
            game.Host.RunSeconds(script.continueTimer);
            Assert.Contains("game over", game.Shown());
            return;
        }
        Assert.Equal(how == "Escape", pause.IsAskingToQuit);
        // Three times the whole countdown would end the offer many times over if it were still
        // running.
        game.Host.RunSeconds(script.continueTimer * 3f);
        Assert.Contains("continue", game.Shown());
        Assert.True(script.IsCountingDown);
        // The small allowance below the earlier reading covers the frames that passed before the
        // hold took effect.
        Assert.InRange(script.continueTimerImage.FillAmount, left - 0.05f, left);

        if (how == "focus") Toggle();
        else Tap(Backswing.Engine.Key.Escape);
        Assert.False(pause.IsAskingToQuit);
        // The fill times the full length gives the seconds still owed, so the countdown resumes
        // where it stood and does not start over.
        game.Host.RunSeconds(script.continueTimer * left + 0.3f);
        Assert.DoesNotContain("continue", game.Shown());
        Assert.Contains("game over", game.Shown());
    }

    [Fact]
    public void PressingWatchVideo_StopsTheCountdown_AndOffersTheSkipAtOnce()
    {
        var (game, script) = Offer();
        using var _ = game;
        // A failed video gives no continue, so the panel stays open and the stopped countdown can
        // be observed.
        game.Ads.Outcome = Backswing.Game.Services.AdOutcome.Failed;
        game.Host.RunSeconds(0.5f);
        game.Click(UiNames.ContinueButton);
        Assert.False(script.IsCountingDown);
        Assert.True(script.skipButton!.ActiveSelf);
        // Longer than the whole countdown, so the offer would be gone by now if pressing the
        // button had not stopped the clock.
        game.Host.RunSeconds(script.continueTimer + 1f);
        Assert.Contains("continue", game.Shown());
        game.Click(UiNames.SkipButton);
        Assert.Contains("game over", game.Shown());
    }
}
