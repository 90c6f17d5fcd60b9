namespace Backswing.Engine;

/// <summary>Writes info lines to standard output (when verbose) and warnings to standard error.</summary>
public sealed class ConsoleLog(bool verbose) : ILog
{
    public void Info(string line)
    {
        if (verbose) Console.Out.WriteLine(line);
    }

    public void Warn(string line) => Console.Error.WriteLine("warning: " + line);
}
