using Backswing.Engine;

namespace Backswing.Content.Courses;

/// <summary>The level templates the scene hands to GameData: the onboarding course, the easy and the normal courses.</summary>
public static class CourseTemplates
{
    public static Template OnBoarding(Template? ball = null) => CourseBuilder.Template(OnBoardingCourse.Declaration, ball);

    public static List<Template> Easy(Template? ball = null) => [.. EasyCourses.Declarations.Select(c => CourseBuilder.Template(c, ball))];

    public static List<Template> Normal(Template? ball = null) => [.. NormalCourses.Declarations.Select(c => CourseBuilder.Template(c, ball))];
}
