/*
 * Plays five-second rewarded breaks and instant interstitials on a headless host and checks what
 * they do to the continue, the world pause and the overlay. Most requests go through the
 * AdManager, which passes them to the player and turns a completed break into a used continue; a
 * few call the player directly to read the raw outcomes. The test framework builds the class anew
 * for each test, so no break or flag carries over.
 */
using Backswing.Content.Assembly;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Services;

namespace Backswing.Game.Tests.Services;

public sealed class AdBreakPlayerTests
{
    readonly HeadlessHost host = new(1);
    readonly AdBreakPlayer player = new() { rewardedSeconds = 5f };
    readonly GameData data;

    public AdBreakPlayerTests()
    {
        data = ServicesAssembler.AddTo(host.Scene, ads: player);
        GameDataScene.AddController(host.Scene);
        // These frames must run before the Conditions are replaced below: the controller sets its
        // own pacing when it starts and would overwrite them.
        host.RunFrames(2);
        // A continue answers the continue card of a boy who has just died.
        data.boyIsAlive = false;
        data.boyWasKilled = true;
        // The controller paces interstitials when it starts; these tests show every request.
        Marrowkit.StateOf(host.Scene).Conditions = InterstitialConditions.None;
    }

    AdManager Ads => AdManager.AdInstanceIn(host.Scene)!;

    [Fact]
    public void ARewardedBreakThatRunsOut_GrantsTheContinue()
    {
        Ads.showRewardVideo(true);
        Assert.Equal(AdBreakKind.Rewarded, player.Current?.Kind);
        Assert.Equal(5, player.Current?.CountdownNumber);
        // The two runs straddle the five-second end: at 4.9 seconds nothing is granted, at 5.1 the
        // continue is used.
        host.RunSeconds(4.9f);
        Assert.False(data.ContinueUsed);
        host.RunSeconds(0.2f);
        Assert.Null(player.Current);
        Assert.True(data.ContinueUsed);
    }

    [Fact]
    public void ClosingARewardedBreakEarly_SkipsIt()
    {
        Ads.showRewardVideo(true);
        host.RunSeconds(2f);
        player.Close();
        // Two seconds plus five goes past the moment the break would have ended by itself, so a
        // countdown still running after Close would show up as a used continue.
        host.RunSeconds(5f);
        Assert.False(data.ContinueUsed);
        Assert.True(Ads.IsLoadedVideo());
    }

    [Fact]
    public void SlowMotion_DoesNotStretchTheBreak()
    {
        // At a scale of 0.1 the 5.1 seconds below amount to about 0.51 seconds of slowed time, so
        // a countdown that followed the time scale would still be running at the check.
        host.Scene.Time.TimeScale = 0.1f;
        Ads.showRewardVideo(true);
        host.RunSeconds(5.1f);
        Assert.True(data.ContinueUsed);
    }

    /// <summary>On the desktop an interstitial holds nobody up: it is answered, completed, in the call itself, and nothing shows.</summary>
    [Fact]
    public void AnInterstitial_IsAnsweredAtOnce_AndNothingShows()
    {
        var outcomes = new List<AdOutcome>();
        player.ShowInterstitial(outcomes.Add);
        Assert.Equal([AdOutcome.Completed], outcomes);
        Ads.showInterstitial();
        // The count of two covers the direct call above and the one made through the AdManager.
        Assert.Equal(2, player.InterstitialsAnswered);
        Assert.Null(player.Current);
        Assert.False(host.Scene.WorldPause.IsPaused);
        host.RunFrame();
        Assert.False(View.IsShown);
        Ads.showRewardVideo(false);
        Assert.Equal(AdBreakKind.Rewarded, player.Current?.Kind);
    }

    [Fact]
    public void ASecondBreakWhileOneIsOnScreen_Fails()
    {
        var outcomes = new List<AdOutcome>();
        player.ShowRewarded(outcomes.Add);
        player.ShowRewarded(outcomes.Add);
        // Both calls share one list, so its order tells who was answered when: the second request
        // fails inside its own call, and the first stays open until Close reports it as skipped.
        Assert.Equal([AdOutcome.Failed], outcomes);
        player.Close();
        Assert.Equal([AdOutcome.Failed, AdOutcome.Skipped], outcomes);
    }

    [Fact]
    public void ARewardedBreak_HoldsTheWorldStill_UntilItEndsOrIsClosed()
    {
        Ads.showRewardVideo(true);
        // No frame runs between the request and this check, nor between Close and the last one, so
        // the pause has to be set and lifted within those calls.
        Assert.True(host.Scene.WorldPause.IsPaused);
        host.RunSeconds(5.1f);
        Assert.False(host.Scene.WorldPause.IsPaused);
        host.RunFrame();
        Ads.showRewardVideo(false);
        Assert.True(host.Scene.WorldPause.IsPaused);
        player.Close();
        Assert.False(host.Scene.WorldPause.IsPaused);
    }

    /// <summary>Each break tells the next tip; all of them come round before one is told again.</summary>
    [Fact]
    public void TheTips_TakeTurns()
    {
        var told = new List<string>();
        var turns = BreakTips.Available(data).Count;
        Assert.True(turns >= BreakTips.Play.Length);
        for (var i = 0; i < turns; i++)
        {
            Ads.showRewardVideo(false);
            host.RunFrame();
            told.Add(View.ShownTip);
            Assert.Equal(player.Current!.Tip, View.ShownTip);
            player.Close();
            // The next request needs a loaded break, and these frames leave time for the reload;
            // without one it would show nothing.
            host.RunFrames(2);
        }
        Assert.Equal(told.Count, told.Distinct().Count());
        Assert.All(told, t => Assert.False(string.IsNullOrWhiteSpace(t)));
        // One request beyond the full round has to come back to the first tip.
        Ads.showRewardVideo(false);
        Assert.Equal(told[0], player.Current!.Tip);
    }

    AdBreakView View => host.Scene.FindObjectOfType<AdBreakView>()!;

    void Click(UiButton button) => Assert.True(host.ClickButton(button));

    [Fact]
    public void TheOverlay_ShowsTheCountdown_WhileABreakRuns()
    {
        Assert.False(View.IsShown);
        Ads.showRewardVideo(true);
        // The overlay gets a frame to pick up the new break before its texts are read.
        host.RunFrame();
        Assert.True(View.IsShown);
        var texts = View.GetComponentsInChildren<UiText>().Select(t => t.Text).ToList();
        Assert.Contains("5", texts);
        Assert.Contains("SKIP", texts);
        host.RunSeconds(5f);
        Assert.False(View.IsShown);
    }

    [Fact]
    public void PressingSkip_OnARewardedBreak_ForfeitsTheReward_AndKeepsThePressFromTheGame()
    {
        Ads.showRewardVideo(true);
        host.RunSeconds(1f);
        host.Pointer.Press(View.CloseButton!.ScreenRect.Center);
        host.RunFrame();
        // The press is still held here, and OverUi marks it as taken by the overlay, which keeps
        // it from steering the boy.
        Assert.True(host.Scene.Pointer.OverUi);
        host.Pointer.Release();
        host.RunFrames(2);
        Assert.False(View.IsShown);
        Assert.False(data.ContinueUsed);
    }

}
