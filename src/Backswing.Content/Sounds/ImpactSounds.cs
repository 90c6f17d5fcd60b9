using Backswing.Engine;
using Backswing.Game.Feedback;

namespace Backswing.Content.Sounds;

/// <summary>
/// The sounds of things meeting: the bat on the ball, the boy hurt, the cannons, a ship struck
/// and sinking, the bomb, a ball hit from behind. The heaviest are rounded off hard to sound
/// dense and then filtered again, so the rounding adds no hiss above the sound's own top. Each
/// set's variants differ in grain and a little in pitch, so a run of hits sounds alive but
/// always like the same thing.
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
            .LowPass2(12000f).Saturate(3f).ToLoudness(Heard.At(BatHitDb, SoundVolumes.BitHit)).ToClip($"bat hit {variant + 1}", "bat hit");
    }

    /// <summary>
    /// An "oof": a voice sliding down in pitch through the formants of a short vowel (a different
    /// one for each variant), with a breath of air on it. The throat's tone is a saw with its
    /// top rounded off and a triangle's body under it, so the vowel reads as a voice, not a buzz.
    /// </summary>
    public static AudioClip MaleHurt(int variant)
    {
        var pitch = 205f - variant * 18f;
        var (f1, f2, f3) = Vowels[variant % Vowels.Length];
        var voice = ClipSynth.Tone(Waveform.Saw, 0.3f, pitch, pitch * 0.68f).LowPass2(3800f)
            .Mix(ClipSynth.Tone(Waveform.Triangle, 0.3f, pitch, pitch * 0.68f), 0.4f)
            .Mix(ClipSynth.Noise(0.3f, seed: 21 + variant).LowPass2(5000f), 0.1f);
        return ClipSynth.Silence(0.3f)
            .Mix(Formant(voice, f1, 5f), 1f)
            .Mix(Formant(voice, f2, 8f), 0.7f)
            .Mix(Formant(voice, f3, 12f), 0.4f)
            .Envelope(0.025f, 0.06f, 0.75f, 0.14f).Normalize(1f).Saturate(1.6f)
            .ToLoudness(Heard.At(-13f, SoundVolumes.MaleHurt)).ToClip($"hurt {variant + 1}", "hurt");
    }

    /// <summary>
    /// A cannon far across the water: a bright crack, a punch in the middle of the range (500 Hz
    /// to 2 kHz) so that a laptop's or a phone's small speaker still plays it, a low boom under it,
    /// and a short tail, so 60 shots a level do not tire the ear. The four guns of a level differ
    /// in calibre (a few semitones apart) and in how much boom they carry.
    /// </summary>
    public static AudioClip CannonShot(int variant)
    {
        var (semitones, punchHz, boomShare) = Guns[variant % Guns.Length];
        var pitch = Semitones(semitones);
        var crack = ClipSynth.Noise(0.04f, seed: 41 + variant).HighPass2(1800f).LowPass(6000f).Ring(0.03f);
        var punch = ClipSynth.Noise(0.2f, seed: 31 + variant).BandPass(punchHz * pitch, 1.6f).Ring(0.09f);
        var bark = ClipSynth.Noise(0.15f, seed: 35 + variant).BandPass(punchHz * 1.9f * pitch, 2.5f).Ring(0.05f);
        var thump = ClipSynth.Tone(Waveform.Sine, 0.2f, 260f * pitch, 130f * pitch).Ring(0.1f);
        var boom = ClipSynth.Tone(Waveform.Sine, 0.25f, 75f * pitch, 45f * pitch).Ring(0.15f);
        return ClipSynth.Silence(0.25f).Mix(punch, 1.3f).Mix(bark, 0.6f).Mix(thump, 0.25f).Mix(boom, boomShare).Mix(crack, 0.7f)
            .LowPass2(6500f).Normalize(1f).Saturate(6f).LowPass2(8000f).ToLoudness(Heard.At(-13.5f, SoundVolumes.TargetAttack)).ToClip($"cannon {variant + 1}", "cannon");
    }

    /// <summary>
    /// A ship struck: the low boom of the hull, the crack of its planks ringing, and splinters
    /// flying at uneven moments (no two the same distance apart, each of its own brightness), so
    /// the burst reads as wood breaking and not as a rattle. It is the payoff of a good return,
    /// so it is heard at least as loud as the bat hit that sent the ball.
    /// </summary>
    public static AudioClip ShipHit(int variant)
    {
        var pitch = Semitones(variant * 1.5f - 1.5f);
        var splinters = ClipSynth.Silence(0.32f);
        var at = 0.004f * variant;
        for (var i = 0; i < SplinterGaps.Length; i++)
        {
            at += SplinterGaps[(i + variant * 2) % SplinterGaps.Length];
            var hz = SplinterHz[(i + variant) % SplinterHz.Length];
            var chip = ClipSynth.Noise(0.06f, seed: 51 + variant * 11 + i).BandPass(hz, 2.2f).Ring(0.025f + 0.012f * (i % 3));
            splinters.Mix(chip, 1f - i * 0.09f, at);
        }
        var hull = ClipSynth.Noise(0.32f, seed: 57 + variant).Ring(0.03f);
        var wood = ClipSynth.Silence(0.32f)
            .Mix(hull.Copy().BandPass(330f * pitch, 9f), 1f)
            .Mix(hull.Copy().BandPass(790f * pitch, 11f), 0.8f)
            .Mix(hull.Copy().BandPass(1450f * pitch, 12f), 0.6f)
            .Normalize(1f);
        var boom = ClipSynth.Tone(Waveform.Sine, 0.32f, 120f * pitch, 62f * pitch).Ring(0.28f);
        var knock = ClipSynth.Tone(Waveform.Sine, 0.2f, 210f * pitch, 150f * pitch).Ring(0.1f);
        return splinters.Normalize(1f).Mix(wood, 1.1f).Mix(knock, 0.5f).Mix(boom, 0.7f)
            .LowPass2(7000f).Normalize(1f).Saturate(5f).LowPass2(9000f).ToLoudness(Heard.At(BatHitDb + 0.5f, SoundVolumes.TargetHit)).ToClip($"ship hit {variant + 1}", "ship hit");
    }

    /// <summary>
    /// A ship going down, once for each: the hull groaning as it rolls, water rushing in over the
    /// deck, bubbles breaking, and a last gurgle. Quieter than the hit that sank it and longer,
    /// so it tells the player the ship is done without covering the next return.
    /// </summary>
    public static AudioClip ShipSinking(int variant)
    {
        const float length = 1.5f;
        var groanHz = 78f - variant * 9f;
        var groan = ClipSynth.Tone(Waveform.Saw, 0.9f, groanHz, groanHz * 0.72f).LowPass2(900f)
            .BandPass(380f - variant * 40f, 2.5f).Envelope(0.15f, 0.2f, 0.7f, 0.4f).Normalize(1f);
        var rush = ClipSynth.SweptNoise(length, 2200f - variant * 300f, 420f, 0.9f, seed: 131 + variant).Envelope(0.08f, 0.3f, 0.55f, 0.7f);
        var sinking = ClipSynth.Silence(length).Mix(rush, 0.8f).Mix(groan, 0.7f, 0.05f);
        for (var i = 0; i < BubbleTimes.Length; i++)
        {
            var hz = 320f + ((i * 7 + variant * 3) % 5) * 110f;
            var bubble = ClipSynth.Tone(Waveform.Sine, 0.05f, hz, hz * 2.2f).Envelope(0.004f, 0.01f, 0.7f, 0.03f);
            sinking.Mix(bubble, 0.35f, BubbleTimes[i] + variant * 0.03f);
        }
        return sinking.HighPass2(70f).LowPass2(6000f).Normalize(1f).Saturate(1.5f)
            .ToLoudness(Heard.At(-15f, SoundVolumes.ShipSinking)).ToClip($"sinking {variant + 1}", "sinking");
    }

    /// <summary>The bomb: a sharp crack, a heavy mid-range blast and a low rumble with crackle dying away, over any bat hit.</summary>
    public static AudioClip BombExplosion()
    {
        var crack = ClipSynth.Noise(0.06f, seed: 63).HighPass2(1500f).Ring(0.06f);
        var blast = ClipSynth.Noise(0.85f, seed: 61).BandPass(420f, 1.1f).Ring(0.6f);
        var roar = ClipSynth.Noise(0.5f, seed: 65).BandPass(1100f, 1.4f).Ring(0.3f);
        var thump = ClipSynth.Tone(Waveform.Sine, 0.4f, 200f, 80f).Ring(0.3f);
        var rumble = ClipSynth.Tone(Waveform.Noise, 0.85f, 110f, 40f, seed: 64).LowPass(600f).Ring(0.8f);
        var crackle = ClipSynth.Noise(0.7f, seed: 62).HighPass2(2500f).Ring(0.5f);
        return ClipSynth.Silence(0.85f).Mix(blast, 1.4f).Mix(roar, 0.7f).Mix(thump, 0.5f).Mix(rumble, 0.35f).Mix(crack, 0.8f).Mix(crackle, 0.25f, 0.04f)
            .LowPass2(7000f).Normalize(1f).Saturate(4f).LowPass2(9000f).ToLoudness(Heard.At(BatHitDb + 2.5f, SoundVolumes.BombExplosion)).ToClip("bomb explosion");
    }

    /// <summary>A dull slap: a ball met from behind.</summary>
    public static AudioClip BackHit() =>
        ClipSynth.Noise(0.1f, seed: 71).LowPass(1400f).Decay(3f)
            .Mix(ClipSynth.Tone(Waveform.Triangle, 0.12f, 160f, 110f).Decay(3f), 0.8f)
            .Normalize(1f).Saturate(2f).ToLoudness(Heard.At(-17f, SoundVolumes.BackHit)).ToClip("back hit");

    /// <summary>How loud a bat hit is heard (dB): the action, which the payoffs (a ship struck, the bomb) meet or pass.</summary>
    const float BatHitDb = -11f;

    /// <summary>The guns: semitones from the middle one, the centre of the punch (Hz), and the share of low boom.</summary>
    static readonly (float Semitones, float PunchHz, float BoomShare)[] Guns = [(-3f, 720f, 0.25f), (0f, 900f, 0.18f), (2f, 1150f, 0.15f), (-1.5f, 820f, 0.25f)];

    /// <summary>Seconds from one splinter to the next: uneven, so the burst never settles into a buzz.</summary>
    static readonly float[] SplinterGaps = [0.006f, 0.019f, 0.011f, 0.031f, 0.009f, 0.024f, 0.014f, 0.041f];

    static readonly float[] SplinterHz = [2100f, 3300f, 1700f, 4200f, 2700f, 1500f, 3800f, 2400f];

    /// <summary>When the bubbles of a sinking ship break (seconds from its start).</summary>
    static readonly float[] BubbleTimes = [0.32f, 0.41f, 0.55f, 0.6f, 0.78f, 0.93f, 1.02f, 1.2f];

    /// <summary>First three formants (Hz) of the short vowels of "uh", "oh" and "ah".</summary>
    static readonly (float F1, float F2, float F3)[] Vowels = [(640f, 1190f, 2390f), (500f, 900f, 2400f), (730f, 1090f, 2440f)];

    /// <summary>One resonance of the throat: two band-passes in a row, so the bands stand apart with clear dips between.</summary>
    static ClipSynth Formant(ClipSynth voice, float hz, float q) => voice.Copy().BandPass(hz, q).BandPass(hz, q);

    static float Semitones(float n) => MathF.Pow(2f, n / 12f);
}
