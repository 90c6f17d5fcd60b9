using Backswing.Engine;

namespace Backswing.Game.Ballplay;

/// <summary>A ball or bomb in flight; the ball-play subsystem fills in its launch, flight and hits.</summary>
public class Ball : Component
{
    public bool isBomb;
    public bool wasHittedByPerfect;

    // Calls the bat's sweet spot makes; the ball-play subsystem gives them their behaviour.
    public void BackHitBounce() { }
    public void BounceStrongTargetMode() { }
    public void PerfectHit() { }
}
