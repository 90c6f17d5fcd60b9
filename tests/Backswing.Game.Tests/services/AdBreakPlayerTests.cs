using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Services;

namespace Backswing.Game.Tests.Services;

public sealed class AdBreakPlayerTests
{
    readonly HeadlessHost host = new(1);
    readonly AdBreakPlayer player = new() { rewardedSeconds = 5f, interstitialSeconds = 3f };
    readonly GameData data;

    public AdBreakPlayerTests()
    {
        data = GameBootstrap.AddTo(host.Scene, adPresenter: player);
        host.Scene.Add(new SceneObject("GameCore")).AddComponent(new GameCore());
        host.RunFrames(2);
    }

    AdManager Ads => AdManager.AdInstanceIn(host.Scene)!;

    [Fact]
    public void ARewardedBreakThatRunsOut_GrantsTheContinue()
    {
        Ads.showRewardVideo(true);
        Assert.Equal(AdBreakKind.Rewarded, player.Current?.Kind);
        Assert.Equal(5, player.Current?.CountdownNumber);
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
        host.RunSeconds(5f);
        Assert.False(data.ContinueUsed);
        Assert.True(Ads.IsLoadedVideo());
    }

    [Fact]
    public void SlowMotion_DoesNotStretchTheBreak()
    {
        host.Scene.Time.TimeScale = 0.1f;
        Ads.showRewardVideo(true);
        host.RunSeconds(5.1f);
        Assert.True(data.ContinueUsed);
    }

    [Fact]
    public void AnInterstitial_EndsByItselfOrWhenClosed()
    {
        Ads.showInterstitial();
        Assert.Equal(AdBreakKind.Interstitial, player.Current?.Kind);
        host.RunSeconds(3.1f);
        Assert.Null(player.Current);
        Ads.showInterstitial();
        player.Close();
        Assert.Null(player.Current);
        host.RunFrame();
        Ads.showRewardVideo(false);
        Assert.Equal(AdBreakKind.Rewarded, player.Current?.Kind);
    }

    [Fact]
    public void ASecondBreakWhileOneIsOnScreen_Fails()
    {
        var outcomes = new List<AdOutcome>();
        player.ShowInterstitial(outcomes.Add);
        player.ShowRewarded(outcomes.Add);
        Assert.Equal([AdOutcome.Failed], outcomes);
        player.Close();
        Assert.Equal([AdOutcome.Failed, AdOutcome.Completed], outcomes);
    }
}
