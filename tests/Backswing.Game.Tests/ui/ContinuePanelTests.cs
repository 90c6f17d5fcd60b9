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

    [Fact]
    public void TheSkipButton_AppearsOnlyAfterItsDelay()
    {
        var (game, script) = Offer();
        using var _ = game;
        Assert.False(script.skipButton!.ActiveSelf);
        game.Host.RunSeconds(script.skipTimer - 0.1f);
        Assert.False(script.skipButton.ActiveSelf);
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

    [Fact]
    public void PressingWatchVideo_StopsTheCountdown_AndOffersTheSkipAtOnce()
    {
        var (game, script) = Offer();
        using var _ = game;
        game.Ads.Outcome = Backswing.Game.Services.AdOutcome.Failed;
        game.Host.RunSeconds(0.5f);
        game.Click(UiNames.ContinueButton);
        Assert.False(script.IsCountingDown);
        Assert.True(script.skipButton!.ActiveSelf);
        game.Host.RunSeconds(script.continueTimer + 1f);
        Assert.Contains("continue", game.Shown());
        game.Click(UiNames.SkipButton);
        Assert.Contains("game over", game.Shown());
    }
}
