using static Backswing.Content.Courses.Declare;

namespace Backswing.Content.Courses;

/// <summary>
/// The eight courses above the easy levels. Levels 6 to 39 walk from the second to the eighth,
/// five levels each, and from level 40 all eight come round again, three levels each; so the
/// courses grow from two zones to four and from one ship a zone to four as the numbers climb.
/// Quotas are 3 a zone before the level's rate tuning.
/// </summary>
public static class NormalCourses
{
    public static readonly CourseDeclaration[] Declarations =
    [
        Course("Armada",
            Zone(3, Galleon(-5f, 40f, 0.05f, 5), Galleon(5f, 36f, -0.05f, 0)),
            Zone(3, Schooner(-6f, 32f, 0.07f, 1), Galleon(0f, 42f, 0.04f, 2), Schooner(6f, 34f, -0.07f, 3)),
            NearZone(3, Sloop(-6f, 30f, 0.08f, 4), Sloop(-2f, 38f, 0.06f, 0), Sloop(2f, 44f, -0.06f, 1), Sloop(6f, 32f, -0.08f, 2)),
            Zone(3, Galleon(0f, 40f, 0.06f, 5))),
        Course("Harbour",
            Zone(3, Schooner(-4f, 34f, 0.06f, 0), Sloop(5f, 30f, -0.05f, 1)),
            Zone(3, Galleon(2f, 40f, -0.05f, 2))),
        Course("Twin Isles",
            Zone(3, Sloop(-6f, 30f, 0.07f, 3), Galleon(0f, 42f, 0.04f, 5), Sloop(6f, 32f, -0.07f, 4)),
            Zone(3, Schooner(-5f, 36f, 0.06f, 0), Schooner(5f, 36f, -0.06f, 1))),
        Course("Gulls' Rock",
            Zone(3, Galleon(-4f, 38f, 0.05f, 2)),
            NearZone(3, Schooner(-6f, 32f, 0.07f, 3), Schooner(5f, 40f, -0.06f, 4)),
            Zone(3, Sloop(-5f, 30f, 0.08f, 0), Schooner(1f, 42f, 0.05f, 1), Sloop(6f, 34f, -0.08f, 2))),
        Course("Blockade",
            Zone(3, Sloop(-6f, 32f, 0.07f, 1), Sloop(-2f, 40f, 0.05f, 2), Sloop(2f, 36f, -0.05f, 3), Sloop(6f, 30f, -0.07f, 4)),
            Zone(3, Galleon(-3f, 40f, 0.05f, 5), Galleon(4f, 34f, -0.05f, 0)),
            Zone(3, Schooner(0f, 38f, 0.07f, 1))),
        Course("Trade Winds",
            Zone(3, Schooner(-5f, 34f, 0.08f, 2), Galleon(4f, 40f, -0.06f, 3)),
            Zone(3, Sloop(-6f, 30f, 0.08f, 4), Sloop(0f, 44f, 0.06f, 5), Sloop(6f, 36f, -0.08f, 0)),
            NearZone(3, Galleon(-2f, 42f, 0.05f, 1), Schooner(6f, 32f, -0.07f, 2)),
            Zone(3, Schooner(-5f, 36f, 0.07f, 3), Schooner(5f, 38f, -0.07f, 4))),
        Course("Storm Bank",
            Zone(3, Galleon(0f, 42f, 0.06f, 5), Sloop(-6f, 30f, 0.09f, 0), Sloop(6f, 30f, -0.09f, 1)),
            Zone(3, Schooner(-5f, 34f, 0.08f, 2), Schooner(0f, 44f, -0.05f, 3), Schooner(5f, 36f, -0.08f, 4)),
            Zone(3, Galleon(-4f, 40f, 0.06f, 5), Galleon(4f, 36f, -0.06f, 0))),
        Course("Pirates' Haven",
            Zone(3, Sloop(-6f, 32f, 0.09f, 5), Schooner(-2f, 42f, 0.06f, 5), Schooner(2f, 36f, -0.06f, 0), Sloop(6f, 30f, -0.09f, 5)),
            NearZone(3, Galleon(-4f, 38f, 0.07f, 5), Galleon(4f, 44f, -0.06f, 1)),
            Zone(3, Sloop(-6f, 30f, 0.1f, 2), Galleon(0f, 42f, 0.05f, 5), Sloop(6f, 34f, -0.1f, 3)),
            Zone(3, Galleon(-5f, 38f, 0.07f, 5), Schooner(0f, 44f, 0.05f, 4), Galleon(5f, 34f, -0.07f, 5))),
    ];
}
