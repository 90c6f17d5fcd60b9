using Backswing.Content.Courses;
using Backswing.Content.Effects;
using Backswing.Content.Placeholders;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Content;

/// <summary>
/// The scene values GameData gets from this scene: its templates and the tuning the game leaves
/// open. Everything not set here keeps the game's own default.
/// </summary>
public static class GameTuning
{
    /// <summary>Bat hits that pass the onboarding course: enough to learn the swing, few enough to stay short.</summary>
    public const float OnBoardingHits = 5f;

    public static readonly Color BoyStaggerColor = new(1f, 0.2f, 0.2f);

    public static void Apply(GameData data)
    {
        data.onboardingLevel = CourseTemplates.OnBoarding();
        data.easyLevels = CourseTemplates.Easy();
        data.levels = CourseTemplates.Normal();
        data.needBallsToPass = OnBoardingHits;
        data.waterSplashes = WaterSplash.Template();
        data.boyStaggerColor = BoyStaggerColor;
        data.inGamePlayers = PlaceholderBoys.Templates();
        data.inGamePlayersRounded = PlaceholderBoys.Templates();
        data.skins = PlaceholderBoys.Templates();
        data.skinsRounded = PlaceholderBoys.Templates();
    }
}
