using Backswing.Engine;

namespace Backswing.Game.Ballplay;

/// <summary>Places and tracks the power-ups of a zone; the ball-play subsystem fills it in.</summary>
public class PowerUpsManager : Component
{
}
