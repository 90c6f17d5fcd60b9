/*
 * Assembles the demo from coloured primitives, colliders, particle effects and small behaviours,
 * all under one root object. Build with a flotsam count makes the fixed parts in turn and adds the
 * finished root to the scene; Part turns each primitive into a visible child.
 * BuildWithLitPrimitives then counts the lit renderers and tops them up with flotsam to the number
 * asked for. Later movement comes from the physics and from DemoBallDropper, DemoBob and
 * DemoOrbit.
 */
using System.Numerics;
using Backswing.Engine;

namespace Backswing.Demo;

/// <summary>
/// A small scene made of the engine's parts, shown until the game's own scene takes over: open
/// water, a floating island with palms, a sailing ship, balls dropping onto a box, a gull with a
/// trail, spray and smoke. Portrait framing: the island in the lower third, the ships beyond.
/// </summary>
internal static class DemoScene
{
    /// <summary>The lit primitive count the window benchmark is held to.</summary>
    public const int BenchmarkPrimitives = 300;

    /// <summary>
    /// World position of the box's centre, shared by the box and the balls' drop points. With a
    /// height of 1.4 its underside is at 1.6 - 0.7 = 0.9, the top of the grass (0.7 + 0.2), so
    /// moving either means moving both.
    /// </summary>
    static readonly Vector3 BoxPosition = new(0, 1.6f, 9f);

    /// <summary>The demo as the program shows it: enough flotsam for the benchmark's lit primitive count, so the figures a run reports are the benchmark's.</summary>
    public static SceneObject Build(Scene scene) => BuildWithLitPrimitives(scene, BenchmarkPrimitives);

    /// <summary>Builds the demo under a root object named "Demo" and returns the root; extraPrimitives adds that many floating crates, buoys and barrels.</summary>
    public static SceneObject Build(Scene scene, int extraPrimitives)
    {
        var root = new SceneObject("Demo");
        AddLightingAndCamera(root);
        AddWater(root);
        AddIsland(root);
        AddBallBox(root);
        AddShip(root, "Ship", new Vector3(-4.5f, 0, 30f), 18f, 0f);
        AddShip(root, "Far ship", new Vector3(7f, 0, 44f), -25f, 0.4f);
        AddGull(root);
        // A negative count is raised to 0 here, because AddFlotsam returns early only on exactly
        // 0.
        AddFlotsam(root, Math.Max(0, extraPrimitives));
        return scene.Add(root);
    }

    /// <summary>Builds the demo with as much flotsam as it takes for the given number of lit mesh renderers.</summary>
    public static SceneObject BuildWithLitPrimitives(Scene scene, int litPrimitives)
    {
        // The fixed parts are built without flotsam and counted, so changing the island or ships
        // needs no new sum here. If they hold 45 lit renderers and 300 are wanted, 255 items are
        // added; if they already reach the target, nothing is added or removed.
        var root = Build(scene, 0);
        var missing = litPrimitives - CountLitRenderers(root);
        if (missing > 0) AddFlotsam(root, missing);
        return root;
    }

    /// <summary>
    /// Goes by each material's Lit flag, so the unlit surf ring does not count towards the target.
    /// </summary>
    public static int CountLitRenderers(SceneObject root) =>
        root.GetComponentsInChildren<MeshRenderer>(true).Count(r => r.Material.Lit);

    static void AddLightingAndCamera(SceneObject root)
    {
        var sky = root.AddChild("Sky");
        sky.AddComponent<SceneLighting>(l =>
        {
            l.SkyTop = DemoPalette.SkyTop;
            l.SkyHorizon = DemoPalette.SkyHorizon;
            l.FogColor = DemoPalette.SkyHorizon;
            // Fog is complete at 230, well inside the camera's far clip of 400, so things fade out
            // before they could be cut off.
            l.FogStart = 45f;
            l.FogEnd = 230f;
            l.SunDirection = Vector3.Normalize(new Vector3(0.45f, -1f, 0.55f));
            l.SunColor = new Color(1f, 0.95f, 0.85f) * 0.8f;
            l.Ambient = new Color(0.5f, 0.55f, 0.66f);
        });
        // AddFlotsam's width formula relies on this z of -9 and on the field of view below; change
        // them together.
        var camera = root.AddChild("Camera", new Vector3(0, 9f, -9f));
        camera.Transform.LookAt(new Vector3(0, 0.5f, 20f));
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.FarClip = 400f;
            c.BackgroundColor = DemoPalette.SkyHorizon;
        });
    }

    static void AddWater(SceneObject root)
    {
        // The sea gets no collider, so a ball that misses the island sinks through it until
        // DemoBallDropper finds it below LowestY.
        var water = Part(root, "Water", PrimitiveShape.Plane, Vector3.Zero, new Vector3(900, 1, 900), DemoPalette.Sea);
        water.GetComponent<MeshRenderer>()!.Material.Water = true;
    }

    static void AddIsland(SceneObject root)
    {
        var island = root.AddChild("Island", new Vector3(0, 0, 10f));
        var surf = Part(island, "Surf", PrimitiveShape.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(15.5f, 0.04f, 15.5f), new Color(1f, 1f, 1f, 0.45f));
        surf.GetComponent<MeshRenderer>()!.Material.Lit = false;
        Part(island, "Sand", PrimitiveShape.Cylinder, new Vector3(0, 0.1f, 0), new Vector3(13, 1f, 13), DemoPalette.Sand);
        var grass = Part(island, "Grass", PrimitiveShape.Cylinder, new Vector3(0, 0.7f, 0.4f), new Vector3(11, 0.4f, 11), DemoPalette.Grass);
        // A box stands in for the round grass disc. Its size is relative to the disc, and at 0.78
        // its corners lie about 0.55 from the centre, slightly outside the rim at 0.5.
        grass.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.78f, 1, 0.78f));
        AddPalm(island, new Vector3(-4f, 0.9f, 2f), 3.6f, 8f);
        AddPalm(island, new Vector3(4.2f, 0.9f, 1.2f), 3f, -10f);
        AddPalm(island, new Vector3(3.2f, 0.9f, 4f), 2.4f, 5f);
        Part(island, "Rock", PrimitiveShape.Sphere, new Vector3(-5.6f, 0.5f, -2.5f), new Vector3(1.6f, 1.1f, 1.4f), DemoPalette.Rock);
        Part(island, "Pebble", PrimitiveShape.Sphere, new Vector3(5.4f, 0.4f, -3.2f), new Vector3(1f, 0.7f, 1f), DemoPalette.Rock);
        Part(island, "Bush", PrimitiveShape.Sphere, new Vector3(-2.2f, 1.1f, 4.2f), new Vector3(1.8f, 1.2f, 1.8f), DemoPalette.DarkGrass);
        var spray = island.AddChild("Spray", new Vector3(0, 0.2f, -6.4f));
        spray.AddComponent<ParticleEffect>(p =>
        {
            p.Loop = true;
            p.Duration = 1.2f;
            p.Burst = 8;
            p.EmissionRate = 18f;
            p.Lifetime = 0.9f;
            p.StartSpeed = 3.5f;
            p.StartSize = 0.35f;
            p.SpreadAngle = 35f;
            p.GravityModifier = 0.8f;
            p.StartColor = new Color(1f, 1f, 1f, 0.95f);
            p.EndColor = new Color(0.7f, 0.9f, 1f, 0f);
        });
    }

    /// <summary>
    /// The foot is the palm's origin and the parts are its children, so the lean tips trunk, leaves
    /// and crown together about the ground. A lean of 8 gives 8 degrees about z and 4 about x.
    /// </summary>
    static void AddPalm(SceneObject island, Vector3 foot, float height, float lean)
    {
        var palm = island.AddChild("Palm", foot);
        palm.Transform.LocalRotation = Quat.Euler(lean * 0.5f, 0, lean);
        // Primitives are centred on their origin, so the trunk is raised by half its height to
        // stand on the foot.
        Part(palm, "Trunk", PrimitiveShape.Cylinder, new Vector3(0, height * 0.5f, 0), new Vector3(0.35f, height, 0.35f), DemoPalette.Trunk);
        Part(palm, "Leaves", PrimitiveShape.Sphere, new Vector3(0, height + 0.2f, 0), new Vector3(2.6f, 0.9f, 2.6f), DemoPalette.DarkGrass);
        Part(palm, "Crown", PrimitiveShape.Cone, new Vector3(0, height + 0.75f, 0), new Vector3(1.2f, 0.9f, 1.2f), DemoPalette.Grass);
    }

    static void AddBallBox(SceneObject root)
    {
        var box = Part(root, "Box", PrimitiveShape.Cube, BoxPosition, new Vector3(3.2f, 1.4f, 3.2f), DemoPalette.Crate);
        box.AddComponent<BoxCollider>(c => c.Bounciness = 0.6f);
        for (var i = 0; i < DemoPalette.Balls.Length; i++)
        {
            // Spreads the balls sideways, alternates them front and back, and starts each 1.3
            // higher than the last so they land one after another. Ball 0 starts at (-0.9, 4.6,
            // 8.6), ball 4 at (0.9, 9.8, 8.6).
            var drop = BoxPosition + new Vector3((i - 2) * 0.45f, 3f + i * 1.3f, (i % 2 - 0.5f) * 0.8f);
            var ball = Part(root, "Ball", PrimitiveShape.Sphere, drop, new Vector3(0.6f), DemoPalette.Balls[i]);
            ball.AddComponent<SphereCollider>(c => c.Bounciness = 0.85f);
            ball.AddComponent<Rigidbody>(b => b.Mass = 0.5f);
            ball.AddComponent<TrailRenderer>(t =>
            {
                t.Time = 0.25f;
                t.StartWidth = 0.35f;
                // The loop has a single i that this callback shares, so it must run before the
                // loop moves on.
                t.Color = DemoPalette.Balls[i].WithAlpha(0.6f);
            });
            // With the default spread of 1, later drops start at most 1 from the box's centre
            // line, within its half width of 1.6, and 4 to 7 above its centre.
            ball.AddComponent<DemoBallDropper>(d => d.DropCentre = BoxPosition + new Vector3(0, 4f, 0));
        }
    }

    static void AddShip(SceneObject root, string name, Vector3 position, float yaw, float phase)
    {
        var ship = root.AddChild(name, position);
        ship.Transform.LocalRotation = Quat.Euler(0, yaw, 0);
        // DemoBob takes the pose it finds at Start as its rest pose, so position and yaw are set
        // first. Phase is in whole cycles: 0.4 puts the far ship 40 percent of a period ahead.
        ship.AddComponent<DemoBob>(b => b.Phase = phase);
        Part(ship, "Hull", PrimitiveShape.Cube, new Vector3(0, 0.5f, 0), new Vector3(3f, 1.6f, 8f), DemoPalette.Hull);
        Part(ship, "Bow", PrimitiveShape.Cylinder, new Vector3(0, 0.5f, 4f), new Vector3(3f, 1.6f, 2.4f), DemoPalette.Hull);
        Part(ship, "Deck", PrimitiveShape.Cube, new Vector3(0, 1.35f, 0.3f), new Vector3(2.7f, 0.15f, 8.6f), DemoPalette.Deck);
        Part(ship, "Cabin", PrimitiveShape.Cube, new Vector3(0, 1.9f, -2.8f), new Vector3(2.2f, 1f, 1.8f), DemoPalette.Sail);
        AddMast(ship, new Vector3(0, 1.4f, 2.2f), 4.5f);
        AddMast(ship, new Vector3(0, 1.4f, -0.6f), 5.5f);
        var chimney = Part(ship, "Chimney", PrimitiveShape.Cylinder, new Vector3(0.6f, 2.8f, -2.8f), new Vector3(0.5f, 0.9f, 0.5f), DemoPalette.Mast);
        chimney.AddComponent<ParticleEffect>(p =>
        {
            p.LocalOffset = new Vector3(0, 0.5f, 0);
            p.WorldSpace = true;
            p.Loop = true;
            p.Duration = 2f;
            // No burst, only a steady stream: 6 a second living 2.4 s keeps about 14 puffs in the
            // air.
            p.Burst = 0;
            p.EmissionRate = 6f;
            p.Lifetime = 2.4f;
            p.StartSpeed = 1.4f;
            p.StartSize = 0.7f;
            p.EndSizeFactor = 2.2f;
            p.SpreadAngle = 18f;
            p.GravityModifier = -0.03f;
            p.StartColor = new Color(0.95f, 0.95f, 0.95f, 0.8f);
            p.EndColor = new Color(0.85f, 0.88f, 0.95f, 0f);
        });
    }

    /// <summary>
    /// Everything is measured up from the foot. For a height of 5.5 the sail is 3.025 tall and
    /// centred 3.025 up, so it spans about 1.5 to 4.5, with the flag above the mast top. The flag's
    /// 0.35 shift is half its width, which puts its edge on the mast.
    /// </summary>
    static void AddMast(SceneObject ship, Vector3 foot, float height)
    {
        Part(ship, "Mast", PrimitiveShape.Cylinder, foot + new Vector3(0, height * 0.5f, 0), new Vector3(0.22f, height, 0.22f), DemoPalette.Mast);
        Part(ship, "Sail", PrimitiveShape.Cube, foot + new Vector3(0, height * 0.55f, 0.15f), new Vector3(2.8f, height * 0.55f, 0.12f), DemoPalette.Sail);
        Part(ship, "Flag", PrimitiveShape.Cube, foot + new Vector3(0.35f, height + 0.2f, 0), new Vector3(0.7f, 0.4f, 0.05f), DemoPalette.Flag);
    }

    static void AddGull(SceneObject root)
    {
        var gull = root.AddChild("Gull", new Vector3(0, 7f, 12f));
        // DemoOrbit sets the world position on every update, so the position given above lasts
        // only until the first one. At 50 degrees a second a lap takes 7.2 s.
        gull.AddComponent<DemoOrbit>(o => { o.Centre = new Vector3(0, 6.5f, 12f); o.Radius = 7f; o.Speed = 50f; });
        Part(gull, "Body", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.35f, 0.3f, 0.7f), Color.White);
        Part(gull, "Wings", PrimitiveShape.Cube, Vector3.Zero, new Vector3(1.6f, 0.05f, 0.3f), new Color(0.9f, 0.92f, 0.95f));
        gull.AddComponent<TrailRenderer>(t => { t.Time = 0.8f; t.StartWidth = 0.25f; t.Color = new Color(1f, 1f, 1f, 0.55f); });
    }

    /// <summary>
    /// Crates, buoys and barrels floating between the island and the horizon, spread evenly over
    /// the view by a low-discrepancy sequence (so any count fills it, and every one is on screen).
    /// </summary>
    static void AddFlotsam(SceneObject root, int count)
    {
        if (count == 0) return;
        var parent = root.Find("Flotsam") ?? root.AddChild("Flotsam");
        // Carries on the numbering from the items already there, so a second call fills new places
        // instead of repeating the first ones. This needs the parent to hold nothing but flotsam.
        var start = parent.Transform.ChildCount;
        for (var i = start; i < start + count; i++)
        {
            var u = Fraction(0.5f + i * 0.7548777f);
            var v = Fraction(0.5f + i * 0.5698403f);
            var z = 20f + v * 90f;
            // The camera is at z = -9, so z + 9 is roughly the distance from it. In a 540x960 view
            // half the width is about 0.32 of the depth, and 0.3 keeps items just inside. For i =
            // 1, u is 0.255 and v 0.070, giving z = 26.3, a half width of 10.6 and x = -5.2.
            var halfWidth = (z + 9f) * 0.3f;
            var at = new Vector3((u * 2f - 1f) * halfWidth, 0.15f, z);
            var kind = i % 3;
            var shape = kind == 0 ? PrimitiveShape.Cube : kind == 1 ? PrimitiveShape.Sphere : PrimitiveShape.Cylinder;
            var color = kind == 0 ? DemoPalette.Crate : kind == 1 ? DemoPalette.Buoy : DemoPalette.Barrel;
            var item = Part(parent, kind == 0 ? "Crate" : kind == 1 ? "Buoy" : "Barrel", shape, at, new Vector3(0.8f), color);
            item.Transform.LocalRotation = Quat.Euler(0, i * 37f % 360f, 0);
        }
    }

    static float Fraction(float x) => x - MathF.Floor(x);

    /// <summary>A child object showing one lit primitive.</summary>
    static SceneObject Part(SceneObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, Quaternion? rotation = null)
    {
        var part = parent.AddChild(name, position);
        part.Transform.LocalScale = scale;
        if (rotation is { } r) part.Transform.LocalRotation = r;
        part.AddComponent<MeshRenderer>(m =>
        {
            m.Shape = shape;
            // Each part gets its own material, which is why AddWater and AddIsland can change
            // Water or Lit on one part without touching others.
            m.Material = new Material(color);
        });
        return part;
    }
}
