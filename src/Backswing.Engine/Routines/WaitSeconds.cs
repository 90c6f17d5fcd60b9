namespace Backswing.Engine;

/// <summary>A routine's wait of scaled seconds, which stop with slow motion and a world pause.</summary>
public sealed record WaitSeconds(float Seconds);
