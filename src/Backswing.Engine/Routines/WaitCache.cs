using System.Collections.Concurrent;

namespace Backswing.Engine;

/// <summary>
/// One shared wait for each length a routine asks for, so a routine that waits in a loop makes
/// no garbage (a wait is never changed once made). Lengths past the first few hundred different
/// ones are made afresh, so random lengths cannot grow the cache without end.
/// </summary>
internal static class WaitCache<T> where T : class
{
    const int MaxLengths = 512;

    static readonly ConcurrentDictionary<float, T> Waits = new();
    static int count;

    public static T Get(float seconds, Func<float, T> make)
    {
        if (Waits.TryGetValue(seconds, out var wait)) return wait;
        wait = make(seconds);
        if (Interlocked.Increment(ref count) <= MaxLengths) Waits.TryAdd(seconds, wait);
        return wait;
    }
}
