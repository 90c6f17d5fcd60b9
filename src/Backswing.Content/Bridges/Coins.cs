using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Course;

namespace Backswing.Content.Bridges;

/// <summary>The coins the wide bridges lay for a steered crossing, and the sparkle a picked coin leaves on the boy.</summary>
public static class Coins
{
    static readonly Color Gold = new(1f, 0.8f, 0.15f);

    /// <summary>A gold disc standing across the deck, with a trigger a little wider than itself so a boy running near it still takes it.</summary>
    public static readonly Template Coin = new("Coin", () =>
    {
        var coin = new SceneObject("Coin");
        coin.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = PrimitiveShape.Cylinder;
            r.LocalScale = new Vector3(0.8f, 0.12f, 0.8f);
            r.Material = new Material(Gold) { Emission = 0.25f, Name = "Coin" };
        });
        coin.Transform.LocalEulerAngles = new Vector3(90f, 0, 0);
        coin.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 0.6f;
        });
        coin.AddComponent<CoinBehavior>();
        return coin;
    });

    public static readonly Template PickParticle = new("Coin sparkle", () =>
    {
        var sparkle = new SceneObject("Coin sparkle");
        sparkle.AddComponent<ParticleEffect>(p =>
        {
            p.Burst = 12;
            p.Duration = 0.1f;
            p.Lifetime = 0.45f;
            p.StartSpeed = 3f;
            p.StartSize = 0.16f;
            p.StartColor = Gold;
            p.EndColor = Gold.WithAlpha(0f);
            p.DestroyWhenDone = true;
        });
        return sparkle;
    })
    { Recycles = true };

    /// <summary>Gives GameData the coin and its sparkle.</summary>
    public static void Configure(GameData data)
    {
        data.coinPrefab = Coin;
        data.coinPickParticle = PickParticle;
    }
}
