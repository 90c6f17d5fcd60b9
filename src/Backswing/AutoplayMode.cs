namespace Backswing;

/// <summary>Who steers the boy: the player, a bot that plays, a bot that sweeps blindly, a bot that only lets the game run, or a bot with a human's limits.</summary>
internal enum AutoplayMode
{
    Off,
    Play,
    Idle,
    Sweep,
    Human,
}
