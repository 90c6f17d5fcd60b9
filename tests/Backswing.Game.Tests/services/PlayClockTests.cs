/*
 * Checks the clocks behind the services object: play time, round time and the wait for a reward,
 * each kept as a stored reading and compared with the host's clock. Tests start a clock, move time
 * by running frames or by setting Clock.Offset, and read the difference back. The offset is added
 * to simulated time and replaces the previous offset, so successive values don't add up. The last
 * tests cover stored preferences, opened links and the services object belonging to its scene.
 */
using System.Globalization;
using Backswing.Game.Core;
using Backswing.Game.Services;

namespace Backswing.Game.Tests.Services;

public sealed class PlayClockTests
{
    readonly GameDataScene scene = new();

    Dravik Services => scene.Data._Dravik!;

    [Fact]
    public void TheClocks_FollowSimulatedTime()
    {
        Services.StartGameTimer();
        Services.StartRoundTimeStamp();
        scene.Host.RunSeconds(2f);
        Assert.Equal(2f, Services.GetGamePlayInSeconds(), 2);
        // Restarting the round must leave the play clock alone. With 2 seconds already run and an
        // offset of 90, the round reads 90 and play reads 92.
        Services.StartRoundTimeStamp();
        scene.Host.Clock.Offset = TimeSpan.FromSeconds(90);
        Assert.Equal(90f, Services.GetRoundSeconds(), 2);
        Assert.Equal(92f, Services.GetGamePlayInSeconds(), 2);
    }

    [Fact]
    public void AReadingIsTheSecondsOfTheLocalDate_StoredAsText()
    {
        Services.StartGameTimer();
        var stored = scene.Scene.Preferences.GetString(DravikImp.gameTimer);
        Assert.Equal(SUtils.GetSeconds(scene.Host.Clock.Now), double.Parse(stored, CultureInfo.InvariantCulture));
        // Seconds are counted from the start of year 1: one full day is 86,400, and the 500
        // milliseconds add the half.
        Assert.Equal(86_400.5, SUtils.GetSeconds(new DateTime(1, 1, 2, 0, 0, 0, 500)));
    }

    [Fact]
    public void SecondsToReward_CountDownFromTwoHours_AndGoNegative()
    {
        Services.NotifyRewardReceived();
        scene.Host.Clock.Offset = TimeSpan.FromSeconds(200.7);
        // 7200 minus 200.7 is 6999.3, which comes out as 6999. Cutting the elapsed time to whole
        // seconds first would give 7000 instead.
        Assert.Equal(6999, Services.GetSecondsToReward());
        scene.Host.Clock.Offset = TimeSpan.FromHours(3);
        // Three hours is 10,800 seconds, so the result is -3600; it is not held at zero once the
        // reward is due.
        Assert.Equal(7200 - 3 * 3600, Services.GetSecondsToReward());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("NaN")]
    public void AClockTextThatDoesNotParse_ReadsAsZero(string? text)
    {
        // The null case saves nothing and so covers a key that was never written. "NaN" needs its
        // own case because double parsing accepts it as a number.
        if (text != null)
            foreach (var key in new[] { DravikImp.gameTimer, DravikImp.roundTimer, DravikImp.lastRewardTimeKey })
                Services.SavePrefData(key, text);
        // Moving the clock on makes sure the zeros below come from the unreadable start and not
        // from no time having passed.
        scene.Host.Clock.Offset = TimeSpan.FromSeconds(500);
        Assert.Equal(0f, Services.GetGamePlayInSeconds());
        Assert.Equal(0f, Services.GetRoundSeconds());
        Assert.Equal(0, Services.GetSecondsToReward());
        Assert.False(scene.Data.IsTimePassToShowRV);
    }

    [Fact]
    public void AClockSetBackwards_GivesNegativeDifferences()
    {
        scene.Host.Clock.Offset = TimeSpan.FromMinutes(10);
        Services.StartRoundTimeStamp();
        scene.Host.Clock.Offset = TimeSpan.Zero;
        // The round clock reports the step back as it is, unlike the play clock in the next test,
        // which starts again.
        Assert.Equal(-600f, Services.GetRoundSeconds(), 2);
    }

    /// <summary>The hour put back mid-session: the continue is offered half a minute of play later, not an hour.</summary>
    [Fact]
    public void AClockSetBackAnHour_StartsTheCountForTheContinueAgain()
    {
        scene.Host.Clock.Offset = TimeSpan.FromHours(1);
        Services.StartGameTimer();
        // The stored start now lies in the future. Reading the clock here gives 0 and moves the
        // start to this moment, so at an offset of 70 the count is 70 - 40 = 30 and the continue
        // is offered.
        scene.Host.Clock.Offset = TimeSpan.FromSeconds(40);
        Assert.Equal(0f, Services.GetGamePlayInSeconds());
        Assert.False(scene.Data.IsTimePassToShowRV);
        scene.Host.Clock.Offset = TimeSpan.FromSeconds(70);
        Assert.Equal(30f, Services.GetGamePlayInSeconds(), 2);
        Assert.True(scene.Data.IsTimePassToShowRV);
    }

    [Theory]
    [InlineData(29.9, false)]
    [InlineData(30, true)]
    public void AContinueIsOffered_AfterThirtySecondsOfPlay(double seconds, bool offered)
    {
        Services.StartGameTimer();
        scene.Host.Clock.Offset = TimeSpan.FromSeconds(seconds);
        Assert.Equal(offered, scene.Data.IsTimePassToShowRV);
    }

    [Fact]
    public void PreferenceData_RoundTrips_AndTheLinksOpenInTheBrowser()
    {
        Services.SavePrefData("count", 4);
        Services.SavePrefData("name", "x");
        // Keys that were never saved read as a default value instead of throwing.
        Assert.Equal((4, "x", 0, ""), (Services.GetPrefIntData("count"), Services.GetPrefStringData("name"), Services.GetPrefIntData("none"), Services.GetPrefStringData("none")));
        Services.NavigateToStorePage();
        Services.NavigateToSocialPage();
        Assert.Equal([DravikAppConfig.RATE_URL, DravikAppConfig.SOCIAL_URL], scene.Host.Device.OpenedUrls);
    }

    [Fact]
    public void TheServicesObject_IsOnePerScene()
    {
        Assert.Same(scene.Data._Dravik, CREATOR.GetDravik(scene.Scene));
        scene.Data.Init();
        Assert.Same(Services, scene.Data._Dravik);
        // A second scene gets its own object, so scenes running side by side don't share clocks.
        Assert.NotSame(Services, CREATOR.GetDravik(new GameDataScene().Scene));
    }
}
