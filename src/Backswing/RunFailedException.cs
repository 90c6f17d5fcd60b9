namespace Backswing;

/// <summary>A run that could not do what was asked (a screenshot that could not be saved); the message says why in one line.</summary>
internal sealed class RunFailedException : Exception
{
    public RunFailedException() { }

    public RunFailedException(string message) : base(message) { }

    public RunFailedException(string message, Exception inner) : base(message, inner) { }
}
