using System.Collections;
using System.Numerics;
using Backswing.Engine;
using Backswing.Engine.Tests.Physics;

namespace Backswing.Engine.Tests.Core;

/// <summary>
/// Steady play must make no garbage, or the collector stalls a frame now and then: a scene with
/// routines on every kind of wait, bodies in flight, triggers, contacts and trigger crossings, a looping effect, a trail, a
/// per-frame find and an overlay walked every frame allocates nothing a frame once it has settled. (Starting a routine makes its
/// handle and its enumerator; these waits only wait.)
/// </summary>
[Collection(AllocationCounting.Name)]
public class SteadyPlayAllocationTests
{
    sealed class Busy : Component
    {
        readonly List<Rigidbody> found = [];
        readonly List<UiGraphic> shown = [];

        public override void Start()
        {
            StartRoutine(EveryFrame());
            StartRoutine(EverySecond());
            StartRoutine(EveryStep());
            StartRoutine(AtEndOfFrame());
            StartRoutine(Nested());
        }

        public override void Update()
        {
            Scene.FindObjectsOfType(found);
            OverlayWalk.Collect(Scene, shown);
        }

        static IEnumerator EveryFrame()
        {
            while (true) yield return null;
        }

        static IEnumerator EverySecond()
        {
            while (true) yield return Wait.Seconds(0.25f);
        }

        static IEnumerator EveryStep()
        {
            while (true) yield return Wait.FixedStep;
        }

        static IEnumerator AtEndOfFrame()
        {
            while (true) yield return Wait.EndOfFrame;
        }

        static IEnumerator Nested()
        {
            while (true) yield return Wait.RealSeconds(0.1f);
        }
    }

    /// <summary>Counts the contacts and trigger crossings it hears, keeping nothing of them.</summary>
    sealed class EventCount : Component
    {
        public int Collisions;
        public int Crossings;

        public override void OnCollisionEnter(Collision collision) => Collisions += collision.Contacts.Count > 0 ? 1 : 0;

        public override void OnTriggerEnter(Collider other) => Crossings++;

        public override void OnTriggerExit(Collider other) => Crossings++;
    }

    /// <summary>Two canvases, a masked panel of images and texts and a button, as a screen of the game holds.</summary>
    static SceneObject Overlay()
    {
        var root = Ui.Canvas("screen");
        Ui.Canvas("top", root, sortOrder: 2);
        var panel = Ui.Element(root, "panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 800));
        panel.AddComponent<UiMask>();
        for (var i = 0; i < 5; i++)
        {
            Ui.Image(panel, $"row {i}", new Vector2(0.5f, 0.5f), new Vector2(0, i * 100), new Vector2(500, 80), Color.White);
            Ui.Text(panel, $"label {i}", $"line {i}\nsecond line", new Vector2(0.5f, 0.5f), new Vector2(0, i * 100), new Vector2(500, 80), 40, Color.Black);
        }
        Ui.Button(root, "play", "PLAY", new Vector2(0.5f, 0f), new Vector2(0, 200), new Vector2(400, 150), Color.White);
        return root;
    }

    [Fact]
    public void ASettledSceneAllocatesNothingAFrame()
    {
        var host = new HeadlessHost();
        // The balls fly inside the trigger all along: the overlap test runs every step, and no event is due.
        PhysicsScene.Box(host, "gate", new Vector3(0, 1, 0), new Vector3(20, 4, 4), trigger: true);
        for (var i = 0; i < 4; i++) PhysicsScene.Ball(host, $"ball {i}", new Vector3(-3 + i, 1, 0), new Vector3(0.5f, 0, 0.1f * i), gravity: false);
        var effect = new SceneObject("spray");
        effect.AddComponent<ParticleEffect>(p => { p.Loop = true; p.EmissionRate = 30f; p.Lifetime = 0.5f; p.MaxParticles = 64; });
        effect.AddComponent<TrailRenderer>();
        effect.AddComponent<Busy>();
        host.Scene.Add(effect);
        host.Scene.Add(Overlay());
        // A ball bounces between two walls through a thin gate: a contact and two crossings on every pass.
        SceneObject[] course =
        [
            PhysicsScene.Box(host, "left wall", new Vector3(-4, 1, 10), new Vector3(1, 4, 4), bounce: 1f),
            PhysicsScene.Box(host, "right wall", new Vector3(4, 1, 10), new Vector3(1, 4, 4), bounce: 1f),
            PhysicsScene.Box(host, "thin gate", new Vector3(0, 1, 10), new Vector3(0.2f, 4, 4), trigger: true),
            PhysicsScene.Ball(host, "bouncer", new Vector3(-2, 1, 10), new Vector3(9, 0, 0), radius: 0.25f, gravity: false, bounce: 1f),
        ];
        // The physics tests' contact log writes lines; a counter that keeps nothing listens instead.
        foreach (var part in course) host.Scene.Destroy(part.Log());
        var events = course[^1].AddComponent<EventCount>();
        host.RunFrames(120);
        var (collisions, crossings) = (events.Collisions, events.Crossings);

        var frame = 0;
        var perFrame = AllocationCounting.Fewest(3, () =>
        {
            for (var end = frame + 100; frame < end; frame++)
            {
                effect.Transform.Position = new Vector3(MathF.Sin(frame * 0.1f), 0, 0);
                host.RunFrame();
            }
        }) / 100.0;

        Assert.True(perFrame == 0, $"{perFrame:F1} bytes allocated a frame");
        Assert.True(events.Collisions - collisions >= 4 && events.Crossings - crossings >= 8,
            $"the bouncer made {events.Collisions - collisions} contacts and {events.Crossings - crossings} crossings");
    }
}
