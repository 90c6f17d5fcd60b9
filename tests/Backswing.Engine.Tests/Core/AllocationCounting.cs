namespace Backswing.Engine.Tests.Core;

/// <summary>
/// Tests that count the bytes their own thread allocates run alone, after the others, and take
/// the fewest bytes of a few rounds. While any other thread of the process allocates (other tests,
/// the runner reporting results, the finaliser), the runtime now and then charges a thread that
/// allocated nothing with the unused rest of its allocation block (seen: 0.6 to 7.9 KB at random
/// moments, inside code that allocates nothing). Such a charge lands in one round at a time;
/// garbage the code itself makes shows in every round.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCounting
{
    public const string Name = "allocation counting";

    /// <summary>The fewest bytes this thread allocated in any of the rounds.</summary>
    public static long Fewest(int rounds, Action round)
    {
        var fewest = long.MaxValue;
        for (var i = 0; i < rounds; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            round();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
