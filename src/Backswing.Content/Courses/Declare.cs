using Backswing.Content.Ships;

namespace Backswing.Content.Courses;

/// <summary>Short forms that keep the course lists readable.</summary>
public static class Declare
{
    public static CourseDeclaration Course(string name, params ZoneDeclaration[] zones) => new(name, zones);

    public static ZoneDeclaration Zone(float need, params ShipDeclaration[] ships) => new(need, ships);

    /// <summary>A zone reached over a one-deck bridge (its standing point 35 beyond the last).</summary>
    public static ZoneDeclaration NearZone(float need, params ShipDeclaration[] ships) => new(need, ships, CourseDeclaration.DefaultGap * 0.5f);

    public static ShipDeclaration Sloop(float x, float z, float drift, int colour, int cannons = 1) =>
        new(x, z, cannons, drift, 0f, ShipLook.Sloop, colour);

    public static ShipDeclaration Schooner(float x, float z, float drift, int colour, int cannons = 2) =>
        new(x, z, cannons, drift, 0f, ShipLook.Schooner, colour);

    public static ShipDeclaration Galleon(float x, float z, float drift, int colour, int cannons = 3) =>
        new(x, z, cannons, drift, 0f, ShipLook.Galleon, colour);
}
