namespace Backswing.Game.UI;

/// <summary>The screen the player is on, under whatever card lies over it.</summary>
public enum ScreenKind
{
    /// <summary>The start screen with PLAY.</summary>
    Main,

    /// <summary>Play, and the world moving between zones (a bridge, an arrival, the boy falling).</summary>
    Play,

    /// <summary>The offer to watch a video and play on.</summary>
    Continue,

    GameOver,

    LevelPassed,

    /// <summary>A character being unlocked or revealed after a passed level.</summary>
    Unlock,
}
