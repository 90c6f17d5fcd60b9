using Backswing.Content.Assembly;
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
        data = ServicesAssembler.AddTo(host.Scene, ads: player);
        var root = new SceneObject("Game");
        CoreAssembler.AddTo(root);
        host.Scene.Add(root);
        host.RunFrames(2);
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

    AdBreakView View => host.Scene.FindObjectOfType<AdBreakView>()!;

    void Click(UiButton button) => Assert.True(host.ClickButton(button));

    [Fact]
    public void TheOverlay_ShowsTheCountdown_WhileABreakRuns()
    {
        Assert.False(View.IsShown);
        Ads.showRewardVideo(true);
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
        Assert.True(host.Scene.Pointer.OverUi);
        host.Pointer.Release();
        host.RunFrames(2);
        Assert.False(View.IsShown);
        Assert.False(data.ContinueUsed);
    }

    [Fact]
    public void ClosingAnInterstitial_EndsIt()
    {
        Ads.showInterstitial();
        host.RunFrame();
        Click(View.CloseButton!);
        Assert.Null(player.Current);
        Assert.False(View.IsShown);
    }
}
