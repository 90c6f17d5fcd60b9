using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Content.Characters;

/// <summary>
/// The player's scene values: the roster, and the boy's tuning where the game's defaults are
/// placeholders (a boy at 0.1 units and 1 degree a second could never meet a ball).
/// </summary>
public static class PlayerContent
{
    /// <summary>
    /// Sideways speed in units a second. A ball aims about 3 units beside him and closes in at
    /// 13 to 17, so he needs roughly a third of a second to step into line: quick enough to meet
    /// balls from both sides in turn, slow enough to stop where the mouse means.
    /// </summary>
    public const float BoyMoveSpeed = 6f;

    /// <summary>
    /// Degrees a second. Turning and stepping always go together, so this over the move speed is
    /// the bat's turn per unit walked: 30 degrees. A step of about 1.2 units toward a ball brings
    /// the bat's sweet spot into its line; 1.2 to 2.5 units still meet it with the barrel, and
    /// further in the ball gets past the bat to the boy.
    /// </summary>
    public const float BoyRotationSpeed = 180f;

    /// <summary>
    /// A fraction of the screen width. Half the game's 0.1: with a mouse a short drag should start
    /// him, and reversing (2.5 thresholds back) should not need half the window.
    /// </summary>
    public const float InputMinFingerDistanceToMove = 0.05f;

    /// <summary>The flash tint when a ball gets past the bat.</summary>
    public static readonly Color BoyStaggerColor = new(1f, 0.15f, 0.1f);

    /// <summary>Puts the characters and the boy's tuning into GameData; ballFor gives each character's own ball.</summary>
    public static void Configure(GameData data, Func<CharacterLook, Template?>? ballFor = null)
    {
        data.inGamePlayers = CharacterRoster.Plain(ballFor);
        data.inGamePlayersRounded = CharacterRoster.Rounded(ballFor);
        data.boyMoveSpeed = BoyMoveSpeed;
        data.boyRotationSpeed = BoyRotationSpeed;
        data.inputMinFingerDistanceToMove = InputMinFingerDistanceToMove;
        data.boyStaggerColor = BoyStaggerColor;
    }
}
