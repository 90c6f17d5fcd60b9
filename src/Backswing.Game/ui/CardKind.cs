namespace Backswing.Game.UI;

/// <summary>A card that lies over a screen and takes the player's input while it is up; listed from the topmost down.</summary>
public enum CardKind
{
    None,

    /// <summary>A rewarded break's tip card.</summary>
    Break,

    /// <summary>The tester's console.</summary>
    Console,

    Privacy,

    /// <summary>"QUIT THE GAME?"</summary>
    QuitQuestion,

    Settings,

    Pause,
}
