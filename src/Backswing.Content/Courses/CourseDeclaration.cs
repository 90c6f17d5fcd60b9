namespace Backswing.Content.Courses;

/// <summary>A level course as data: its zones in order, a bridge between each two.</summary>
public sealed record CourseDeclaration(string Name, IReadOnlyList<ZoneDeclaration> Zones)
{
    /// <summary>The guided course launches from a cannon raft of its own rather than from the ships.</summary>
    public bool OnBoardingRaft { get; init; }

    /// <summary>The colours of the course's islands.</summary>
    public IslandTheme Theme { get; init; } = IslandTheme.Tropic;

    /// <summary>Two deck lengths of 35: the crossing the boy walks in 2.5 s.</summary>
    public const float DefaultGap = 70f;
}
