namespace Backswing;

/// <summary>Who steers the boy: the player, a bot that plays, a bot that sweeps blindly, or a bot that only lets the game run.</summary>
internal enum AutoplayMode
{
    Off,
    Play,
    Idle,
    Sweep,
}
