using Backswing.Content.Balls;
using Backswing.Content.Characters;
using Backswing.Content.Courses;
using Backswing.Content.Effects;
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

    public static void Apply(GameData data)
    {
        var balls = BallTemplates.CourseBalls;
        data.onboardingLevel = CourseTemplates.OnBoarding(BallTemplates.OnboardingBall);
        data.easyLevels = CourseTemplates.Easy(balls);
        data.levels = CourseTemplates.Normal(balls);
        data.needBallsToPass = OnBoardingHits;
        data.onboardingBall = BallTemplates.OnboardingBall;
        data.DEBUG_ballPrefabsList = [.. balls];
        data.ballPrefab = balls[0];
        data.bombPrefab = BallTemplates.Bomb;
        data.waterSplashes = WaterSplash.Template();
        // Each character brings its own ball, in turn through the course balls.
        PlayerContent.Configure(data, look => balls[Array.IndexOf(CharacterRoster.Looks, look) % balls.Count]);
    }
}
