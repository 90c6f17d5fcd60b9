using static Backswing.Content.Courses.Declare;

namespace Backswing.Content.Courses;

/// <summary>
/// The eight courses above the easy levels. Levels 6 to 39 walk from the second to the eighth,
/// five levels each, and from level 40 all eight come round again, three levels each; so the
/// courses grow from two zones to four and from one ship a zone to four as the numbers climb.
/// Quotas are Need a zone before the level's rate tuning.
/// </summary>
public static class NormalCourses
{
    /// <summary>
    /// Every zone's quota before the level's rate tuning: twice the easy courses' 3, so a level
    /// above the easy ones is a real stretch of play (from 6 hits a zone at level 6 to 79 at
    /// level 100) and a boy who only drags about meets many balls with his body on the way.
    /// </summary>
    const int Need = 6;

    public static readonly CourseDeclaration[] Declarations =
    [
        Course("Armada", IslandTheme.Snow,
            Zone(Need, Galleon(-6.5f, 40f, 0.025f, 5), Galleon(6.5f, 36f, -0.025f, 0)),
            Zone(Need, Schooner(-8f, 32f, 0.035f, 1), Galleon(0f, 42f, 0.02f, 2), Schooner(8f, 34f, -0.035f, 3)),
            NearZone(Need, Sloop(-8f, 30f, 0.04f, 4), Sloop(-3f, 38f, 0.03f, 0), Sloop(3f, 44f, -0.03f, 1), Sloop(8f, 32f, -0.04f, 2)),
            Zone(Need, Galleon(0f, 40f, 0.03f, 5))),
        Course("Harbour",
            Zone(Need, Schooner(-6.5f, 34f, 0.03f, 0), Sloop(6.5f, 30f, -0.025f, 1)),
            Zone(Need, Galleon(3f, 40f, -0.025f, 2))),
        Course("Twin Isles", IslandTheme.Fields,
            Zone(Need, Sloop(-8f, 30f, 0.035f, 3), Galleon(0f, 42f, 0.02f, 5), Sloop(8f, 32f, -0.035f, 4)),
            Zone(Need, Schooner(-6.5f, 36f, 0.03f, 0), Schooner(6.5f, 36f, -0.03f, 1))),
        Course("Gulls' Rock", IslandTheme.Autumn,
            Zone(Need, Galleon(-6.5f, 38f, 0.025f, 2)),
            NearZone(Need, Schooner(-8f, 32f, 0.035f, 3), Schooner(6.5f, 40f, -0.03f, 4)),
            Zone(Need, Sloop(-6.5f, 30f, 0.04f, 0), Schooner(1f, 42f, 0.025f, 1), Sloop(8f, 34f, -0.04f, 2))),
        Course("Blockade", IslandTheme.Snow,
            Zone(Need, Sloop(-8f, 32f, 0.035f, 1), Sloop(-3f, 40f, 0.025f, 2), Sloop(3f, 36f, -0.025f, 3), Sloop(8f, 30f, -0.035f, 4)),
            Zone(Need, Galleon(-3f, 40f, 0.025f, 5), Galleon(6.5f, 34f, -0.025f, 0)),
            Zone(Need, Schooner(0f, 38f, 0.035f, 1))),
        Course("Trade Winds", IslandTheme.Fields,
            Zone(Need, Schooner(-6.5f, 34f, 0.04f, 2), Galleon(6.5f, 40f, -0.03f, 3)),
            Zone(Need, Sloop(-8f, 30f, 0.04f, 4), Sloop(0f, 44f, 0.03f, 5), Sloop(8f, 36f, -0.04f, 0)),
            NearZone(Need, Galleon(-3f, 42f, 0.025f, 1), Schooner(8f, 32f, -0.035f, 2)),
            Zone(Need, Schooner(-6.5f, 36f, 0.035f, 3), Schooner(6.5f, 38f, -0.035f, 4))),
        Course("Storm Bank", IslandTheme.Autumn,
            Zone(Need, Galleon(0f, 42f, 0.03f, 5), Sloop(-8f, 30f, 0.045f, 0), Sloop(8f, 30f, -0.045f, 1)),
            Zone(Need, Schooner(-6.5f, 34f, 0.04f, 2), Schooner(0f, 44f, -0.025f, 3), Schooner(6.5f, 36f, -0.04f, 4)),
            Zone(Need, Galleon(-6.5f, 40f, 0.03f, 5), Galleon(6.5f, 36f, -0.03f, 0))),
        Course("Pirates' Haven", IslandTheme.Tropic,
            Zone(Need, Sloop(-8f, 32f, 0.045f, 5), Schooner(-3f, 42f, 0.03f, 5), Schooner(3f, 36f, -0.03f, 0), Sloop(8f, 30f, -0.045f, 5)),
            NearZone(Need, Galleon(-6.5f, 38f, 0.035f, 5), Galleon(6.5f, 44f, -0.03f, 1)),
            Zone(Need, Sloop(-8f, 30f, 0.05f, 2), Galleon(0f, 42f, 0.025f, 5), Sloop(8f, 34f, -0.05f, 3)),
            Zone(Need, Galleon(-6.5f, 38f, 0.035f, 5), Schooner(0f, 44f, 0.025f, 4), Galleon(6.5f, 34f, -0.035f, 5))),
    ];
}
