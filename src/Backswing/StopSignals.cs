using System.Runtime.InteropServices;

namespace Backswing;

/// <summary>
/// Ctrl+C, a kill and a closed terminal (SIGINT, SIGTERM, SIGHUP) end a run as a closed window
/// does: the run stops before its next frame, the replay gets its closing line, the sound file
/// its sizes and the report is written; the exit status then tells the signal as a shell
/// expects (128 and its number). A second signal of a kind ends the program at once, and a run
/// still going a while after the first (stuck before its first frame, say, opening an output
/// nothing reads) is ended then: one kill, or a desktop's logout, always ends the game.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    /// <summary>Finishing the outputs takes a moment; a signal repeated within it is the same request.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Far longer than finishing the outputs ever takes (a few milliseconds; a slow disk's
    /// flush), so only a run that is not stopping at all is ended without them.
    /// </summary>
    public static readonly TimeSpan GiveUpAfter = TimeSpan.FromSeconds(10);

    readonly List<PosixSignalRegistration> registrations = [];
    int signal;
    long firstAt;
    Timer? giveUp;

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
                    giveUp = new Timer(_ => GiveUp(number), null, GiveUpAfter, Timeout.InfiniteTimeSpan);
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

    /// <summary>The run did not stop on the signal: it is ended now, with the signal's status.</summary>
    void GiveUp(int number)
    {
        Console.Error.WriteLine($"backswing: still running {GiveUpAfter.TotalSeconds:F0} s after {Name}; ending now");
        Environment.Exit(128 + number);
    }

    public void Dispose()
    {
        giveUp?.Dispose();
        foreach (var r in registrations) r.Dispose();
    }
}
