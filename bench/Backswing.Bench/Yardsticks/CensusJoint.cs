namespace Backswing.Bench.Yardsticks;

/// <summary>One joint of a level: its Jitter constraint's kind, the census indices of the bodies it holds (-1: the world), and whether the pair may not touch.</summary>
internal sealed record CensusJoint(string Kind, int Body1, int Body2, bool KeepsApart);
