using Backswing.Engine;

namespace Backswing.Content.PowerUps;

/// <summary>The sparks a pick-up leaves where it stood, in its own colour, so the player sees at once which power he took.</summary>
public static class PickUpBurst
{
    public static Template For(Color color) => new("Pick-up burst", () =>
    {
        var burst = new SceneObject("Pick-up burst");
        burst.AddComponent<ParticleEffect>(p =>
        {
            p.Burst = 40;
            p.Duration = 0.1f;
            p.Lifetime = 0.7f;
            p.StartSpeed = 5f;
            p.StartSize = 0.3f;
            p.StartColor = color;
            p.EndColor = Color.White.WithAlpha(0f);
            p.LocalOffset = new System.Numerics.Vector3(0, 1.45f, 0);
            p.DestroyWhenDone = true;
        });
        return burst;
    });
}
