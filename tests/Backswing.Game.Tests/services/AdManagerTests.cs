/*
 * Follows a request through the AdManager to a scripted presenter and back to the game data. The
 * presenter ends a break with its set Outcome, or keeps it open under Hold until Finish is called,
 * and records what was loaded and shown. A completed continue reaches the game only at a later
 * update, so the tests check once before running a frame and once after it.
 */
using Backswing.Content.Assembly;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Services;

namespace Backswing.Game.Tests.Services;

public sealed class AdManagerTests
{
    readonly GameDataScene scene = new();

    public AdManagerTests()
    {
        GameDataScene.AddController(scene.Scene);
        // The first frame starts the component, the next one finishes loading its rewarded break.
        scene.Host.RunFrames(2);
        // A continue answers the continue card of a boy who has just died.
        scene.Data.boyIsAlive = false;
        scene.Data.boyWasKilled = true;
        // The controller paces interstitials when it starts; these tests show every request.
        Marrowkit.StateOf(scene.Scene).Conditions = InterstitialConditions.None;
    }

    AdManager Ads => AdManager.AdInstanceIn(scene.Scene)!;

    bool ContinueUsed => scene.Data.ContinueUsed;

    [Fact]
    public void ARewardedBreak_IsReadyOnceLoaded()
    {
        Assert.True(Ads.IsLoadedVideo());
        Assert.True(Marrowkit.IsRewardedVideoAvailable(scene.Scene));
    }

    [Fact]
    public void ACompletedContinue_RevivesAtTheNextUpdate_NotBefore()
    {
        Ads.showRewardVideo(true);
        // The checks before the frame see the state right after the request, when the completed
        // break must not yet have touched the game.
        Assert.False(Ads.isContinue);
        Assert.False(ContinueUsed);
        scene.Host.RunFrame();
        Assert.True(ContinueUsed);
    }

    [Theory]
    [InlineData(AdOutcome.Skipped)]
    [InlineData(AdOutcome.Failed)]
    public void ASkippedOrFailedContinue_ChangesNothing_AndReloads(AdOutcome outcome)
    {
        scene.Ads.Outcome = outcome;
        Ads.showRewardVideo(true);
        scene.Host.RunFrames(3);
        Assert.False(ContinueUsed);
        // One load comes from the set-up in the constructor, the second from the reload after the
        // break ended.
        Assert.Equal(2, scene.Ads.Loads);
        Assert.True(Ads.IsLoadedVideo());
    }

    [Fact]
    public void ACompletedBreakThatIsNotAContinue_ChangesNothing()
    {
        Ads.showRewardVideo(false);
        scene.Host.RunFrames(3);
        Assert.False(ContinueUsed);
        // The recorded break proves that one was really shown, so the unused continue comes from
        // the false argument and not from a refused request.
        Assert.Equal([AdBreakKind.Rewarded], scene.Ads.Shown);
    }

    [Fact]
    public void TheReward_WaitsForTheBreakToRunToItsEnd()
    {
        scene.Ads.Hold = true;
        Ads.showRewardVideo(true);
        scene.Host.RunFrames(30);
        Assert.False(ContinueUsed);
        // An open break is already spent, so no other is on offer until it has ended and a new one
        // has loaded.
        Assert.False(Marrowkit.IsRewardedVideoAvailable(scene.Scene));
        scene.Ads.Finish(AdOutcome.Completed);
        Assert.False(ContinueUsed);
        scene.Host.RunFrame();
        Assert.True(ContinueUsed);
    }

    [Fact]
    public void AnEndReportedFromAnotherThread_IsRunOnTheMainThread()
    {
        scene.Ads.Hold = true;
        Ads.showRewardVideo(true);
        var other = new Thread(() => scene.Ads.Finish(AdOutcome.Completed));
        other.Start();
        // Join makes sure Finish has returned before the check, so an unused continue here means
        // that the other thread only left the result for the next frame to pick up.
        other.Join();
        Assert.False(ContinueUsed);
        scene.Host.RunFrame();
        Assert.True(ContinueUsed);
    }

    [Fact]
    public void WithNoBreakLoaded_ARequestStartsLoading_AndShowsNothing()
    {
        // Loading is made to fail only after the constructor has loaded one break. The first
        // request therefore still shows that one, and it is the reload afterwards that fails.
        scene.Ads.LoadSucceeds = false;
        scene.Ads.Outcome = AdOutcome.Failed;
        Ads.showRewardVideo(true);
        scene.Host.RunFrames(2);
        Assert.False(Marrowkit.IsRewardedVideoAvailable(scene.Scene));
        // The count is taken after the failed reload, so the one extra load below belongs to the
        // second request alone, and the single entry in Shown is still the first break.
        var loads = scene.Ads.Loads;
        Ads.showRewardVideo(true);
        scene.Host.RunFrames(2);
        Assert.Equal(loads + 1, scene.Ads.Loads);
        Assert.Single(scene.Ads.Shown);
        Assert.False(ContinueUsed);
    }

    [Fact]
    public void WhileABreakIsOpen_FurtherRequestsAreIgnored()
    {
        scene.Ads.Hold = true;
        Ads.showRewardVideo(true);
        Ads.showRewardVideo(false);
        Ads.showInterstitial();
        Assert.Equal(1, scene.Ads.OpenBreaks);
        scene.Ads.Finish(AdOutcome.Completed);
        scene.Host.RunFrame();
        // The open break was asked for as a continue; the ignored request with false must not have
        // changed that.
        Assert.True(ContinueUsed);
    }

    [Fact]
    public void ASecondComponent_RemovesItself()
    {
        var second = scene.Scene.Add(new SceneObject("Ads2")).AddComponent(new AdManager { presenter = new HeadlessAdPresenter() });
        // Taken before the frame, while the second component has not yet had an update in which to
        // remove itself.
        var first = Ads;
        scene.Host.RunFrame();
        Assert.NotSame(second, AdManager.AdInstanceIn(scene.Scene));
        Assert.Same(first, AdManager.AdInstanceIn(scene.Scene));
        // Passes whether the whole object has gone or only its component.
        Assert.Null(scene.Scene.FindObjectByName("Ads2")?.GetComponent<AdManager>());
    }

    [Fact]
    public void WithoutTheComponent_NoRewardedBreakIsAvailable()
    {
        var bare = new HeadlessHost(1);
        Assert.Null(AdManager.AdInstanceIn(bare.Scene));
        Assert.False(Marrowkit.IsRewardedVideoAvailable(bare.Scene));
    }

    [Fact]
    public void Interstitials_HonourTheDisplayConditions()
    {
        // Traced through: the first request comes too early and shows nothing. After 30 seconds
        // the second shows on time alone, being only the second request. Five seconds later two
        // more are refused and the third shows by count. After another 30 seconds a single request
        // is enough again.
        Marrowkit.SetInterstitialAdsDisplayConditions(scene.Scene, 30, 30, 3);
        Ads.showInterstitial();
        Assert.Empty(scene.Ads.Shown);
        scene.Host.RunSeconds(30);
        Ads.showInterstitial();
        scene.Host.RunFrame();
        Assert.Single(scene.Ads.Shown);
        scene.Host.RunSeconds(5);
        Ads.showInterstitial();
        Ads.showInterstitial();
        Assert.Single(scene.Ads.Shown);
        // The third game since the last break brings one, even before the delay has passed.
        Ads.showInterstitial();
        scene.Host.RunFrame();
        Assert.Equal(2, scene.Ads.Shown.Count);
        scene.Host.RunSeconds(30);
        Ads.showInterstitial();
        // Read without running a frame, since the presenter records a break during the request
        // itself.
        Assert.Equal(3, scene.Ads.Shown.Count);
    }

    [Fact]
    public void WithoutConditions_EveryInterstitialShows()
    {
        for (var i = 0; i < 3; i++)
        {
            Ads.showInterstitial();
            // Gives the manager an update to finish with each break, as requests made while one is
            // open are ignored.
            scene.Host.RunFrame();
        }
        Assert.Equal(3, scene.Ads.Shown.Count);
    }

    [Fact]
    public void TheBannerSwitches_AreRemembered()
    {
        Marrowkit.ShowBanner(scene.Scene);
        Assert.True(Marrowkit.StateOf(scene.Scene).BannerShown);
        Marrowkit.HideBanner(scene.Scene);
        // Hiding the cross promotion must leave the banner switch as HideBanner set it.
        Marrowkit.HideCrossPromo(scene.Scene);
        Assert.False(Marrowkit.StateOf(scene.Scene).BannerShown);
    }
}
