using Backswing.Engine;

namespace Backswing.Game.Ballplay;

/// <summary>
/// Marks a side border of the play area. The ball and the boy react to the border's tag
/// ("BorderLeft" or "BorderRight"); the flag is kept for the scene and read by nothing.
/// </summary>
public class Border : Component
{
    public bool isItRightBorder;
}
