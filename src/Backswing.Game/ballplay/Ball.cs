using Backswing.Engine;

namespace Backswing.Game.Ballplay;

/// <summary>A ball or bomb in flight; the ball-play subsystem fills in its launch, flight and hits.</summary>
public class Ball : Component
{
    public bool isBomb;
}
