namespace Backswing.Game.Player;

/// <summary>The boy's three timed powers, numbered as the pick-ups' codes number them.</summary>
public enum PowerUpKind
{
    SuperBit = 0,
    SuperSpin = 1,
    Clones = 2,
}
