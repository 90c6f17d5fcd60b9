using Backswing.Engine;
using Backswing.Game.Feedback;

namespace Backswing.Content.Sounds;

/// <summary>
/// The sounds of things meeting: the bat on the ball, the boy hurt, the cannons, a ship struck,
/// the bomb, a ball hit from behind. Each set's variants differ in grain and a little in pitch,
/// so a run of hits sounds alive but always like the same thing.
/// </summary>
internal static class ImpactSounds
{
    /// <summary>
    /// The crack of the bat: a short bright snap, the ringing of a few modes of the wood, and a
    /// short low body under them. The variants lie within a semitone of each other.
    /// </summary>
    public static AudioClip BitHit(int variant)
    {
        var pitch = Semitones((variant - 1) * 0.45f);
        var strike = ClipSynth.Noise(0.16f, seed: 11 + variant).Ring(0.01f);
        var wood = ClipSynth.Silence(0.16f)
            .Mix(strike.Copy().BandPass(610f * pitch, 22f), 1f)
            .Mix(strike.Copy().BandPass(1480f * pitch, 24f), 0.75f)
            .Mix(strike.Copy().BandPass(2650f * pitch, 26f), 0.5f)
            .Mix(strike.Copy().BandPass(4100f * pitch, 26f), 0.3f)
            .Normalize(1f);
        var snap = ClipSynth.Noise(0.025f, seed: 15 + variant).HighPass2(2200f).LowPass(9000f).Ring(0.02f);
        var body = ClipSynth.Tone(Waveform.Sine, 0.12f, 165f * pitch, 120f * pitch).Ring(0.09f);
        return wood.Mix(snap, 0.9f).Mix(body, 0.45f)
            .LowPass2(12000f).Saturate(3f).ToLoudness(Heard.At(-16f, SoundVolumes.BitHit)).ToClip($"bat hit {variant + 1}", "bat hit");
    }

    /// <summary>
    /// An "oof": a voice sliding down in pitch through the formants of a short vowel (a different
    /// one for each variant), with a breath of air on it.
    /// </summary>
    public static AudioClip MaleHurt(int variant)
    {
        var pitch = 205f - variant * 18f;
        var (f1, f2, f3) = Vowels[variant % Vowels.Length];
        var voice = ClipSynth.Tone(Waveform.Saw, 0.3f, pitch, pitch * 0.68f)
            .Mix(ClipSynth.Noise(0.3f, seed: 21 + variant), 0.12f);
        return ClipSynth.Silence(0.3f)
            .Mix(Formant(voice, f1, 5f), 1f)
            .Mix(Formant(voice, f2, 8f), 0.7f)
            .Mix(Formant(voice, f3, 12f), 0.4f)
            .Envelope(0.025f, 0.06f, 0.75f, 0.14f).Normalize(1f).Saturate(1.6f)
            .ToLoudness(Heard.At(-19f, SoundVolumes.MaleHurt)).ToClip($"hurt {variant + 1}", "hurt");
    }

    /// <summary>
    /// A cannon far across the water: a bright crack, a mid-range punch that a small speaker still
    /// plays, a low boom under it, and a short tail, so 60 shots a level do not tire the ear.
    /// </summary>
    public static AudioClip CannonShot(int variant)
    {
        var pitch = Semitones((variant - 1) * 0.8f);
        var crack = ClipSynth.Noise(0.04f, seed: 41 + variant).HighPass2(1800f).LowPass(6000f).Ring(0.035f);
        var punch = ClipSynth.Noise(0.3f, seed: 31 + variant).BandPass(560f * pitch, 1.4f).Ring(0.16f);
        var thump = ClipSynth.Tone(Waveform.Sine, 0.2f, 260f * pitch, 130f * pitch).Ring(0.12f);
        var boom = ClipSynth.Tone(Waveform.Sine, 0.3f, 75f * pitch, 45f * pitch).Ring(0.25f);
        return ClipSynth.Silence(0.3f).Mix(punch, 1.2f).Mix(thump, 0.6f).Mix(boom, 0.3f).Mix(crack, 0.7f)
            .LowPass2(6000f).Saturate(1.5f).ToLoudness(Heard.At(-28f, SoundVolumes.TargetAttack)).ToClip($"cannon {variant + 1}", "cannon");
    }

    /// <summary>
    /// A ship struck: a burst of splintering cracks and the boom of the hull ringing, dense and
    /// bright enough to carry the reward from far away.
    /// </summary>
    public static AudioClip ShipHit(int variant)
    {
        var pitch = Semitones(variant * 1.5f - 1.5f);
        var splinters = ClipSynth.Silence(0.3f);
        for (var i = 0; i < 6; i++)
            splinters.Mix(ClipSynth.Noise(0.08f, seed: 51 + variant * 7 + i).HighPass2(1300f).LowPass2(5000f).Ring(0.05f), 1f - i * 0.1f, i * 0.017f + variant * 0.003f);
        var hull = ClipSynth.Noise(0.3f, seed: 57 + variant).Ring(0.02f);
        var wood = ClipSynth.Silence(0.3f)
            .Mix(hull.Copy().BandPass(330f * pitch, 9f), 1f)
            .Mix(hull.Copy().BandPass(790f * pitch, 11f), 0.7f)
            .Mix(hull.Copy().BandPass(1450f * pitch, 12f), 0.5f)
            .Normalize(1f);
        var knock = ClipSynth.Tone(Waveform.Sine, 0.2f, 170f * pitch, 95f * pitch).Ring(0.16f);
        return splinters.Normalize(1f).Mix(wood, 0.9f).Mix(knock, 0.5f)
            .LowPass2(6000f).Saturate(3f).ToLoudness(Heard.At(-24f, SoundVolumes.TargetHit)).ToClip($"ship hit {variant + 1}", "ship hit");
    }

    /// <summary>The bomb: a sharp crack, a heavy mid-range blast and a low rumble with crackle dying away.</summary>
    public static AudioClip BombExplosion()
    {
        var crack = ClipSynth.Noise(0.06f, seed: 63).HighPass2(1500f).Ring(0.06f);
        var blast = ClipSynth.Noise(0.85f, seed: 61).BandPass(420f, 1.1f).Ring(0.6f);
        var thump = ClipSynth.Tone(Waveform.Sine, 0.4f, 200f, 80f).Ring(0.3f);
        var rumble = ClipSynth.Tone(Waveform.Noise, 0.85f, 110f, 40f, seed: 64).LowPass(600f).Ring(0.8f);
        var crackle = ClipSynth.Noise(0.7f, seed: 62).HighPass2(2500f).Ring(0.5f);
        return ClipSynth.Silence(0.85f).Mix(blast, 1.4f).Mix(thump, 0.5f).Mix(rumble, 0.35f).Mix(crack, 0.8f).Mix(crackle, 0.25f, 0.04f)
            .LowPass2(7000f).Normalize(1f).Saturate(3f).ToLoudness(Heard.At(-21.5f, SoundVolumes.BombExplosion)).ToClip("bomb explosion");
    }

    /// <summary>A dull slap: a ball met from behind.</summary>
    public static AudioClip BackHit() =>
        ClipSynth.Noise(0.1f, seed: 71).LowPass(1400f).Decay(3f)
            .Mix(ClipSynth.Tone(Waveform.Triangle, 0.12f, 160f, 110f).Decay(3f), 0.8f)
            .Normalize(1f).Saturate(2f).ToLoudness(Heard.At(-24f, SoundVolumes.BackHit)).ToClip("back hit");

    /// <summary>First three formants (Hz) of the short vowels of "uh", "oh" and "ah".</summary>
    static readonly (float F1, float F2, float F3)[] Vowels = [(640f, 1190f, 2390f), (500f, 900f, 2400f), (730f, 1090f, 2440f)];

    /// <summary>One resonance of the throat: two band-passes in a row, so the bands stand apart with clear dips between.</summary>
    static ClipSynth Formant(ClipSynth voice, float hz, float q) => voice.Copy().BandPass(hz, q).BandPass(hz, q);

    static float Semitones(float n) => MathF.Pow(2f, n / 12f);
}
