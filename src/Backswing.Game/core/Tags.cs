namespace Backswing.Game.Core;

/// <summary>
/// The tags that decide how a contact is handled, set on the objects by the builders that make
/// them: a ball, the bat, the boy (and his clones), and the two side borders of the play area.
/// </summary>
public static class Tags
{
    public const string Ball = "Ball";
    public const string Bit = "Bit";
    public const string Boy = "Boy";
    public const string BorderLeft = "BorderLeft";
    public const string BorderRight = "BorderRight";
}
