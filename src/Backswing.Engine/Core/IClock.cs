namespace Backswing.Engine;

/// <summary>The current date and time as the host sees it: the system clock in a window, simulated time headless.</summary>
public interface IClock
{
    DateTime UtcNow { get; }

    DateTime Now { get; }
}
