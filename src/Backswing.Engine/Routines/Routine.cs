using System.Collections;

namespace Backswing.Engine;

/// <summary>The handle of a timed routine. Stopping a finished or stopped routine does nothing.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal object? Waiting { get; set; }
    internal double WaitStartedAt { get; set; }
    internal double WaitStartedAtUnscaled { get; set; }
    internal int WaitStartedFrame { get; set; }
    internal int WaitStartedStep { get; set; }

    public void Stop() => IsRunning = false;

    internal void Finish() => IsRunning = false;
}
