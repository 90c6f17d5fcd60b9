using Backswing.Engine;

namespace Backswing.Game.Player;

/// <summary>The boy with his bat; the player subsystem fills it in.</summary>
public class Boy : Component
{
}
