using static Backswing.Content.Courses.Declare;

namespace Backswing.Content.Courses;

/// <summary>
/// The eight courses above the easy levels. Levels 6 to 39 walk from the second to the eighth,
/// five levels each, and from level 40 all eight come round again, three levels each; so the
/// courses grow from two zones to four and from one ship a zone to four as the numbers climb.
/// Every course asks about the same number of hits, shared among its zones, so a course of four
/// zones is not twice as long as one of two; what grows with the level is how thick the balls
/// come, not how many hits the player must find.
/// </summary>
public static class NormalCourses
{
    /// <summary>
    /// Hits a course needs before the level's rate tuning (the easy courses ask 3 a zone). A level
    /// above the easy ones is a long stretch of play, two minutes or more for a good player: long
    /// enough that a player who is often hit loses runs on it, and that a boy who only drags
    /// about meets many balls with his body on the way.
    /// </summary>
    const int CourseNeed = 66;

    /// <summary>A zone's quota in a course of two, three or four zones.</summary>
    const int Need2 = CourseNeed / 2;
    const int Need3 = CourseNeed / 3;
    const int Need4 = CourseNeed / 4;

    public static readonly CourseDeclaration[] Declarations =
    [
        Course("Armada", IslandTheme.Snow,
            Zone(Need4, Galleon(-6.5f, 40f, 0.025f, 5), Galleon(6.5f, 36f, -0.025f, 0)),
            Zone(Need4, Schooner(-8f, 32f, 0.035f, 1), Galleon(0f, 42f, 0.02f, 2), Schooner(8f, 34f, -0.035f, 3)),
            NearZone(Need4, Sloop(-8f, 30f, 0.04f, 4), Sloop(-3f, 38f, 0.03f, 0), Sloop(3f, 44f, -0.03f, 1), Sloop(8f, 32f, -0.04f, 2)),
            Zone(Need4, Galleon(0f, 40f, 0.03f, 5))),
        Course("Harbour",
            Zone(Need2, Schooner(-6.5f, 34f, 0.03f, 0), Sloop(6.5f, 30f, -0.025f, 1)),
            Zone(Need2, Galleon(3f, 40f, -0.025f, 2))),
        Course("Twin Isles", IslandTheme.Fields,
            Zone(Need2, Sloop(-8f, 30f, 0.035f, 3), Galleon(0f, 42f, 0.02f, 5), Sloop(8f, 32f, -0.035f, 4)),
            Zone(Need2, Schooner(-6.5f, 36f, 0.03f, 0), Schooner(6.5f, 36f, -0.03f, 1))),
        Course("Gulls' Rock", IslandTheme.Autumn,
            Zone(Need3, Galleon(-6.5f, 38f, 0.025f, 2)),
            NearZone(Need3, Schooner(-8f, 32f, 0.035f, 3), Schooner(6.5f, 40f, -0.03f, 4)),
            Zone(Need3, Sloop(-6.5f, 30f, 0.04f, 0), Schooner(1f, 42f, 0.025f, 1), Sloop(8f, 34f, -0.04f, 2))),
        Course("Blockade", IslandTheme.Snow,
            Zone(Need3, Sloop(-8f, 32f, 0.035f, 1), Sloop(-3f, 40f, 0.025f, 2), Sloop(3f, 36f, -0.025f, 3), Sloop(8f, 30f, -0.035f, 4)),
            Zone(Need3, Galleon(-3f, 40f, 0.025f, 5), Galleon(6.5f, 34f, -0.025f, 0)),
            Zone(Need3, Schooner(0f, 38f, 0.035f, 1))),
        Course("Trade Winds", IslandTheme.Fields,
            Zone(Need4, Schooner(-6.5f, 34f, 0.04f, 2), Galleon(6.5f, 40f, -0.03f, 3)),
            Zone(Need4, Sloop(-8f, 30f, 0.04f, 4), Sloop(0f, 44f, 0.03f, 5), Sloop(8f, 36f, -0.04f, 0)),
            NearZone(Need4, Galleon(-3f, 42f, 0.025f, 1), Schooner(8f, 32f, -0.035f, 2)),
            Zone(Need4, Schooner(-6.5f, 36f, 0.035f, 3), Schooner(6.5f, 38f, -0.035f, 4))),
        Course("Storm Bank", IslandTheme.Autumn,
            Zone(Need3, Galleon(0f, 42f, 0.03f, 5), Sloop(-8f, 30f, 0.045f, 0), Sloop(8f, 30f, -0.045f, 1)),
            Zone(Need3, Schooner(-6.5f, 34f, 0.04f, 2), Schooner(0f, 44f, -0.025f, 3), Schooner(6.5f, 36f, -0.04f, 4)),
            Zone(Need3, Galleon(-6.5f, 40f, 0.03f, 5), Galleon(6.5f, 36f, -0.03f, 0))),
        Course("Pirates' Haven", IslandTheme.Tropic,
            Zone(Need4, Sloop(-8f, 32f, 0.045f, 5), Schooner(-3f, 42f, 0.03f, 5), Schooner(3f, 36f, -0.03f, 0), Sloop(8f, 30f, -0.045f, 5)),
            NearZone(Need4, Galleon(-6.5f, 38f, 0.035f, 5), Galleon(6.5f, 44f, -0.03f, 1)),
            Zone(Need4, Sloop(-8f, 30f, 0.05f, 2), Galleon(0f, 42f, 0.025f, 5), Sloop(8f, 34f, -0.05f, 3)),
            Zone(Need4, Galleon(-6.5f, 38f, 0.035f, 5), Schooner(0f, 44f, 0.025f, 4), Galleon(6.5f, 34f, -0.035f, 5))),
    ];
}
