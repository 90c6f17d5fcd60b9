/*
 * Plays a short particle template in a headless host with recycling on and off, and compares what
 * is seen, which object comes back and how much is allocated. PlayTwice gathers the frames of a
 * second puff for the comparison, while the other tests drive Instantiate and the frames
 * themselves. Each run makes its own host and template, so a kept object can only return within
 * that run.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Core;

/// <summary>
/// A recycling template's object, destroyed, waits switched off for the next Instantiate: it must
/// come back exactly as a new one would, and the round trip must make no garbage.
/// </summary>
[Collection(AllocationCounting.Name)]
public class RecyclingTests
{
    /// <summary>
    /// DestroyWhenDone on the root lets a puff end by itself. Emission stops at 0.3 s and particles
    /// live 0.4 s, so it is over after about 0.7 s; the glow is done by about 0.3 s.
    /// </summary>
    static Template Puff(bool recycles) => new("Puff", () =>
    {
        var root = new SceneObject("Puff");
        root.AddComponent(new ParticleEffect { Burst = 12, EmissionRate = 40f, Duration = 0.3f, Lifetime = 0.4f, GravityModifier = 0.5f, DestroyWhenDone = true });
        root.AddChild("Glow").AddComponent(new ParticleEffect { Burst = 4, Duration = 0.1f, Lifetime = 0.2f, MaxParticles = 16 });
        return root;
    })
    { Recycles = recycles };

    /// <summary>Plays a puff out, then a second one elsewhere; what the second shows, frame by frame, and whether it was the first one again.</summary>
    static (List<(Vector3, float)[]> Seen, bool SameObject) PlayTwice(bool recycles)
    {
        var host = new HeadlessHost(5);
        var template = Puff(recycles);
        var first = host.Scene.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        // A puff that is not recycled ends by ceasing to exist, a recycled one by being switched
        // off, so both count as the end.
        Assert.True(host.RunUntil(() => !first.Exists || !first.ActiveSelf, 120), "the first puff never ended");
        host.RunFrames(3);
        // A different place and turn from the first puff's, so that anything left over from the
        // first would show in the world positions.
        var second = host.Scene.Instantiate(template, new Vector3(-4, 0, 8), Quat.Euler(0, 90, 0));
        var effects = second.GetComponentsInChildren<ParticleEffect>();
        var seen = new List<(Vector3, float)[]>();
        // Each state is recorded before its frame runs, so the first entry is the puff just as
        // Instantiate returned it. The cap of 120 ends the loop even if the puff never does.
        while (second.Exists && second.ActiveSelf && seen.Count < 120)
        {
            seen.Add([.. effects.SelectMany(e => e.Alive.ToArray().Select(p => (e.WorldPosition(p), p.Age)))]);
            host.RunFrame();
        }
        return (seen, ReferenceEquals(first, second));
    }

    [Fact]
    public void ARecycledEffect_PlaysExactlyLikeANewOne()
    {
        var (fresh, freshIsFirst) = PlayTwice(recycles: false);
        var (again, againIsFirst) = PlayTwice(recycles: true);
        // The comparison means something only if one run built a second object and the other
        // reused the first.
        Assert.False(freshIsFirst);
        Assert.True(againIsFirst, "the puff was built again instead of taken back");
        Assert.Equal(fresh.Count, again.Count);
        // Equality is exact, with no tolerance: both hosts are made with the same argument and
        // driven through the same calls.
        for (var frame = 0; frame < fresh.Count; frame++) Assert.Equal(fresh[frame], again[frame]);
        // Guards against two empty recordings agreeing. More than 12 particles in one frame is
        // more than the root's burst alone; with the glow's 4 it makes 16.
        Assert.Contains(fresh, f => f.Length > 12);
    }

    [Fact]
    public void PuffAfterPuff_MakesNoGarbage_OnceOneIsKept()
    {
        var host = new HeadlessHost(5);
        var template = Puff(recycles: true);
        void OnePuff()
        {
            var puff = host.Scene.Instantiate(template, new Vector3(0, 1, 0), Quaternion.Identity);
            for (var frame = 0; frame < 120 && puff.ActiveSelf; frame++) host.RunFrame();
            // A puff still playing after 120 frames would not be available to the next
            // Instantiate, so the count below would measure building instead of reuse.
            Assert.False(puff.ActiveSelf);
        }
        // The first puff builds the object and the second takes it back, so one whole round trip
        // is done before anything is measured.
        OnePuff();
        OnePuff();
        Assert.Equal(0, AllocationCounting.Fewest(3, () =>
        {
            for (var i = 0; i < 10; i++) OnePuff();
        }));
    }

    [Fact]
    public void OneDestroyedWithItsParent_IsRemovedForGood()
    {
        var host = new HeadlessHost(5);
        var template = Puff(recycles: true);
        var holder = host.Scene.Add(new SceneObject("holder"));
        host.RunFrame();
        var carried = host.Scene.Instantiate(template, Vector3.Zero, Quaternion.Identity, holder.Transform);
        host.RunFrames(2);
        // Here the puff goes because its parent is destroyed, not by its own ending, so it must
        // not be kept for reuse.
        host.Scene.Destroy(holder);
        host.RunFrame();
        Assert.False(carried.Exists);
        var next = host.Scene.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(carried, next);
        Assert.True(next.Exists && next.ActiveSelf);
    }
}
