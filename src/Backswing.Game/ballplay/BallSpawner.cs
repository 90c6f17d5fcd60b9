using Backswing.Engine;

namespace Backswing.Game.Ballplay;

/// <summary>Launches balls and bombs at the boy; the ball-play subsystem fills it in.</summary>
public class BallSpawner : Component
{
}
