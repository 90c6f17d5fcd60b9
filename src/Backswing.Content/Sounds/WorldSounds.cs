using Backswing.Engine;
using Backswing.Game.Feedback;

namespace Backswing.Content.Sounds;

/// <summary>The course's own sounds: a zone rising, a bridge dropping into place, footsteps and the finger's woosh.</summary>
internal static class WorldSounds
{
    /// <summary>Water pouring off a rising island: a swelling rush over a climbing rumble.</summary>
    public static AudioClip StageRaise() =>
        ClipSynth.Tone(Waveform.Noise, 1.1f, 400f, 4000f, seed: 91).LowPass(2500f).Envelope(0.5f, 0.2f, 0.8f, 0.35f)
            .Mix(ClipSynth.Tone(Waveform.Sine, 1.1f, 55f, 110f).Envelope(0.4f, 0.2f, 0.8f, 0.4f), 0.7f)
            .ToLoudness(Heard.At(-22f, SoundVolumes.StageRaise)).ToClip("stage rise");

    /// <summary>A deck slamming down: a creak, then a heavy wooden thud that rings briefly.</summary>
    public static AudioClip BridgeFall() =>
        ClipSynth.Tone(Waveform.Saw, 0.12f, 330f, 260f).LowPass(1200f).Envelope(0.03f, 0.03f, 0.6f, 0.04f)
            .Then(ClipSynth.Tone(Waveform.Sine, 0.35f, 110f, 50f).Decay(2.5f)
                .Mix(ClipSynth.Tone(Waveform.Noise, 0.25f, 600f, 200f, seed: 101).LowPass(1000f).Decay(3f), 0.8f))
            .Echo(0.08f, 0.25f, 1).ToLoudness(Heard.At(-21f, SoundVolumes.BridgeFall)).ToClip("bridge fall");

    /// <summary>A soft step on planks; the two feet differ a little in pitch.</summary>
    public static AudioClip Footstep(int foot) =>
        ClipSynth.Tone(Waveform.Noise, 0.08f, 900f + foot * 250f, 400f, seed: 111 + foot).LowPass(1300f).Decay(3f)
            .Mix(ClipSynth.Tone(Waveform.Sine, 0.07f, 95f + foot * 15f, 70f).Decay(3f), 0.8f)
            .ToLoudness(Heard.At(-28f, SoundVolumes.Footstep)).ToClip($"footstep {foot + 1}");

    /// <summary>Air past the bat: a breathy rush that swells and fades.</summary>
    public static AudioClip Woosh(int variant) =>
        ClipSynth.Tone(Waveform.Noise, 0.32f, 1500f + variant * 700f, 6000f, seed: 121 + variant).HighPass(600f).LowPass(3500f)
            .Envelope(0.12f, 0.05f, 0.8f, 0.15f)
            .ToLoudness(Heard.At(-29f, SoundVolumes.Woosh)).ToClip($"woosh {variant + 1}", "woosh");
}
