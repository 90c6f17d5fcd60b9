using Backswing.Engine;

namespace Backswing.Content.Sounds;

/// <summary>
/// The sounds of things meeting: the bat on the ball, the boy hurt, the cannons, a ship struck,
/// the bomb, a ball hit from behind. Each comes in a few variants that differ in pitch and grain.
/// </summary>
internal static class ImpactSounds
{
    /// <summary>A hollow wooden tock: a click of noise over a short falling thump.</summary>
    public static AudioClip BitHit(int variant)
    {
        var pitch = 210f + variant * 45f;
        var click = ClipSynth.Noise(0.05f, seed: 11 + variant).HighPass(1800f).Decay(4f);
        return ClipSynth.Tone(Waveform.Sine, 0.14f, pitch, pitch * 0.55f).Decay(3f)
            .Mix(ClipSynth.Tone(Waveform.Triangle, 0.09f, pitch * 2.7f, pitch * 2f).Decay(5f), 0.5f)
            .Mix(click, 0.8f)
            .Normalize(0.9f).ToClip($"bat hit {variant + 1}");
    }

    /// <summary>An "oof": a buzzy voice sliding down, softened, with a breath of noise.</summary>
    public static AudioClip MaleHurt(int variant)
    {
        var pitch = 250f - variant * 30f;
        return ClipSynth.Tone(Waveform.Saw, 0.28f, pitch, pitch * 0.62f).LowPass(900f)
            .Mix(ClipSynth.Tone(Waveform.Sine, 0.28f, pitch * 2f, pitch * 1.2f), 0.35f)
            .Mix(ClipSynth.Noise(0.2f, seed: 21 + variant).LowPass(1500f), 0.15f)
            .Envelope(0.02f, 0.08f, 0.7f, 0.12f)
            .Normalize(0.85f).ToClip($"hurt {variant + 1}");
    }

    /// <summary>A cannon: a deep boom and a rumbling tail.</summary>
    public static AudioClip CannonShot(int variant)
    {
        var boom = 70f - variant * 8f;
        return ClipSynth.Tone(Waveform.Noise, 0.55f, 180f + variant * 40f, 60f, seed: 31 + variant).LowPass(700f).Decay(2.5f)
            .Mix(ClipSynth.Tone(Waveform.Sine, 0.35f, boom, boom * 0.5f).Decay(2f), 0.9f)
            .Mix(ClipSynth.Noise(0.04f, seed: 41 + variant).HighPass(2500f).Decay(3f), 0.4f)
            .Normalize(0.9f).ToClip($"cannon {variant + 1}");
    }

    /// <summary>A ship struck: a splintering crack over a heavy knock.</summary>
    public static AudioClip ShipHit(int variant)
    {
        var knock = 150f + variant * 25f;
        return ClipSynth.Tone(Waveform.Noise, 0.32f, 5000f, 1500f, seed: 51 + variant).HighPass(900f).Decay(3f)
            .Mix(ClipSynth.Tone(Waveform.Sine, 0.25f, knock, knock * 0.4f).Decay(2f), 0.9f)
            .Mix(ClipSynth.Tone(Waveform.Square, 0.06f, knock * 3f, knock * 2f).LowPass(2000f).Decay(4f), 0.3f)
            .Normalize(0.9f).ToClip($"ship hit {variant + 1}");
    }

    /// <summary>The bomb: a long low blast with crackle.</summary>
    public static AudioClip BombExplosion() =>
        ClipSynth.Tone(Waveform.Noise, 1.3f, 120f, 40f, seed: 61).LowPass(900f).Decay(2f)
            .Mix(ClipSynth.Tone(Waveform.Sine, 0.8f, 60f, 24f).Decay(1.6f), 1f)
            .Mix(ClipSynth.Noise(0.5f, seed: 62).HighPass(3000f).Decay(3f), 0.35f, 0.05f)
            .Normalize(0.95f).ToClip("bomb explosion");

    /// <summary>A dull slap: a ball met from behind.</summary>
    public static AudioClip BackHit() =>
        ClipSynth.Noise(0.1f, seed: 71).LowPass(1400f).Decay(3f)
            .Mix(ClipSynth.Tone(Waveform.Triangle, 0.12f, 160f, 110f).Decay(3f), 0.8f)
            .Normalize(0.8f).ToClip("back hit");
}
