namespace Backswing.Engine;

/// <summary>
/// The particle arrays of effects that were destroyed, kept by length for the next effect of the
/// same size: a spark or a splash spawned in play then takes an array instead of allocating one.
/// A few of each length are kept, enough for the effects alive at once in a busy moment.
/// </summary>
internal sealed class ParticleArrayPool
{
    const int KeptPerLength = 32;

    /// <summary>Length of an effect's record of owed flight: a particle's owed steps are applied at the latest after this many frames.</summary>
    public const int StepLength = 256;

    /// <summary>Every effect alive at once holds one record, whatever its size, so more of them are kept.</summary>
    const int KeptSteps = 128;

    readonly Dictionary<int, Stack<Particle[]>> free = [];
    readonly Dictionary<int, Stack<float[]>> freeTimes = [];
    readonly Stack<ParticleStep[]> freeSteps = new(KeptSteps);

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

    /// <summary>A row of ages or lifetimes of exactly this length; what it holds is stale and is written before it is read.</summary>
    public float[] TakeTimes(int length)
    {
        if (length == 0) return [];
        return freeTimes.TryGetValue(length, out var kept) && kept.TryPop(out var array) ? array : new float[length];
    }

    public void GiveTimes(float[] array)
    {
        if (array.Length == 0) return;
        if (!freeTimes.TryGetValue(array.Length, out var kept)) freeTimes[array.Length] = kept = new Stack<float[]>(KeptPerLength * 2);
        if (kept.Count < KeptPerLength * 2) kept.Push(array);
    }

    /// <summary>A record of owed flight (StepLength long); what it holds is stale and is written before it is read.</summary>
    public ParticleStep[] TakeSteps() => freeSteps.TryPop(out var array) ? array : new ParticleStep[StepLength];

    public void GiveSteps(ParticleStep[] array)
    {
        if (array.Length == StepLength && freeSteps.Count < KeptSteps) freeSteps.Push(array);
    }
}
