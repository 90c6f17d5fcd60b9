using Backswing.Content.Ships;

namespace Backswing.Content.Courses;

/// <summary>
/// Short forms that keep the course lists readable. A ship's drift is given across (toward the
/// middle for the ships at the sides); every ship also draws slowly away from the boy, so it
/// glides in from nearer and a little outside its place, and ships of a zone do not run together.
/// </summary>
public static class Declare
{
    /// <summary>The drift away from the boy every ship has besides its drift across.</summary>
    public const float DriftAway = 0.04f;

    public static CourseDeclaration Course(string name, params ZoneDeclaration[] zones) => new(name, zones);

    public static CourseDeclaration Course(string name, IslandTheme theme, params ZoneDeclaration[] zones) => new(name, zones) { Theme = theme };

    public static ZoneDeclaration Zone(int need, params ShipDeclaration[] ships) => new(need, ships);

    /// <summary>A zone reached over a one-deck bridge (its standing point 35 beyond the last).</summary>
    public static ZoneDeclaration NearZone(int need, params ShipDeclaration[] ships) => new(need, ships, CourseDeclaration.DefaultGap * 0.5f);

    public static ShipDeclaration Sloop(float x, float z, float drift, int colour, int cannons = 1) =>
        new(x, z, cannons, drift, DriftAway, ShipLook.Sloop, colour);

    public static ShipDeclaration Schooner(float x, float z, float drift, int colour, int cannons = 2) =>
        new(x, z, cannons, drift, DriftAway, ShipLook.Schooner, colour);

    public static ShipDeclaration Galleon(float x, float z, float drift, int colour, int cannons = 3) =>
        new(x, z, cannons, drift, DriftAway, ShipLook.Galleon, colour);
}
