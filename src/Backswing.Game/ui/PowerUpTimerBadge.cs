using Backswing.Engine;
using Backswing.Game.Player;

namespace Backswing.Game.UI;

/// <summary>One power's line on the display: its whole line, the ring that empties with its time, and the seconds left.</summary>
public sealed class PowerUpTimerBadge
{
    public PowerUpKind kind;
    public SceneObject? line;
    public UiImage? timeRing;
    public UiText? secondsLeft;
}
