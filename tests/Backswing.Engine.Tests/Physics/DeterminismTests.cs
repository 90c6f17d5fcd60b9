/*
 * Drops a seeded pile of balls and boxes through a trigger zone, then reduces the final poses to
 * one number so that two runs can be compared. RunPile builds a fresh host per call, steps it
 * through normal and slow motion, and hands the objects to Hash. No state is shared between runs,
 * so equal seeds must give equal hashes.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Physics;

/// <summary>The same seed and inputs give the same run, bit for bit.</summary>
public class DeterminismTests
{
    static ulong RunPile(int seed)
    {
        var host = new HeadlessHost(seed);
        // Draws come from the scene's seeded generator, so reordering the Range calls below
        // changes the pile.
        var random = host.Scene.Random;
        PhysicsScene.Floor(host);
        PhysicsScene.Box(host, "zone", new Vector3(0, 0.5f, 0), new Vector3(3, 1, 3), trigger: true);
        var balls = new List<SceneObject>();
        for (var i = 0; i < 30; i++)
        {
            var position = new Vector3(random.Range(-2f, 2f), random.Range(1f, 6f), random.Range(-2f, 2f));
            var velocity = new Vector3(random.Range(-3f, 3f), 0, random.Range(-3f, 3f));
            balls.Add(PhysicsScene.Ball(host, $"ball{i}", position, velocity, radius: 0.3f, bounce: 0.5f));
        }
        for (var i = 0; i < 5; i++)
        {
            var box = PhysicsScene.Box(host, $"box{i}", new Vector3(random.Range(-2f, 2f), 3, random.Range(-2f, 2f)), new Vector3(0.5f, 0.5f, 0.5f));
            box.AddComponent<Rigidbody>();
            balls.Add(box);
        }
        for (var frame = 0; frame < 240; frame++)
        {
            // Slow motion part of the way, as a perfect hit does.
            host.Scene.Time.TimeScale = frame is > 60 and < 120 ? 0.2f : 1f;
            // The step shrinks with the time scale: 0.2 * 0.02 = 0.004 during frames 61 to 119.
            host.Scene.Time.FixedDeltaTime = host.Scene.Time.TimeScale * 0.02f;
            host.RunFrame();
        }
        return Hash(balls);
    }

    /// <summary>
    /// An FNV-1a style fold over raw float bits, so a difference in the last bit, or in the order
    /// of objects, changes the result.
    /// </summary>
    static ulong Hash(IEnumerable<SceneObject> objects)
    {
        var hash = 14695981039346656037UL;
        foreach (var obj in objects)
        {
            var p = obj.Transform.Position;
            var q = obj.Transform.Rotation;
            foreach (var f in new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W })
                hash = (hash ^ BitConverter.SingleToUInt32Bits(f)) * 1099511628211UL;
        }
        return hash;
    }

    [Fact]
    public void SameSeededScene_RunTwice_EndsInTheSameState()
    {
        Assert.Equal(RunPile(7), RunPile(7));
        // Guards against a hash that ignores the seed, which would satisfy the equality above.
        Assert.NotEqual(RunPile(7), RunPile(8));
    }
}
