namespace Backswing.Engine;

/// <summary>A routine's wait for the end of this frame's render; there is only the one, Wait.EndOfFrame.</summary>
public sealed class WaitEndOfFrame
{
    internal WaitEndOfFrame() { }
}
