namespace Backswing.Bench.Yardsticks;

/// <summary>One joint of a level: its Jitter constraint's kind and the census indices of the bodies it holds (-1: the world).</summary>
internal sealed record CensusJoint(string Kind, int Body1, int Body2);
