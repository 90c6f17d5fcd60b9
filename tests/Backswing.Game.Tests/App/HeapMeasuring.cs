namespace Backswing.Game.Tests.App;

/// <summary>
/// Tests that weigh the whole heap (what a long replay holds) run alone, after the others: a
/// scene another test builds meanwhile would be weighed with it.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HeapMeasuring
{
    public const string Name = "Heap measuring";
}
