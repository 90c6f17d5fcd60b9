namespace Backswing.Engine;

/// <summary>
/// The particle arrays of effects that were destroyed, kept by length for the next effect of the
/// same size: a spark or a splash spawned in play then takes an array instead of allocating one.
/// A few of each length are kept, enough for the effects alive at once in a busy moment.
/// </summary>
internal sealed class ParticleArrayPool
{
    const int KeptPerLength = 32;

    readonly Dictionary<int, Stack<Particle[]>> free = [];

    /// <summary>An array of exactly this length; what it holds is stale and is written before it is read.</summary>
    public Particle[] Take(int length)
    {
        if (length == 0) return [];
        return free.TryGetValue(length, out var kept) && kept.TryPop(out var array) ? array : new Particle[length];
    }

    public void Give(Particle[] array)
    {
        if (array.Length == 0) return;
        if (!free.TryGetValue(array.Length, out var kept)) free[array.Length] = kept = new Stack<Particle[]>(KeptPerLength);
        if (kept.Count < KeptPerLength) kept.Push(array);
    }
}
