using System.Numerics;
using Backswing.Content.Bridges;
using Backswing.Content.Ships;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Course;

namespace Backswing.Content.Courses;

/// <summary>
/// Turns a course declaration into a level template: the Level with its zones in a row along +z,
/// a standing point near each island's back edge, the ships of each zone out on the water, and a
/// bridge between each two zones. Zone 0 stands from the start and brings its ships in at once;
/// the others wait under water until the course raises them.
/// </summary>
public static class CourseBuilder
{
    /// <summary>The standing point is where the character's feet stand: on the island's surface.</summary>
    public const float StandHeight = IslandBuilder.Top;

    /// <summary>Where the onboarding ball leaves from, relative to the first standing point.</summary>
    public static readonly Vector3 OnBoardingSpawnOffset = new(0, 1.9f, 32f);

    /// <summary>How far behind the standing point a zone's kill wall stands.</summary>
    public const float KillWallBehind = -30f;

    public static Template Template(CourseDeclaration course, Template? ball = null) => new("Course " + course.Name, () => Build(course, ball));

    public static SceneObject Build(CourseDeclaration course, Template? ball)
    {
        var root = new SceneObject("Course " + course.Name);
        var count = course.Zones.Count;
        var zones = new SceneObject[count];
        var stands = new Transform[count];
        var bridges = new SceneObject[Math.Max(0, count - 1)];
        var z = 0f;
        for (var i = 0; i < count; i++)
        {
            if (i > 0) z += course.Zones[i].Gap;
            zones[i] = BuildZone(root, course.Zones[i], i, z, course.Theme);
            stands[i] = zones[i].Find("Standing point")!.Transform;
        }
        for (var i = 0; i + 1 < count; i++)
        {
            // The deck spans the water only: from this island's front edge to the next one's back edge.
            var from = stands[i].LocalPosition + zones[i].Transform.LocalPosition;
            var length = course.Zones[i + 1].Gap - IslandBuilder.FrontEdge - IslandBuilder.BackEdge;
            bridges[i] = BridgeTemplates.Build(length, new Vector3(0, IslandBuilder.Top, from.Z + IslandBuilder.FrontEdge));
            bridges[i].Transform.SetParent(root.Transform, false);
        }
        var spawn = root.AddChild("Onboarding ball spawn point", OnBoardingSpawnOffset);
        if (course.OnBoardingRaft) AddRaft(root);
        root.AddComponent<Level>(l =>
        {
            l.zoneNeedBallsToHit = [.. course.Zones.Select(zone => zone.Need)];
            l.zoneBallsHitted = new int[count];
            l.finalZone = count;
            l.playZones = zones;
            l.playerPos = stands;
            l.bridges = bridges;
            l.ball = ball;
            l.onboardingBallSpawnPoint = spawn.Transform;
        });
        return root;
    }

    /// <summary>
    /// A ball that gets past the boy untouched flies on at his height and would never reach the
    /// kill volume under the water: a wall of the zone, well behind him, takes it away. It is a
    /// trigger, so nothing else ever bumps into it, and it goes with its zone.
    /// </summary>
    static void AddKillWall(SceneObject zone)
    {
        var wall = zone.AddChild("Kill wall", new Vector3(0, 0, KillWallBehind));
        wall.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(120f, 60f, 2f);
            c.IsTrigger = true;
        });
        wall.AddComponent<Shrederer>();
    }

    /// <summary>A little raft with a cannon under the onboarding spawn point, so the first balls come from somewhere.</summary>
    static void AddRaft(SceneObject root)
    {
        var raft = root.AddChild("Cannon raft", OnBoardingSpawnOffset with { Y = 0f } + new Vector3(0, 0, 1.2f));
        Parts.Add(raft, "Planks", PrimitiveShape.Cube, new Vector3(0, 0.2f, 0), new Vector3(3.2f, 0.4f, 2.6f), Palette.Plank);
        Parts.Add(raft, "Barrel left", PrimitiveShape.Cylinder, new Vector3(-1.7f, 0.1f, 0), new Vector3(0.6f, 2.6f, 0.6f), Palette.Mast, Quat.Euler(90, 0, 0));
        Parts.Add(raft, "Barrel right", PrimitiveShape.Cylinder, new Vector3(1.7f, 0.1f, 0), new Vector3(0.6f, 2.6f, 0.6f), Palette.Mast, Quat.Euler(90, 0, 0));
        Parts.Add(raft, "Cannon", PrimitiveShape.Cylinder, new Vector3(0, 1.2f, -0.2f), new Vector3(0.5f, 1.3f, 0.5f), Palette.Cannon, Quat.Euler(80, 0, 0));
        Parts.Add(raft, "Carriage", PrimitiveShape.Cube, new Vector3(0, 0.65f, 0.2f), new Vector3(0.8f, 0.5f, 0.9f), Palette.Mast);
        Parts.Add(raft, "Flag pole", PrimitiveShape.Cylinder, new Vector3(1.2f, 1.4f, 0.9f), new Vector3(0.1f, 2.4f, 0.1f), Palette.Mast);
        Parts.Add(raft, "Flag", PrimitiveShape.Cube, new Vector3(1.5f, 2.3f, 0.9f), new Vector3(0.6f, 0.4f, 0.04f), Palette.Flag);
    }

    static SceneObject BuildZone(SceneObject root, ZoneDeclaration declaration, int index, float z, IslandTheme theme)
    {
        var zone = root.AddChild("Zone " + index, new Vector3(0, 0, z), active: index == 0);
        IslandBuilder.Build(zone, index, theme);
        zone.AddChild("Standing point", new Vector3(0, StandHeight, 0));
        AddKillWall(zone);
        var targets = new List<Target>();
        foreach (var ship in declaration.Ships)
        {
            var built = ShipBuilder.Build(ship, new Vector3(ship.X, 0, ship.Z));
            built.Transform.SetParent(zone.Transform, false);
            targets.Add(built.GetComponent<Target>()!);
        }
        zone.AddComponent<PlayZone>(p =>
        {
            p.riseFromWater = index > 0;
            p.targets = targets;
        });
        return zone;
    }
}
