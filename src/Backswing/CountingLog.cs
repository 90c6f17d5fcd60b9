using Backswing.Engine;

namespace Backswing;

/// <summary>Passes lines on to another log and counts the warnings, keeping nothing, so a long session does not pile up lines.</summary>
internal sealed class CountingLog(ILog inner) : ILog
{
    public int Warnings { get; private set; }

    public void Info(string line) => inner.Info(line);

    public void Warn(string line)
    {
        Warnings++;
        inner.Warn(line);
    }
}
