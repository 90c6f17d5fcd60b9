using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Physics;

/// <summary>The broad phase's pair table starts small; a crowd that makes it grow must play as it would in Jitter's full-size table.</summary>
public class PairTableTests
{
    [Fact]
    public void ANewWorld_ScansASmallTable()
    {
        var host = new HeadlessHost();
        Assert.Equal(PairTable.StartingSlots, host.Scene.Physics.JitterWorld.DynamicTree.HashSetInfo.TotalSize);
    }

    [Fact]
    public void ACrowdPastTheTablesRoom_PlaysAsInAFullSizeTable()
    {
        const int tiny = 64;
        var (small, smallPairs) = Crowd(tiny);
        var (full, fullPairs) = Crowd(16384);
        Assert.True(smallPairs > tiny / 2, $"only {smallPairs} pairs: the table never had to grow");
        Assert.Equal(fullPairs, smallPairs);
        Assert.Equal(full, small);
    }

    /// <summary>Forty balls dropped in a heap, touching one another: where they lie after a second, and the pairs then kept.</summary>
    static (Vector3[] Positions, int Pairs) Crowd(int slots)
    {
        var host = new HeadlessHost();
        Assert.True(PairTable.StartSmall(host.Scene.Physics.JitterWorld.DynamicTree, slots));
        PhysicsScene.Box(host, "floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var balls = Enumerable.Range(0, 40)
            .Select(i => PhysicsScene.Ball(host, $"ball {i}", new Vector3(i % 4 * 0.6f, 1 + i / 4 * 0.6f, i % 3 * 0.2f), radius: 0.5f))
            .ToArray();
        host.RunSeconds(1f);
        return (balls.Select(b => b.Transform.Position).ToArray(), host.Scene.Physics.JitterWorld.DynamicTree.HashSetInfo.Count);
    }
}
