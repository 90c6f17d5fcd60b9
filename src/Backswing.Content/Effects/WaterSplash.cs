using Backswing.Engine;

namespace Backswing.Content.Effects;

/// <summary>The white burst of spray where a struck ship goes down; it removes itself when done, and is kept for the next ship.</summary>
public static class WaterSplash
{
    public static Template Template() => new("Water splash", Build) { Recycles = true };

    static SceneObject Build()
    {
        var splash = new SceneObject("Water splash");
        splash.AddComponent<ParticleEffect>(p =>
        {
            p.Loop = false;
            p.Duration = 0.3f;
            p.Burst = 36;
            p.EmissionRate = 40f;
            p.Lifetime = 1.1f;
            p.StartSpeed = 7f;
            p.SpeedVariation = 0.6f;
            p.StartSize = 0.6f;
            p.EndSizeFactor = 1.6f;
            p.SpreadAngle = 40f;
            p.GravityModifier = 1.2f;
            p.StartColor = Palette.Splash;
            p.EndColor = Palette.Splash.WithAlpha(0f);
            p.DestroyWhenDone = true;
        });
        return splash;
    }
}
