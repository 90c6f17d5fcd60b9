using static Backswing.Content.Courses.Declare;

namespace Backswing.Content.Courses;

/// <summary>
/// One course per easy level (1 to 5), so each of them looks new: the first three in two zones,
/// as their two-stage progress bar shows, the last two in three. Quotas are the courses' own.
/// </summary>
public static class EasyCourses
{
    public static readonly CourseDeclaration[] Declarations =
    [
        Course("Cove",
            Zone(3, Schooner(0f, 34f, 0.025f, 0)),
            Zone(3, Sloop(-6.5f, 32f, 0.02f, 1), Sloop(6.5f, 38f, -0.02f, 2))),
        Course("Lagoon", IslandTheme.Fields,
            Zone(3, Sloop(-6.5f, 30f, 0.025f, 3), Schooner(6.5f, 38f, -0.025f, 4)),
            Zone(3, Galleon(0f, 38f, 0.03f, 0))),
        Course("Reef",
            Zone(3, Schooner(-6.5f, 36f, 0.03f, 1), Sloop(8f, 30f, -0.02f, 2)),
            NearZone(3, Schooner(-8f, 34f, 0.025f, 4), Schooner(6.5f, 40f, -0.025f, 3))),
        Course("Shoals", IslandTheme.Autumn,
            Zone(3, Galleon(-3f, 38f, 0.025f, 2)),
            Zone(3, Sloop(-8f, 30f, 0.03f, 0), Sloop(0f, 40f, 0.02f, 1), Sloop(8f, 33f, -0.03f, 3)),
            Zone(3, Schooner(-6.5f, 36f, 0.025f, 4), Schooner(6.5f, 32f, -0.03f, 5))),
        Course("Straits", IslandTheme.Fields,
            Zone(3, Schooner(-6.5f, 32f, 0.03f, 3), Schooner(6.5f, 38f, -0.03f, 1)),
            NearZone(3, Galleon(0f, 40f, 0.025f, 5)),
            Zone(3, Sloop(-8f, 34f, 0.035f, 2), Schooner(0f, 42f, -0.025f, 0), Sloop(8f, 30f, -0.035f, 4))),
    ];
}
