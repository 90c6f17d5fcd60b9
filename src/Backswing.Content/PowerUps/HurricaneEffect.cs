using System.Numerics;
using Backswing.Engine;

namespace Backswing.Content.PowerUps;

/// <summary>
/// The whirl round a spinning boy. It hangs under him from his feet up past his head and turns
/// with him: rings a little off centre wobble as he spins, so the funnel reads as moving air,
/// and a steady stream of pale gusts flies off it. The balls see none of it: it has no collider.
/// </summary>
public static class HurricaneEffect
{
    static readonly Color Air = new(0.85f, 0.98f, 1f, 0.28f);
    static readonly Color Gust = new(0.9f, 1f, 1f, 0.9f);

    public static readonly Template Template = new("Hurricane", Build);

    static SceneObject Build()
    {
        var whirl = new SceneObject("Hurricane");
        const int rings = 6;
        for (var i = 0; i < rings; i++)
        {
            var size = 1.3f + 0.38f * i;
            var offset = new Vector3(0.12f * MathF.Sin(i * 2.3f), 0.05f + 0.4f * i, 0.12f * MathF.Cos(i * 2.3f));
            var ring = Characters.Parts.Glow(whirl, $"Ring {i}", PrimitiveShape.Cylinder, offset, new Vector3(size, 0.16f, size * 0.92f),
                i % 2 == 0 ? Air : PowerUpTemplates.SpinColor.WithAlpha(0.3f));
            ring.Material.Emission = 0.5f;
        }
        whirl.AddComponent<ParticleEffect>(p =>
        {
            p.Loop = true;
            p.Burst = 0;
            p.EmissionRate = 40f;
            p.Lifetime = 0.5f;
            p.StartSpeed = 4f;
            p.StartSize = 0.14f;
            p.StartColor = Gust;
            p.EndColor = PowerUpTemplates.SpinColor.WithAlpha(0f);
            p.SpreadAngle = 90f;
            p.LocalOffset = new Vector3(0, 1f, 0);
        });
        return whirl;
    }
}
