using Backswing.Content.Balls;
using Backswing.Content.Bridges;
using Backswing.Content.Courses;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Content.Assembly;

/// <summary>
/// The level courses: the templates GameData chooses from (the onboarding course, the easy ones,
/// the normal ones) and the coins their bridges carry. The controller builds the chosen course
/// into the scene when a level starts, and the course brings its zones, ships, bridges and boy.
/// </summary>
public static class CourseAssembler
{
    /// <summary>The game's own courses, each firing the given balls (the onboarding course its own slow ball).</summary>
    public static void UseGameCourses(GameData data, IReadOnlyList<Template> balls)
    {
        data.onboardingLevel = CourseTemplates.OnBoarding(BallTemplates.OnboardingBall);
        data.easyLevels = CourseTemplates.Easy(balls);
        data.levels = CourseTemplates.Rotation(balls);
        Coins.Configure(data);
    }

    /// <summary>One course for every level, the onboarding one included: a test's small course.</summary>
    public static void UseOneCourse(GameData data, Template course)
    {
        data.easyLevels = [course];
        data.levels = [course];
        data.onboardingLevel = course;
    }

    /// <summary>Builds a course into the scene now, at the origin as the controller does at a level's start, and returns its root.</summary>
    public static SceneObject Load(Scene scene, Template course) =>
        scene.Instantiate(course, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
}
