namespace Backswing.Engine;

/// <summary>Thrown when no window can be opened (no display, no OpenGL 3.3); the program says so and exits.</summary>
public sealed class WindowUnavailableException : Exception
{
    public WindowUnavailableException() { }

    public WindowUnavailableException(string message) : base(message) { }

    public WindowUnavailableException(string message, Exception inner) : base(message, inner) { }
}
