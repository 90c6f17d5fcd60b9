using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Core;

namespace Backswing.Content.Balls;

/// <summary>
/// The balls the ships fire and the bomb. Each is a dynamic sphere with no gravity (the ball
/// steers itself at the boy and turns gravity on when it bounces), tagged "Ball", on the incoming
/// layer, with its visible body, a trail, the perfect-hit fire and its markers and effects.
/// </summary>
public static class BallTemplates
{
    /// <summary>About a cannonball's size beside a 1.8-unit boy, and big enough to read at 40 units.</summary>
    public const float Diameter = 0.8f;

    public static readonly Template Cannonball = new("Cannonball", () => BuildBall("Cannonball", BallPalette.Cannonball, BallPalette.CannonballShine));

    public static readonly Template RubyBall = new("Ruby ball", () => BuildBall("Ruby ball", BallPalette.Ruby, BallPalette.Sun));

    public static readonly Template SunBall = new("Sun ball", () => BuildBall("Sun ball", BallPalette.Sun, BallPalette.Ruby));

    public static readonly Template LagoonBall = new("Lagoon ball", () => BuildBall("Lagoon ball", BallPalette.Lagoon, Color.White));

    /// <summary>The guided first course's ball: bright orange and white, a little bigger, easy to follow.</summary>
    public static readonly Template OnboardingBall = new("Onboarding ball", () => BuildBall("Onboarding ball", BallPalette.Onboarding, BallPalette.OnboardingStripe, 1.15f));

    public static readonly Template Bomb = new("Bomb", BuildBomb);

    /// <summary>The selectable ball looks, the plain cannonball first.</summary>
    public static IReadOnlyList<Template> CourseBalls { get; } = [Cannonball, RubyBall, SunBall, LagoonBall];

    /// <summary>Hands the balls and the bomb to the game data: the plain ball in use, the looks, the onboarding ball, the bomb.</summary>
    public static void Configure(GameData data)
    {
        data.DEBUG_ballPrefabsList = [.. CourseBalls];
        data.ballPrefab = Cannonball;
        data.onboardingBall = OnboardingBall;
        data.bombPrefab = Bomb;
    }

    static SceneObject BuildBall(string name, Color main, Color stripe, float size = 1f)
    {
        var (root, ball) = Shell(name, size);
        // Set up as they are made, not through set-up callbacks: a ball is built at every launch,
        // and a callback that takes the colours along is garbage each time.
        var body = root.AddChild("Body");
        body.AddComponent(new MeshRenderer
        {
            Shape = PrimitiveShape.Sphere,
            LocalScale = new Vector3(Diameter),
            Material = new Material(main),
        });
        body.AddComponent(new MeshRenderer
        {
            // A band round the middle, so the spin shows.
            Shape = PrimitiveShape.Cylinder,
            LocalScale = new Vector3(Diameter * 1.02f, Diameter * 0.22f, Diameter * 1.02f),
            Material = new Material(stripe),
        });
        ball.body = body;
        return root;
    }

    /// <summary>Black and round with a red band, a fuse on top and a spark at its tip: a bomb at a glance.</summary>
    static SceneObject BuildBomb()
    {
        var (root, ball) = Shell("Bomb", 1.1f);
        ball.isBomb = true;
        var body = root.AddChild("Body");
        body.AddComponent<MeshRenderer>(m =>
        {
            m.Shape = PrimitiveShape.Sphere;
            m.LocalScale = new Vector3(Diameter);
            m.Material = new Material(BallPalette.BombShell);
        });
        body.AddComponent<MeshRenderer>(m =>
        {
            m.Shape = PrimitiveShape.Cylinder;
            m.LocalScale = new Vector3(Diameter * 1.03f, Diameter * 0.16f, Diameter * 1.03f);
            m.Material = new Material(BallPalette.BombBand);
        });
        body.AddComponent<MeshRenderer>(m =>
        {
            m.Shape = PrimitiveShape.Cylinder;
            m.LocalOffset = new Vector3(0, Diameter * 0.5f, 0);
            m.LocalScale = new Vector3(Diameter * 0.3f, Diameter * 0.14f, Diameter * 0.3f);
            m.Material = new Material(BallPalette.BombShell);
        });
        body.AddComponent<MeshRenderer>(m =>
        {
            m.Shape = PrimitiveShape.Cylinder;
            m.LocalOffset = new Vector3(0, Diameter * 0.68f, 0);
            m.LocalScale = new Vector3(Diameter * 0.07f, Diameter * 0.3f, Diameter * 0.07f);
            m.Material = new Material(BallPalette.Fuse);
        });
        var spark = body.AddChild("Spark", new Vector3(0, Diameter * 0.85f, 0));
        spark.AddComponent<ParticleEffect>(p =>
        {
            p.Loop = true;
            p.Burst = 4;
            p.EmissionRate = 55f;
            p.Lifetime = 0.3f;
            p.StartSpeed = 3f;
            p.StartSize = 0.3f;
            p.EndSizeFactor = 0.1f;
            p.StartColor = BallPalette.Spark;
            p.EndColor = BallPalette.Fire.WithAlpha(0);
            p.MaxParticles = 24;
        });
        ball.body = body;
        return root;
    }

    /// <summary>The parts every ball shares: body physics, collider, trail, fire, effects and markers.</summary>
    static (SceneObject Root, Ball Ball) Shell(string name, float size)
    {
        var root = new SceneObject(name) { Tag = Tags.Ball, Layer = BallLayers.Incoming };
        root.Transform.LocalScale = new Vector3(size);
        root.AddComponent<Rigidbody>(b =>
        {
            b.Mass = 1f;
            b.UseGravity = false;
            b.Drag = 0f;
            b.AngularDrag = 0.05f;
        });
        root.AddComponent<SphereCollider>(c =>
        {
            c.Radius = Diameter * 0.5f;
            c.Bounciness = 0.5f;
        });
        var trail = root.AddComponent<TrailRenderer>(t =>
        {
            t.Time = 0.22f;
            t.StartWidth = Diameter * 0.8f;
            t.Color = BallPalette.Trail;
        });
        var ball = root.AddComponent(new Ball
        {
            trail = trail,
            smokeParticle = BallEffects.Smoke,
            hitVfx = BallEffects.Hit,
            targetHitParticle = BallEffects.TargetHit,
            missHitVfx = BallEffects.MissHit,
            notHittedToken = BallEffects.NotHittedToken,
            hittedToken = BallEffects.HittedToken,
            lastHitToken = BallEffects.LastHitToken,
        });
        ball.perfectFire = BallEffects.PerfectFire(root);
        return (root, ball);
    }
}
