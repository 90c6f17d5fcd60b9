/*
 * Checks the course templates as data, and the quotas that follow from them. Most tests build a
 * template by name without starting it in a scene, so what they read is the state a course has
 * before any frame runs: one visible zone, the rest hidden, hits still at the course's own quota.
 * The theory sources hand over names only, and Find turns a name back into its template. The last
 * test instead lets GameData choose the course for levels 1 to 80 and compares scaled quotas with
 * ship counts.
 */
using Backswing.Content.Courses;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Course;

namespace Backswing.Game.Tests.Course;

/// <summary>The course templates as built, before they join a scene: what every course and ship must carry.</summary>
public sealed class CourseContentTests
{
    /// <summary>
    /// Each row is a name with the fewest and most zones allowed: 2 to 3 for easy courses, 2 to 4
    /// for normal ones, exactly 1 for the training course.
    /// </summary>
    public static TheoryData<string, int, int> Courses()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var t in CourseTemplates.Easy()) data.Add(t.Name, 2, 3);
        foreach (var t in CourseTemplates.Normal()) data.Add(t.Name, 2, 4);
        data.Add(CourseTemplates.OnBoarding().Name, 1, 1);
        return data;
    }

    public static TheoryData<string> CourseNames() =>
        [.. CourseTemplates.Easy().Concat(CourseTemplates.Normal()).Append(CourseTemplates.OnBoarding()).Select(t => t.Name)];

    /// <summary>
    /// Takes the first template with this name and throws when there is none, so two courses
    /// sharing a name would leave the second one untested.
    /// </summary>
    static Template Find(string name) =>
        CourseTemplates.Easy().Concat(CourseTemplates.Normal()).Append(CourseTemplates.OnBoarding()).First(t => t.Name == name);

    [Fact]
    public void ThereAreFiveEasyCourses_AndEightNormalOnes_AllDifferent()
    {
        Assert.Equal(5, CourseTemplates.Easy().Count);
        Assert.Equal(8, CourseTemplates.Normal().Count);
        var names = CourseTemplates.Easy().Concat(CourseTemplates.Normal()).Select(t => t.Name).ToList();
        // Distinct names matter beyond display, because the theories below look their course up by
        // name.
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Courses))]
    public void EachCourse_HasItsZonesStandingPointsAndBridges_InStep(string name, int minZones, int maxZones)
    {
        var root = Find(name).Build();
        var level = root.GetComponent<Level>()!;
        // finalZone is a count, and the arrays are held to it: a course of 3 zones has 3 play
        // zones, 3 standing points and 2 bridges. The quota and hit arrays may be longer, but
        // never shorter.
        Assert.InRange(level.finalZone, minZones, maxZones);
        Assert.Equal(level.finalZone, level.playZones.Length);
        Assert.Equal(level.finalZone, level.playerPos.Length);
        Assert.Equal(level.finalZone - 1, level.bridges.Length);
        Assert.True(level.zoneNeedBallsToHit.Length >= level.finalZone);
        Assert.True(level.zoneBallsHitted.Length >= level.finalZone);
        Assert.True(level.playZones[0].ActiveSelf);
        Assert.False(level.playZones[0].GetComponent<PlayZone>()!.riseFromWater);
        Assert.All(level.playZones.Skip(1), z => Assert.False(z.ActiveSelf));
        Assert.All(level.playZones.Skip(1), z => Assert.True(z.GetComponent<PlayZone>()!.riseFromWater));
        Assert.All(level.bridges, b => Assert.False(b.ActiveSelf));
        Assert.All(level.bridges, b => Assert.NotNull(b.GetComponent<Bridge>()));
        Assert.NotNull(level.onboardingBallSpawnPoint);
        // Standing points at one height and further along the course, zone after zone.
        var stands = level.playerPos.Select(p => p.SceneObject.Transform.Parent!.LocalPosition + p.LocalPosition).ToList();
        // Heights must be exactly equal, with no tolerance. The next check pairs each point with
        // its successor, so the one-zone training course has no pairs and passes it.
        Assert.All(stands, s => Assert.Equal(stands[0].Y, s.Y));
        Assert.True(stands.Zip(stands.Skip(1)).All(p => p.Second.Z > p.First.Z));
    }

    [Theory]
    [MemberData(nameof(CourseNames))]
    public void EachShip_IsAShipTheTargetRulesCanWorkOn(string name)
    {
        var level = Find(name).Build().GetComponent<Level>()!;
        foreach (var zone in level.playZones.Select(z => z.GetComponent<PlayZone>()!))
        {
            Assert.NotEmpty(zone.targets);
            Assert.All(zone.targets, AssertShip);
        }
    }

    /// <summary>
    /// The state a ship must have before its zone brings it in: hidden, free of gravity, with masts
    /// held kinematic and their colliders off, and fires present but not burning.
    /// </summary>
    static void AssertShip(Target ship)
    {
        Assert.False(ship.SceneObject.ActiveSelf);
        Assert.InRange(ship.ballSpawnPositions.Length, 1, 3);
        Assert.NotNull(ship.rigidbody);
        Assert.False(ship.rigidbody!.UseGravity);
        Assert.InRange(ship.pushVector.Length(), 0.02f, 0.12f);
        SceneObject[] masts = [ship.mast1!, ship.mast2!, ship.mast3!];
        Assert.All(masts, m => Assert.True(m.GetComponent<Rigidbody>()!.IsKinematic));
        Assert.All(masts, m => Assert.False(m.GetComponent<Collider>()!.Enabled));
        SceneObject[] fires = [ship.burnFire1!, ship.burnFire2!, ship.burnFire3!];
        Assert.All(fires, f => Assert.False(f.ActiveSelf));
        Assert.All(fires, f => Assert.NotNull(f.GetComponent<ParticleEffect>()));
    }

    /// <summary>
    /// A ship owing nothing still takes a strike before it sinks, but play stops when the zone's
    /// quota is met: a zone with more ships than the hits it needs could never be finished. So
    /// every zone, at every level that plays its course, must need at least as many hits as it has ships.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("HardnessExperiment")]
    public void EveryZone_NeedsAtLeastAHitPerShip_AtEveryLevelItIsPlayedAt(string cohort)
    {
        var scene = new GameDataScene(cohort: cohort, configure: Backswing.Content.GameTuning.Apply);
        var data = scene.Data;
        for (var level = 1; level <= 80; level++)
        {
            data.Level = level;
            var template = data.isEasyLevel ? data.CurrentEasyLevelPrefab! : data.CurrentLevelPrefab!;
            var course = template.Build().GetComponent<Level>()!;
            for (var zone = 0; zone < course.finalZone; zone++)
            {
                var need = course.zoneNeedBallsToHit[zone];
                // Build alone does not apply the rate, so the scaling of a started level is
                // repeated here: quota times rate times 1.1, truncated. A quota of 40 at rate 1.05
                // gives 46.2, so 46 hits. Easy levels keep the quota as it is.
                if (!data.isEasyLevel) need = (int)Math.Truncate(need * (double)data.RateModifierCalculated * 1.1f);
                var ships = course.playZones[zone].GetComponent<PlayZone>()!.targets.Count;
                Assert.True(need >= ships, $"level {level}, {template.Name}, zone {zone}: {ships} ships for {need} hits");
            }
        }
    }
}
