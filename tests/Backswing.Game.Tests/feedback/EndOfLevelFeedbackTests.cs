using Backswing.Game.Services;
using Backswing.Game.Tests.Course;

namespace Backswing.Game.Tests.Feedback;

/// <summary>The end-of-level feedback in the whole game scene: the vibration follows the setting, the advert request does not.</summary>
public sealed class EndOfLevelFeedbackTests
{
    static CourseScene Playing(bool vibration)
    {
        var game = new CourseScene(level: 6, onBoardingPassed: true, configure: d => d.userData.vibration = vibration);
        game.Host.RunFrame();
        game.Input.PlayButtonPressed();
        game.Host.RunFrames(2);
        // The publisher's pacing would hold back a break this early in a run; the request is what is tested.
        Marrowkit.SetInterstitialAdsDisplayConditions(game.Scene, 0, 0, 0);
        return game;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APassedLevel_AsksForAnInterstitial_WhateverTheVibrationSetting(bool vibration)
    {
        using var game = Playing(vibration);
        var before = game.Host.Device.Vibrations;

        game.Core.LevelPassed();
        game.Host.RunFrames(2);

        Assert.Contains(AdBreakKind.Interstitial, game.Ads.Shown);
        Assert.Equal(vibration, game.Host.Device.Vibrations > before);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFinalGameOver_AsksForAnInterstitial_WhateverTheVibrationSetting(bool vibration)
    {
        using var game = Playing(vibration);
        var before = game.Host.Device.Vibrations;

        game.Core.BombBoyHit();
        game.Host.RunFrames(2);

        Assert.False(game.Data.boyIsAlive);
        Assert.Contains(AdBreakKind.Interstitial, game.Ads.Shown);
        // The hurt, the tap of the death and the level-fail vibration.
        Assert.Equal(vibration ? 3 : 0, game.Host.Device.Vibrations - before);
    }
}
