/*
 * Plays small scenes without a window and checks which trigger events each object hears, and in
 * what order. A test builds zones and balls through PhysicsScene, runs the host for a stretch of
 * simulated time, then reads the ContactLog lines, written as "enter:", "exit:" or "collision:"
 * and the other object's name. Most comparisons are of whole lists, so an extra, missing or
 * swapped event fails them.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Engine.Tests.Physics;

/// <summary>Trigger enter and exit, including the exits owed when a collider leaves the world.</summary>
public class TriggerTests
{
    /// <summary>
    /// Each name must match a case of the switch below, which has no default: an unmatched one
    /// would leave the ball in the zone and the exit would never come.
    /// </summary>
    public static TheoryData<string> Leavings => ["disable ball collider", "destroy ball", "deactivate ball", "disable zone"];

    [Theory]
    [MemberData(nameof(Leavings))]
    public void ColliderLeavingTheWorld_InsideATrigger_GetsItsExit(string leaving)
    {
        var host = new HeadlessHost();
        var zone = PhysicsScene.Box(host, "zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        // At rest in the middle of the zone and without gravity, the ball cannot leave by itself,
        // so the exit can only come from the switch.
        var ball = PhysicsScene.Ball(host, "ball", new Vector3(0, 1, 0), gravity: false);
        host.RunSeconds(0.2f);
        Assert.Equal(["enter:ball"], zone.Log().Lines);
        switch (leaving)
        {
            case "disable ball collider": ball.GetComponent<SphereCollider>()!.Enabled = false; break;
            case "destroy ball": host.Scene.Destroy(ball); break;
            case "deactivate ball": ball.SetActive(false); break;
            case "disable zone": zone.GetComponent<BoxCollider>()!.Enabled = false; break;
        }
        host.RunSeconds(0.2f);
        // The zone's log is the one read because its object stays active in all four cases, also
        // when only its collider is disabled.
        Assert.Equal(["enter:ball", "exit:ball"], zone.Log().Lines);
    }

    [Fact]
    public void DisabledComponent_StillHearsTheTrigger_ButAnInactiveObjectDoesNot()
    {
        var host = new HeadlessHost();
        var zone = PhysicsScene.Box(host, "zone", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        var quiet = zone.AddChild("quiet");
        quiet.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(2, 2, 2); });
        quiet.AddComponent<ContactLog>();
        // Its collider is as large as the zone's and in the same place, so only being inactive can
        // keep its log empty.
        quiet.SetActive(false);
        zone.Log().Enabled = false;
        PhysicsScene.Ball(host, "ball", new Vector3(0, 1, 0), gravity: false);
        host.RunSeconds(0.2f);
        Assert.Equal(["enter:ball"], zone.Log().Lines);
        Assert.Empty(quiet.Log().Lines);
    }

    [Fact]
    public void Trigger_PushesNothing_AndStaticPairsReportNothing()
    {
        var host = new HeadlessHost();
        var zone = PhysicsScene.Box(host, "zone", new Vector3(0, 0, 0), new Vector3(4, 1, 4), trigger: true);
        // The rock lies wholly inside the zone, from 1.25 to 1.75 along X, yet must not show in
        // the zone's log. The ball falls at X = 0 and misses it.
        PhysicsScene.Box(host, "rock", new Vector3(1.5f, 0, 0), new Vector3(0.5f, 0.5f, 0.5f));
        var ball = PhysicsScene.Ball(host, "ball", new Vector3(0, 2, 0), radius: 0.2f);
        host.RunSeconds(1.5f);
        // Had the zone held it up, the ball would rest near Y = 0.7, the zone's top at 0.5 plus
        // its radius.
        Assert.True(ball.Transform.Position.Y < -3f, "the ball fell through the trigger");
        Assert.Equal(["enter:ball", "exit:ball"], zone.Log().Lines);
        Assert.Equal(["enter:zone", "exit:zone"], ball.Log().Lines);
    }

    [Fact]
    public void TriggerOnAMovingBody_FindsAStaticCollider_AndTellsTheBodysObject()
    {
        var host = new HeadlessHost();
        var post = PhysicsScene.Box(host, "post", new Vector3(0, 1, 0), new Vector3(0.2f, 2, 0.2f));
        var ball = PhysicsScene.Ball(host, "ball", new Vector3(-3, 1, 0), new Vector3(5, 0, 0), gravity: false);
        var sensor = ball.AddChild("sensor");
        sensor.AddComponent<SphereCollider>(c => { c.Radius = 0.6f; c.IsTrigger = true; });
        // The sensor's front starts at X = -2.4 and the post's face is at -0.1, so at 5 units per
        // second they meet after 0.46 s, just within the run.
        host.RunSeconds(0.5f);
        // The sensor is given no log of its own: its event is read from the object that carries
        // the body.
        Assert.Contains("enter:post", ball.Log().Lines);
        Assert.Equal(["enter:sensor"], post.Log().Lines.Where(l => l.StartsWith("enter", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(new[] { 4f, 2f, 0f })]
    [InlineData(new[] { 0f, 4f, 2f })]
    [InlineData(new[] { 2f, 2f, 2f })]
    public void ZonesEnteredInOneStep_AreReportedInTheOrderTheyWereMade_WhereverTheyLie(float[] xs)
    {
        var host = new HeadlessHost();
        for (var i = 0; i < xs.Length; i++) PhysicsScene.Box(host, $"zone {i}", new Vector3(xs[i], 1, 0), new Vector3(1.5f, 2, 2), trigger: true);
        // Reaching from X = -1 to 5, this ball overlaps all three zones from the start, so their
        // enters fall together. With every zone at 2, place cannot decide the order at all.
        var near = PhysicsScene.Ball(host, "near", new Vector3(2, 1, 0), gravity: false, radius: 3f);
        var far = PhysicsScene.Ball(host, "far", new Vector3(40, 1, 0), gravity: false, radius: 3f);
        host.RunSeconds(0.1f);
        Assert.Equal(["enter:zone 0", "enter:zone 1", "enter:zone 2"], near.Log().Lines);
        Assert.Empty(far.Log().Lines);
    }

    [Fact]
    public void ACrowdSweptAlongX_HearsTheSameEventsInTheSameOrder_AsEveryPairTried()
    {
        // The two extremes of the limit make the same crowd run once by the sweep and once by
        // trying every pair.
        var swept = Crowd(sweepPastPairs: 0);
        var everyPair = Crowd(sweepPastPairs: int.MaxValue);
        // Two empty logs would also be equal, so the crowd must first be shown to have met its
        // zones.
        Assert.True(swept.Count(l => l.Contains("enter", StringComparison.Ordinal)) > 40, "the crowd hardly met its zones");
        Assert.Equal(everyPair, swept);
    }

    /// <summary>Zones made in a shuffled order along a lane, balls with sensors flying through them both ways; every object's log, in order.</summary>
    static List<string> Crowd(int sweepPastPairs)
    {
        var host = new HeadlessHost();
        host.Scene.Physics.Triggers.SweepPastPairs = sweepPastPairs;
        var objects = new List<SceneObject>();
        for (var i = 0; i < 24; i++)
        {
            // 7 and 24 share no factor, so each place from -12 to 11 is used once, but out of
            // order: -12, -5, 2, 9, -8 and so on.
            var x = (i * 7 % 24) - 12f;
            objects.Add(PhysicsScene.Box(host, $"zone {i}", new Vector3(x, 1, 0), new Vector3(0.8f, 2, 3), trigger: true));
        }
        for (var i = 0; i < 16; i++)
        {
            // Even balls fly right from -14 at 9 to 23 units per second, odd ones left from 14 at
            // 10 to 24. Their Z runs from -1 to 1, inside the zones' depth of 1.5 either way.
            var ball = PhysicsScene.Ball(host, $"ball {i}", new Vector3(i % 2 == 0 ? -14f : 14f, 1, (i % 5) * 0.5f - 1f), new Vector3(i % 2 == 0 ? 9 + i : -9 - i, 0, 0), gravity: false, radius: 0.3f);
            if (i % 3 == 0) ball.AddChild("sensor").AddComponent<SphereCollider>(c => { c.Radius = 0.9f; c.IsTrigger = true; });
            objects.Add(ball);
        }
        host.RunSeconds(2f);
        // Lines are grouped by object in the order made, so the comparison covers the order within
        // each log, not between objects.
        return objects.SelectMany(o => o.Log().Lines.Select(l => $"{o.Name} {l}")).ToList();
    }

    [Fact]
    public void EnteringATriggerAndTouchingACollider_InOneStep_ReportsTheTriggerFirst()
    {
        var host = new HeadlessHost();
        PhysicsScene.Box(host, "wall", new Vector3(0, 1, 0), new Vector3(0.2f, 2, 2));
        // The zone spans -0.15 to -0.1 and so ends exactly at the wall's near face.
        PhysicsScene.Box(host, "zone", new Vector3(-0.125f, 1, 0), new Vector3(0.05f, 2, 2), trigger: true);
        // A thin zone on the wall's face, and 0.6 a step: clear of both after one step, in both during the next.
        var ball = PhysicsScene.Ball(host, "ball", new Vector3(-1f, 1, 0), new Vector3(30, 0, 0), gravity: false);
        host.RunSeconds(0.1f);
        // Only the first two lines count; what follows the contact, such as the exit, is left
        // open.
        Assert.Equal(["enter:zone", "collision:wall"], ball.Log().Lines.Take(2));
    }
}
