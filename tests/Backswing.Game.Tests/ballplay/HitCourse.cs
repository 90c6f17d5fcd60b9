using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Course;

namespace Backswing.Game.Tests.Ballplay;

/// <summary>
/// A small level course for the hit tests: zones 80 units apart along z, each with its standing
/// point and a row of ships 40 units ahead (8 apart, two cannons each), the first zone already
/// above water, no bridges (the boy walks straight over). The ships stand still, so a test can
/// reason about where a returning ball goes.
/// </summary>
public static class HitCourse
{
    public const float ZoneSpacing = 80f;
    public const float ShipDistance = 40f;
    public const float ShipSpacing = 8f;
    public const float CannonHeight = 1f;

    /// <summary>A course whose zones need these hits and hold this many ships each.</summary>
    public static Template Template(int[] needs, int ships) => new("Hit course", () => Build(needs, ships));

    static SceneObject Build(int[] needs, int ships)
    {
        var root = new SceneObject("Hit course");
        var zones = new SceneObject[needs.Length];
        var stands = new Transform[needs.Length];
        for (var z = 0; z < needs.Length; z++)
        {
            zones[z] = Zone(root, z, ships);
            stands[z] = root.AddChild($"Stand {z}", new Vector3(0, 0, z * ZoneSpacing)).Transform;
        }
        var onboardingSpawn = root.AddChild("Onboarding spawn", new Vector3(0, CannonHeight, 30f));
        root.AddComponent(new Level
        {
            zoneNeedBallsToHit = [.. needs],
            zoneBallsHitted = new int[needs.Length],
            finalZone = needs.Length,
            playZones = zones,
            playerPos = stands,
            onboardingBallSpawnPoint = onboardingSpawn.Transform,
        });
        return root;
    }

    static SceneObject Zone(SceneObject root, int index, int ships)
    {
        var zoneObj = root.AddChild($"Zone {index}", new Vector3(0, 0, index * ZoneSpacing), active: index == 0);
        var zone = zoneObj.AddComponent(new PlayZone { riseFromWater = index != 0 });
        for (var i = 0; i < ships; i++)
        {
            var x = (i - (ships - 1) / 2f) * ShipSpacing;
            var ship = zoneObj.AddChild($"Ship {i}", new Vector3(x, 0, ShipDistance), active: false);
            var target = ship.AddComponent(new Target());
            var left = ship.AddChild("Cannon L", new Vector3(-1f, CannonHeight, -2f));
            var right = ship.AddChild("Cannon R", new Vector3(1f, CannonHeight, -2f));
            target.ballSpawnPositions = [left.Transform, right.Transform];
            zone.targets.Add(target);
        }
        return zoneObj;
    }
}
