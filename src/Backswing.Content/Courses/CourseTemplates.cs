using Backswing.Engine;

namespace Backswing.Content.Courses;

/// <summary>
/// The level templates the scene hands to GameData: the onboarding course, the easy and the normal
/// courses. Each course has its own ball, taken in turn from the given looks; it flies once the
/// roster has come round and the ball no longer follows the character.
/// </summary>
public static class CourseTemplates
{
    public static Template OnBoarding(Template? ball = null) => CourseBuilder.Template(OnBoardingCourse.Declaration, ball);

    public static List<Template> Easy(IReadOnlyList<Template>? balls = null) => Build(EasyCourses.Declarations, balls);

    public static List<Template> Normal(IReadOnlyList<Template>? balls = null) => Build(NormalCourses.Declarations, balls);

    /// <summary>
    /// The list GameData walks for the levels above the easy ones: the normal courses in their
    /// order, then the same templates again in the second round's order (each course keeps its ball).
    /// </summary>
    public static List<Template> Rotation(IReadOnlyList<Template>? balls = null)
    {
        var normal = Normal(balls);
        return [.. normal, .. NormalCourses.SecondRound.Select(i => normal[i])];
    }

    static List<Template> Build(CourseDeclaration[] courses, IReadOnlyList<Template>? balls) =>
        [.. courses.Select((c, i) => CourseBuilder.Template(c, balls is { Count: > 0 } ? balls[i % balls.Count] : null))];
}
