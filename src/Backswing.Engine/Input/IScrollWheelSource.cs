namespace Backswing.Engine;

/// <summary>A pointer source with a scroll wheel: the window's mouse, or a script that turns it.</summary>
public interface IScrollWheelSource
{
    /// <summary>Notches turned since the last read; positive away from the user (scrolls up).</summary>
    float ReadWheel();
}
