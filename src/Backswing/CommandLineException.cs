namespace Backswing;

/// <summary>A command line the program cannot run with; the message is the one line the user sees.</summary>
internal sealed class CommandLineException : Exception
{
    public CommandLineException() { }

    public CommandLineException(string message) : base(message) { }

    public CommandLineException(string message, Exception inner) : base(message, inner) { }
}
