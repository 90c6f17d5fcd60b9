namespace Backswing.Game.Player;

/// <summary>The boy's three timed powers; their numbers are the pick-ups' codes (PowerUpBehavior.buffCode).</summary>
public enum PowerUpKind
{
    SuperBit = 0,
    SuperSpin = 1,
    Clones = 2,
}
