using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Ballplay;

namespace Backswing.Content.Balls;

/// <summary>
/// The one-shot effects around a ball (launch smoke, bat hit, ship hit, miss) and the markers
/// that ride on it: red while it flies at the boy, green once struck, gold on the ball that
/// finishes the level. A marker is a level ring with sparkles, so stopping its particles leaves
/// the ring until the ball goes. With the shape markers chosen each ring also wears its own shape:
/// spikes pointing out on a ball coming in, dots on a struck one, a crown on the last one.
/// The one-shot bursts recycle: nothing keeps hold of one once it is let go.
/// </summary>
public static class BallEffects
{
    public static readonly Template Smoke = new("Launch smoke", () => Burst("Launch smoke", p =>
    {
        p.Burst = 14;
        p.Lifetime = 0.9f;
        p.StartSpeed = 2.2f;
        p.StartSize = 0.9f;
        p.EndSizeFactor = 2.2f;
        p.StartColor = BallPalette.Smoke;
        p.EndColor = BallPalette.Smoke.WithAlpha(0);
        p.GravityModifier = -0.15f;
    }))
    { Recycles = true };

    public static readonly Template Hit = new("Bat hit", () => Burst("Bat hit", p =>
    {
        p.Burst = 18;
        p.Lifetime = 0.35f;
        p.StartSpeed = 9f;
        p.StartSize = 0.35f;
        p.EndSizeFactor = 0.1f;
        p.StartColor = BallPalette.Flash;
        p.EndColor = BallPalette.Sun.WithAlpha(0);
    }))
    { Recycles = true };

    public static readonly Template TargetHit = new("Ship hit", () => Burst("Ship hit", p =>
    {
        p.Burst = 30;
        p.Lifetime = 0.8f;
        p.StartSpeed = 8f;
        p.StartSize = 0.8f;
        p.EndSizeFactor = 0.3f;
        p.StartColor = BallPalette.Ember;
        p.EndColor = BallPalette.Fire.WithAlpha(0);
        p.GravityModifier = 0.6f;
    }, debris: true))
    { Recycles = true };

    public static readonly Template MissHit = new("Miss puff", () => Burst("Miss puff", p =>
    {
        p.Burst = 10;
        p.Lifetime = 0.5f;
        p.StartSpeed = 3f;
        p.StartSize = 0.5f;
        p.EndSizeFactor = 1.6f;
        p.StartColor = BallPalette.MissPuff;
        p.EndColor = BallPalette.MissPuff.WithAlpha(0);
    }))
    { Recycles = true };

    const float MarkerSize = 1.75f;
    const float LastHitMarkerSize = 2.3f;

    public static readonly Template NotHittedToken = new("Incoming marker", () => Marker("Incoming marker", BallPalette.IncomingMarker,
        static m => MarkerPatterns.Build(m, MarkerPattern.Spikes, CueRadius(MarkerSize), BallPalette.IncomingMarker)));

    public static readonly Template HittedToken = new("Struck marker", () => Marker("Struck marker", BallPalette.StruckMarker,
        static m => MarkerPatterns.Build(m, MarkerPattern.Dots, CueRadius(MarkerSize), BallPalette.StruckMarker)));

    public static readonly Template LastHitToken = new("Last-hit marker", () => Marker("Last-hit marker", BallPalette.LastHitMarker,
        static m => MarkerPatterns.Build(m, MarkerPattern.Crown, CueRadius(LastHitMarkerSize), BallPalette.LastHitMarker), LastHitMarkerSize, 40f));

    /// <summary>Flames that burn round a ball after a perfect hit (switched on by the ball).</summary>
    public static SceneObject PerfectFire(SceneObject ball)
    {
        var fire = ball.AddChild("Perfect fire", active: false);
        fire.AddComponent<ParticleEffect>(p =>
        {
            p.Loop = true;
            p.Burst = 6;
            p.EmissionRate = 70f;
            p.Lifetime = 0.4f;
            p.StartSpeed = 1f;
            p.StartSize = 0.75f;
            p.EndSizeFactor = 0.15f;
            p.GravityModifier = -0.6f;
            p.StartColor = BallPalette.Ember;
            p.EndColor = BallPalette.Fire.WithAlpha(0);
        });
        return fire;
    }

    static SceneObject Burst(string name, Action<ParticleEffect> setup, bool debris = false)
    {
        // Built at every hit and launch: set up as made, with no callback carrying the set-up along.
        var root = new SceneObject(name);
        setup(root.AddComponent(new ParticleEffect { DestroyWhenDone = true, Duration = 0.1f }));
        if (debris)
        {
            root.AddComponent<ParticleEffect>(p =>
            {
                p.Duration = 0.1f;
                p.Burst = 12;
                p.Lifetime = 1.1f;
                p.StartSpeed = 10f;
                p.StartSize = 0.3f;
                p.EndSizeFactor = 0.8f;
                p.StartColor = BallPalette.Debris;
                p.EndColor = BallPalette.Debris.WithAlpha(0);
                p.GravityModifier = 1.5f;
                p.SpreadAngle = 70f;
            });
        }
        return root;
    }

    static float CueRadius(float size) => size * BallTemplates.Diameter * 0.5f;

    /// <summary>A glowing ring round the ball's middle, kept level while the ball spins, and sparkles of the same colour.</summary>
    static SceneObject Marker(string name, Color color, Func<SceneObject, SceneObject> cue, float size = MarkerSize, float sparkles = 26f)
    {
        // Built for every ball: set up as made, with no callbacks carrying the colour and sizes along.
        var root = new SceneObject(name);
        root.AddComponent(new MarkerShape { buildPattern = cue });
        root.AddComponent<LevelMarker>();
        root.AddComponent(new MeshRenderer
        {
            Shape = PrimitiveShape.Cylinder,
            LocalScale = new Vector3(size * BallTemplates.Diameter, 0.05f, size * BallTemplates.Diameter),
            Material = new Material(color) { Lit = false, Emission = 0.6f },
        });
        root.AddComponent(new ParticleEffect
        {
            Loop = true,
            Burst = 6,
            EmissionRate = sparkles,
            Lifetime = 0.45f,
            StartSpeed = 1.6f,
            StartSize = 0.24f,
            EndSizeFactor = 0.2f,
            StartColor = color.WithAlpha(1f),
            EndColor = color.WithAlpha(0),
            MaxParticles = 32,
        });
        return root;
    }
}
