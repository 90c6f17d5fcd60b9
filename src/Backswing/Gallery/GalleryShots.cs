using Backswing.Content.UI;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Core;
using Backswing.Game.Player;
using Backswing.Game.UI;

namespace Backswing;

/// <summary>
/// The screens the gallery draws, each in a typical state a player meets: the steps go through
/// the game's own buttons and flows, so a picture shows what the game really shows.
/// </summary>
internal static class GalleryShots
{
    public static IReadOnlyList<GalleryShot> All { get; } =
    [
        new("main", 6, s => s.Seconds(1.5f)),
        new("play", 6, Play),
        new("level-passed", 4, LevelPassed),
        new("unlock", 3, Unlock),
        new("continue", 6, Continue, d => d.rewardedTimer = 0f),
        new("game-over", 6, GameOver, d => d.rewardedTimer = 0f),
        new("settings", 6, Settings),
        new("privacy", 6, Privacy),
    ];

    /// <summary>Balls in flight, a score, a multiplier above one and a praise word still on screen.</summary>
    static void Play(GalleryStage s)
    {
        s.Scene.Add(new SceneObject("Gallery steering")).AddComponent(new AutoPlayer());
        s.Click(UiNames.PlayButton);
        s.Until(() => s.Data.perfect > 1 && s.Data.Score > 0 && PraiseShown(s) && BallsInFlight(s) >= 2, 240f, "a perfect hit with balls in flight");
    }

    static void LevelPassed(GalleryStage s)
    {
        s.Click(UiNames.PlayButton);
        s.Seconds(2f);
        s.Data.Score = 86;
        s.Data.BoyIsPlaying = false;
        s.Core.LevelPassed();
        s.Seconds(1.5f);
    }

    static void Unlock(GalleryStage s)
    {
        s.Click(UiNames.PlayButton);
        s.Seconds(2f);
        s.Data.Score = 64;
        s.Data.BoyIsPlaying = false;
        s.Core.LevelPassed();
        s.Until(() => OverlayClicks.FindButton(s.Scene, UiNames.UnlockButton) is { } b && OverlayClicks.CanClick(b), 10f, "the unlock screen");
        s.Seconds(1.2f);
    }

    static void Continue(GalleryStage s)
    {
        s.Click(UiNames.PlayButton);
        s.Seconds(3f);
        s.Core.GameOver();
        s.Seconds(1f);
    }

    static void GameOver(GalleryStage s)
    {
        Continue(s);
        s.Seconds(1f);
        s.Click(UiNames.SkipButton);
        s.Seconds(1.5f);
    }

    static void Settings(GalleryStage s)
    {
        s.Seconds(0.5f);
        s.Click(UiNames.SettingsButton);
        s.Seconds(1f);
    }

    static void Privacy(GalleryStage s)
    {
        Settings(s);
        s.Click(UiNames.PrivacyButton);
        s.Seconds(1f);
    }

    static bool PraiseShown(GalleryStage s) => s.Scene.FindObjectsOfType<FloatingPerfect>().Count > 0;

    static int BallsInFlight(GalleryStage s) => s.Scene.FindObjectOfType<BallSpawner>()?.balls.Count ?? 0;
}
