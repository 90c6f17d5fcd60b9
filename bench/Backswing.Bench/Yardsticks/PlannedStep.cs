namespace Backswing.Bench.Yardsticks;

/// <summary>One fixed step as the game's planner laid it out: Jitter steps of a length, each solved in a number of inner steps.</summary>
internal readonly record struct PlannedStep(float Length, int Steps, int Inner);
