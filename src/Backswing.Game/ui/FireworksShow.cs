using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>
/// Turns one started particle effect into a little show: when the effect on this object starts,
/// the effects listed here burst one after another, each after its delay, for as long as it plays;
/// stopping it calls off the rest of the show.
/// </summary>
public class FireworksShow : Component
{
    public ParticleEffect[] bursts = [];
    public float[] delays = [];

    ParticleEffect? lead;
    bool wasPlaying;
    float t;
    int next;

    public override void Awake() => lead = GetComponent<ParticleEffect>();

    public override void Update()
    {
        var playing = lead is { IsPlaying: true };
        if (playing && !wasPlaying) Begin();
        wasPlaying = playing;
        if (!playing)
        {
            next = bursts.Length;
            return;
        }
        t += Scene.Time.DeltaTime;
        while (next < bursts.Length && next < delays.Length && t >= delays[next])
        {
            bursts[next].Stop();
            bursts[next].Play();
            next++;
        }
    }

    void Begin()
    {
        t = 0f;
        next = 0;
    }
}
