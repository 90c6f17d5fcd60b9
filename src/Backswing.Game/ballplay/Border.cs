using Backswing.Engine;

namespace Backswing.Game.Ballplay;

/// <summary>
/// Marks a side border of the play area; the world's builder puts one on each side. The ball and
/// the boy react to the border's tag (Tags.BorderLeft, Tags.BorderRight), so nothing reads the flag.
/// </summary>
public class Border : Component
{
    public bool isItRightBorder;
}
