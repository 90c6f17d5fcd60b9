using Backswing.Engine;
using Backswing.Game.Feedback;

namespace Backswing.Content.Sounds;

/// <summary>The course's own sounds: a zone rising, a bridge dropping into place, footsteps and the finger's woosh.</summary>
internal static class WorldSounds
{
    /// <summary>Water pouring off a rising island: a swelling rush over a climbing rumble.</summary>
    public static AudioClip StageRaise() =>
        ClipSynth.SweptNoise(1.1f, 500f, 3200f, 0.8f, seed: 91).LowPass2(4000f).Envelope(0.5f, 0.2f, 0.8f, 0.35f)
            .Mix(ClipSynth.Tone(Waveform.Sine, 1.1f, 55f, 110f).Envelope(0.4f, 0.2f, 0.8f, 0.4f), 0.5f)
            .ToLoudness(Heard.At(-16f, SoundVolumes.StageRaise)).ToClip("stage rise");

    /// <summary>A deck slamming down: a creak, then a heavy wooden thud that rings briefly.</summary>
    public static AudioClip BridgeFall() =>
        ClipSynth.Tone(Waveform.Saw, 0.12f, 330f, 260f).LowPass2(1200f).Envelope(0.03f, 0.03f, 0.6f, 0.04f)
            .Then(ClipSynth.Tone(Waveform.Sine, 0.35f, 110f, 50f).Decay(2.5f)
                .Mix(ClipSynth.SweptNoise(0.25f, 900f, 250f, 1.2f, seed: 101).Decay(3f), 0.7f))
            .Echo(0.08f, 0.25f, 1).ToLoudness(Heard.At(-15f, SoundVolumes.BridgeFall)).ToClip("bridge fall");

    /// <summary>A soft step on planks; the two feet differ a little in pitch.</summary>
    public static AudioClip Footstep(int foot) =>
        ClipSynth.Tone(Waveform.Noise, 0.08f, 900f + foot * 250f, 400f, seed: 111 + foot).LowPass(1300f).Decay(3f)
            .Mix(ClipSynth.Tone(Waveform.Sine, 0.07f, 95f + foot * 15f, 70f).Decay(3f), 0.8f)
            .ToLoudness(Heard.At(-22f, SoundVolumes.Footstep)).ToClip($"footstep {foot + 1}");

    /// <summary>Air past the bat: a breathy rush that swells and fades, its pitch rising with the swing.</summary>
    public static AudioClip Woosh(int variant) =>
        ClipSynth.SweptNoise(0.32f, 600f + variant * 150f, 2200f + variant * 400f, 1.3f, seed: 121 + variant).HighPass(400f)
            .Envelope(0.12f, 0.05f, 0.8f, 0.15f)
            .ToLoudness(Heard.At(-23f, SoundVolumes.Woosh)).ToClip($"woosh {variant + 1}", "woosh");

    /// <summary>
    /// The sea under play: a low wash of water with waves swelling and falling every four
    /// seconds and a lighter hiss of foam between them, cut above 3 kHz and below 100 Hz so it
    /// stays a bed under the game's own sounds. Eight seconds that loop without a seam.
    /// </summary>
    public static AudioClip Sea()
    {
        const float loop = 8f;
        const float seam = 0.5f;
        var wash = ClipSynth.Noise(loop + seam, seed: 141).LowPass2(700f).HighPass2(100f).Normalize(1f);
        var foam = ClipSynth.Noise(loop + seam, seed: 142).BandPass(1800f, 0.8f).LowPass2(3000f).Normalize(1f);
        var sea = ClipSynth.Silence(loop + seam).Mix(Swell(wash, 4f, 0f), 1f).Mix(Swell(foam, 4f, 0.5f), 0.25f);
        return sea.ToLoudness(Heard.At(-28.5f, SoundVolumes.Sea)).ToLoopClip("sea", seam);
    }

    /// <summary>The sound rising and falling once every period (seconds), offset by a share of the period.</summary>
    static ClipSynth Swell(ClipSynth sound, float period, float offset) =>
        sound.Copy().Shape(t => 0.45f + 0.55f * MathF.Pow(0.5f + 0.5f * MathF.Sin(2f * MathF.PI * (t / period - offset)), 2f));
}
