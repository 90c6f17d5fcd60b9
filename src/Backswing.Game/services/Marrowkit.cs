using Backswing.Engine;

namespace Backswing.Game.Services;

/// <summary>
/// The publisher facade: cohort, interstitial pacing, rewarded availability, banner and cross
/// promotion. On the desktop there is no banner or cross promotion to show; their switches are
/// only remembered. The cohort is the one the program was started with (empty by default).
/// </summary>
public static class Marrowkit
{
    static readonly SceneLocal<MarrowkitState> States = new(static _ => new MarrowkitState());

    public static MarrowkitState StateOf(Scene scene) => States.Of(scene);

    /// <summary>Sets the player's cohort for the scene (the program passes its --cohort option).</summary>
    public static void SetPlayerCohort(Scene scene, string? cohort) => StateOf(scene).Cohort = cohort ?? "";

    public static string GetPlayerCohort(Scene scene) => StateOf(scene).Cohort;

    public static void SetInterstitialAdsDisplayConditions(Scene scene, int delayInSecondsBeforeFirstInterstitialAd,
        int delayInSecondsBetweenInterstitialAds, int maxGamesBetweenInterstitialAds) =>
        StateOf(scene).Conditions = new InterstitialConditions(delayInSecondsBeforeFirstInterstitialAd, delayInSecondsBetweenInterstitialAds,
            maxGamesBetweenInterstitialAds);

    public static void ShowBanner(Scene scene, Action? onBannerDisplayed = null) => StateOf(scene).BannerShown = true;

    public static void HideBanner(Scene scene) => StateOf(scene).BannerShown = false;

    public static void HideCrossPromo(Scene scene) => StateOf(scene).CrossPromoShown = false;

    /// <summary>True only when the scene has its advert component and a rewarded break is ready.</summary>
    public static bool IsRewardedVideoAvailable(Scene scene) => AdManager.AdInstanceIn(scene) is { } ads && ads.IsLoadedVideo();
}
