using Backswing.Content.Ships;

namespace Backswing.Content.Courses;

/// <summary>
/// One zone of a course: the bat hits it needs (before the level's rate tuning), its ships, and how
/// far its standing point lies beyond the previous zone's (the bridge between them spans it).
/// </summary>
public sealed record ZoneDeclaration(int Need, IReadOnlyList<ShipDeclaration> Ships, float Gap = CourseDeclaration.DefaultGap);
