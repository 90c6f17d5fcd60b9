namespace Backswing.Engine;

/// <summary>A routine's wait of unscaled seconds, which go on through slow motion and a world pause.</summary>
public sealed record WaitRealSeconds(float Seconds);
