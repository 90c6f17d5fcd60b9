using static Backswing.Content.Courses.Declare;

namespace Backswing.Content.Courses;

/// <summary>
/// The eight courses above the easy levels. Levels 6 to 39 walk from the second to the eighth, five
/// levels each, and from level 40 all eight come round again, three levels each (the second time
/// round in the order of SecondRound); so the courses grow from two zones to four and from one ship
/// a zone to four as the numbers climb. Each course's zones share out a number of hits (before the
/// level's rate tuning) chosen so that a course of few ships goes on about as long as one of many,
/// two minutes or more for a good player: long enough that a player who is often hit loses runs on
/// it, and that a boy who only drags about meets many balls with his body on the way. Harbour and
/// Twin Isles (two zones, few ships) ask 40 a zone; Armada, Trade Winds and Pirates' Haven (four
/// zones, many ships and cannons, so many more balls) 12; the three-zone courses 22 or 25, and
/// Storm Bank, whose three zones hold eight ships, 18. What grows with the level is then how thick
/// the balls come, not how long the player must last; without this the courses of many ships came
/// round as steps in the curve.
/// </summary>
public static class NormalCourses
{
    /// <summary>
    /// The order (indices into Declarations) in which the courses come round the second time from
    /// level 40, levels 64 to 87: a course of many ships (Storm Bank, Pirates' Haven, Armada, Trade
    /// Winds) between two of fewer. In the first order those four come one after another, on
    /// levels 55-66 and again on 79-90, and at the thick balls of the 80s twelve hard levels in a
    /// row read as a wall to a weaker player. Levels 6 to 63 and from 88 on keep the first order.
    /// </summary>
    public static readonly int[] SecondRound = [1, 6, 2, 7, 3, 0, 5, 4];

    public static readonly CourseDeclaration[] Declarations =
    [
        Course("Armada", IslandTheme.Snow,
            Zone(12, Galleon(-6.5f, 40f, 0.025f, 5), Galleon(6.5f, 36f, -0.025f, 0)),
            Zone(12, Schooner(-8f, 32f, 0.035f, 1), Galleon(0f, 42f, 0.02f, 2), Schooner(8f, 34f, -0.035f, 3)),
            NearZone(12, Sloop(-8f, 30f, 0.04f, 4), Sloop(-3f, 38f, 0.03f, 0), Sloop(3f, 44f, -0.03f, 1), Sloop(8f, 32f, -0.04f, 2)),
            Zone(12, Galleon(0f, 40f, 0.03f, 5))),
        Course("Harbour",
            Zone(40, Schooner(-6.5f, 34f, 0.03f, 0), Sloop(6.5f, 30f, -0.025f, 1)),
            Zone(40, Galleon(3f, 40f, -0.025f, 2))),
        Course("Twin Isles", IslandTheme.Fields,
            Zone(40, Sloop(-8f, 30f, 0.035f, 3), Galleon(0f, 42f, 0.02f, 5), Sloop(8f, 32f, -0.035f, 4)),
            Zone(40, Schooner(-6.5f, 36f, 0.03f, 0), Schooner(6.5f, 36f, -0.03f, 1))),
        Course("Gulls' Rock", IslandTheme.Autumn,
            Zone(25, Galleon(-6.5f, 38f, 0.025f, 2)),
            NearZone(25, Schooner(-8f, 32f, 0.035f, 3), Schooner(6.5f, 40f, -0.03f, 4)),
            Zone(25, Sloop(-6.5f, 30f, 0.04f, 0), Schooner(1f, 42f, 0.025f, 1), Sloop(8f, 34f, -0.04f, 2))),
        Course("Blockade", IslandTheme.Snow,
            Zone(22, Sloop(-8f, 32f, 0.035f, 1), Sloop(-3f, 40f, 0.025f, 2), Sloop(3f, 36f, -0.025f, 3), Sloop(8f, 30f, -0.035f, 4)),
            Zone(22, Galleon(-3f, 40f, 0.025f, 5), Galleon(6.5f, 34f, -0.025f, 0)),
            Zone(22, Schooner(0f, 38f, 0.035f, 1))),
        Course("Trade Winds", IslandTheme.Fields,
            Zone(12, Schooner(-6.5f, 34f, 0.04f, 2), Galleon(6.5f, 40f, -0.03f, 3)),
            Zone(12, Sloop(-8f, 30f, 0.04f, 4), Sloop(0f, 44f, 0.03f, 5), Sloop(8f, 36f, -0.04f, 0)),
            NearZone(12, Galleon(-3f, 42f, 0.025f, 1), Schooner(8f, 32f, -0.035f, 2)),
            Zone(12, Schooner(-6.5f, 36f, 0.035f, 3), Schooner(6.5f, 38f, -0.035f, 4))),
        Course("Storm Bank", IslandTheme.Autumn,
            Zone(18, Galleon(0f, 42f, 0.03f, 5), Sloop(-8f, 30f, 0.045f, 0), Sloop(8f, 30f, -0.045f, 1)),
            Zone(18, Schooner(-6.5f, 34f, 0.04f, 2), Schooner(0f, 44f, -0.025f, 3), Schooner(6.5f, 36f, -0.04f, 4)),
            Zone(18, Galleon(-6.5f, 40f, 0.03f, 5), Galleon(6.5f, 36f, -0.03f, 0))),
        Course("Pirates' Haven", IslandTheme.Tropic,
            Zone(12, Sloop(-8f, 32f, 0.045f, 5), Schooner(-3f, 42f, 0.03f, 5), Schooner(3f, 36f, -0.03f, 0), Sloop(8f, 30f, -0.045f, 5)),
            NearZone(12, Galleon(-6.5f, 38f, 0.035f, 5), Galleon(6.5f, 44f, -0.03f, 1)),
            Zone(12, Sloop(-8f, 30f, 0.05f, 2), Galleon(0f, 42f, 0.025f, 5), Sloop(8f, 34f, -0.05f, 3)),
            Zone(12, Galleon(-6.5f, 38f, 0.035f, 5), Schooner(0f, 44f, 0.025f, 4), Galleon(6.5f, 34f, -0.035f, 5))),
    ];
}
