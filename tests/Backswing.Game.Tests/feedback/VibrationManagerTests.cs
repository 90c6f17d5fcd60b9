/*
 * Runs the vibration manager's operations through shared tables and counts what reaches the device
 * and the adverts. The two theories take the same rows and separate two rules: the setting decides
 * whether the device vibrates, while the operation alone decides whether an interstitial is asked
 * for. The last test removes the advert component to show that the vibration does not depend on
 * it.
 */
using Backswing.Game.Feedback;
using Backswing.Game.Services;

namespace Backswing.Game.Tests.Feedback;

public class VibrationManagerTests
{
    /// <summary>
    /// The bool tells whether the operation also asks for an interstitial; a new operation added
    /// here is put through both theories.
    /// </summary>
    public static TheoryData<string, Action<VibrationManager>, bool> Operations => new()
    {
        { "tap", v => v.VibrateTap(), false },
        { "hit", v => v.VibrateHit(), false },
        { "perfect", v => v.VibratePerfect(), false },
        { "hurt", v => v.VibrateHurt(), false },
        { "coin", v => v.VibrateCoin(), false },
        { "level passed", v => v.VibrateLevelPassed(), true },
        { "level fail", v => v.VibrateLevelFail(), true },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void EachOperation_VibratesOnlyWhileTheSettingIsOn_ReadAtEveryCall(string operation, Action<VibrationManager> vibrate, bool _)
    {
        var scene = new FeedbackScene();

        vibrate(scene.Vibration);
        Assert.Equal(1, scene.Host.Device.Vibrations);

        // The setting changes on a live manager, so a value remembered from the start would raise
        // the count to 2 here.
        scene.Game.Data.Vibration = false;
        vibrate(scene.Vibration);
        Assert.True(scene.Host.Device.Vibrations == 1, $"{operation} vibrated with vibration off");

        scene.Game.Data.Vibration = true;
        vibrate(scene.Vibration);
        Assert.Equal(2, scene.Host.Device.Vibrations);
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void OnlyTheEndOfLevelOperations_AskForAnInterstitial_WhateverTheSetting(string operation, Action<VibrationManager> vibrate, bool asksForAdvert)
    {
        var scene = new FeedbackScene();
        scene.Game.Data.Vibration = false;

        vibrate(scene.Vibration);

        Assert.Equal(0, scene.Host.Device.Vibrations);
        Assert.True(asksForAdvert == (scene.Game.Ads.Shown.Count == 1), $"{operation}: interstitials shown {scene.Game.Ads.Shown.Count}");
        Assert.All(scene.Game.Ads.Shown, kind => Assert.Equal(AdBreakKind.Interstitial, kind));
    }

    [Fact]
    public void WithNoAdvertComponent_TheEndOfLevelVibrationStillComes()
    {
        var scene = new FeedbackScene();
        scene.Game.Scene.Destroy(scene.Game.Scene.FindObjectByName("AdManager"));
        // A frame runs between the removal and the call, so the vibration is asked for in a scene
        // already without adverts.
        scene.Host.RunFrame();

        scene.Vibration.VibrateLevelFail();

        Assert.Equal(1, scene.Host.Device.Vibrations);
        Assert.Empty(scene.Game.Ads.Shown);
    }
}
