namespace Backswing.Engine.Tests.Core;

/// <summary>
/// Tests that count the bytes their own thread allocates run alone, after the others. While other
/// tests allocate on other threads, the runtime now and then charges a thread that allocated
/// nothing with the unused rest of its allocation block (seen: 0.6 to 7.9 KB at random moments,
/// inside code that allocates nothing), and a count that must be zero fails at random.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCounting
{
    public const string Name = "allocation counting";
}
