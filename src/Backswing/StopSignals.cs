using System.Runtime.InteropServices;

namespace Backswing;

/// <summary>
/// Ctrl+C, a kill and a closed terminal (SIGINT, SIGTERM, SIGHUP) end a run as a closed window
/// does: the run stops before its next frame, the replay gets its closing line, the sound file
/// its sizes and the report is written; the exit status then tells the signal as a shell
/// expects (128 and its number). A second signal of a kind ends the program at once, so a run
/// that cannot stop is still stopped.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    /// <summary>Finishing the outputs takes a moment; a signal repeated within it is the same request.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    readonly List<PosixSignalRegistration> registrations = [];
    int signal;
    long firstAt;

    StopSignals()
    {
    }

    public bool Requested => Volatile.Read(ref signal) != 0;

    /// <summary>The signal's name for the closing line; null while none came.</summary>
    public string? Name => Volatile.Read(ref signal) switch { 1 => "SIGHUP", 2 => "SIGINT", 15 => "SIGTERM", _ => null };

    /// <summary>128 and the signal's number (SIGINT 130, SIGTERM 143, SIGHUP 129); null while none came.</summary>
    public int? ExitCode => Requested ? 128 + Volatile.Read(ref signal) : null;

    public static StopSignals Listen()
    {
        var stop = new StopSignals();
        stop.Add(PosixSignal.SIGINT, 2);
        stop.Add(PosixSignal.SIGTERM, 15);
        stop.Add(PosixSignal.SIGHUP, 1);
        return stop;
    }

    /// <summary>As if the signal with this number had come (for tests of what a run leaves behind).</summary>
    public void Raise(int number) => Interlocked.CompareExchange(ref signal, number, 0);

    void Add(PosixSignal kind, int number)
    {
        try
        {
            registrations.Add(PosixSignalRegistration.Create(kind, context =>
            {
                // The first one is ours to finish the run; one long after it keeps its usual effect.
                if (Interlocked.CompareExchange(ref signal, number, 0) == 0)
                {
                    Interlocked.Exchange(ref firstAt, System.Diagnostics.Stopwatch.GetTimestamp());
                    context.Cancel = true;
                    return;
                }
                var first = Interlocked.Read(ref firstAt);
                context.Cancel = first == 0 || System.Diagnostics.Stopwatch.GetElapsedTime(first) < Patience;
            }));
        }
        catch (PlatformNotSupportedException)
        {
            // Where the system has no such signal it cannot come.
        }
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
