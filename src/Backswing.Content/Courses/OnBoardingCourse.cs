using static Backswing.Content.Courses.Declare;

namespace Backswing.Content.Courses;

/// <summary>The first run's guided course: one calm zone, passed by hit count alone; its balls come from the course's own spawn point.</summary>
public static class OnBoardingCourse
{
    public static readonly CourseDeclaration Declaration = Course("Onboarding",
        Zone(3, Schooner(-6.5f, 34f, 0.01f, 0), Sloop(6.5f, 40f, -0.01f, 1))) with
    { OnBoardingRaft = true };
}
