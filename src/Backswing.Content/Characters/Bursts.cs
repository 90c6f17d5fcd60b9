using Backswing.Engine;

namespace Backswing.Content.Characters;

/// <summary>The bursts on the bat: golden sparks at a perfect hit, a grey puff when a streak is lost. Fired and forgotten, they recycle.</summary>
public static class Bursts
{
    public static readonly Template Perfect = Burst("Perfect burst", 28, new Color(1f, 0.85f, 0.2f), new Color(1f, 0.35f, 0.05f, 0f), 6f);

    public static readonly Template StreakLost = Burst("Streak lost", 16, new Color(0.7f, 0.7f, 0.75f), new Color(0.4f, 0.4f, 0.45f, 0f), 2.5f);

    static Template Burst(string name, int count, Color start, Color end, float speed) => new(name, () =>
    {
        var burst = new SceneObject(name);
        burst.AddComponent<ParticleEffect>(p =>
        {
            p.Burst = count;
            p.Duration = 0.1f;
            p.Lifetime = 0.6f;
            p.StartSpeed = speed;
            p.StartSize = 0.22f;
            p.StartColor = start;
            p.EndColor = end;
            p.DestroyWhenDone = true;
        });
        return burst;
    })
    { Recycles = true };
}
