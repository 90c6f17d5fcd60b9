using System.Collections;

namespace Backswing.Engine;

/// <summary>The handle of a timed routine. Stopping a finished or stopped routine does nothing.</summary>
public sealed class Routine
{
    // The innermost body running, and the ones it was started from: most routines never nest, so
    // the stack of outer bodies is made only when one does.
    IEnumerator? top;
    Stack<IEnumerator>? outer;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        top = body;
    }

    /// <summary>The body to step now; null once every body has run out.</summary>
    internal IEnumerator? Top => top;

    /// <summary>A body yielded by the running one runs first, to its end.</summary>
    internal void Push(IEnumerator nested)
    {
        (outer ??= new Stack<IEnumerator>()).Push(top!);
        top = nested;
    }

    /// <summary>The running body has ended: back to the one that started it; false when there was none.</summary>
    internal bool Pop()
    {
        top = outer is { Count: > 0 } ? outer.Pop() : null;
        return top != null;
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
