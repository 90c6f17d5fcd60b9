using Backswing.Engine;
using Backswing.Game.Feedback;

namespace Backswing.Content.Sounds;

/// <summary>The tuned sounds: the tap, the coin, the perfect, the stings, the unlock and power-up sounds.</summary>
internal static class JingleSounds
{
    public static AudioClip Tap() =>
        ClipSynth.Tone(Waveform.Square, 0.05f, 1400f, 950f).LowPass(4000f).Decay(3f).ToLoudness(Heard.At(-19.5f, SoundVolumes.Tap)).ToClip("tap");

    /// <summary>Coins picked up one after another climb; after the top step they stay there.</summary>
    public const int CoinSteps = 5;

    /// <summary>Two quick bright notes, the second ringing on; each coin of a run starts a step higher up the major scale.</summary>
    public static AudioClip Coin(int step)
    {
        var up = ScaleSteps[Math.Clamp(step, 0, ScaleSteps.Length - 1)];
        return Notes(Waveform.Square, 0.07f, Note.B5 + up).Then(Notes(Waveform.Square, 0.34f, Note.E6 + up).Decay(2f))
            .LowPass(6000f).ToLoudness(Heard.At(-15f, SoundVolumes.CoinCollect)).ToClip($"coin {step + 1}", "coin");
    }

    /// <summary>The perfect chimes of a streak, one for each step of the multiplier; the streak's later perfects climb on the top one.</summary>
    public const int PerfectSteps = 8;

    /// <summary>
    /// A sparkling run up the chord, with an echo. Each perfect in a row starts its run a step
    /// higher up the major scale (step 0 is the first of a streak), so a streak is heard to
    /// climb, and the run's top note rings a little longer as it does.
    /// </summary>
    public static AudioClip Perfect(int step)
    {
        var up = ScaleSteps[Math.Clamp(step, 0, ScaleSteps.Length - 1)];
        var run = Run(Waveform.Triangle, 0.06f, Note.C6 + up, Note.E6 + up, Note.G6 + up)
            .Then(ClipSynth.Tone(Waveform.Triangle, 0.09f + step * 0.012f, Note.Hz(Note.C7 + up)).Envelope(0.005f, 0.02f, 0.8f, 0.04f));
        return run.LowPass(9000f).Echo(0.09f, 0.35f, 3).ToLoudness(Heard.At(-16f, SoundVolumes.Perfect)).ToClip($"perfect {step + 1}", "perfect");
    }

    /// <summary>The short sting: a fourth up, held a moment.</summary>
    public static AudioClip LevelPassed1() =>
        Notes(Waveform.Triangle, 0.12f, Note.G5).Then(Chord(Waveform.Triangle, 0.5f, Note.C6, Note.E6).Decay(1.5f))
            .ToLoudness(Heard.At(-14.5f, SoundVolumes.LevelPassed1)).ToClip("level passed sting");

    /// <summary>The fanfare: the chord climbed, the top held with an echo.</summary>
    public static AudioClip LevelPassed2() =>
        Run(Waveform.Square, 0.11f, Note.C5, Note.E5, Note.G5)
            .Then(Chord(Waveform.Square, 0.6f, Note.C6, Note.G5, Note.E5).Decay(1.2f))
            .LowPass(3500f).Echo(0.14f, 0.3f, 2).ToLoudness(Heard.At(-14.5f, SoundVolumes.LevelPassed2)).ToClip("level passed fanfare");

    /// <summary>A shimmer climbing for a second and a half: something is about to be revealed.</summary>
    public static AudioClip UnlockingCharacter() =>
        ClipSynth.Tone(Waveform.Triangle, 1.5f, 220f, 880f).Envelope(0.6f, 0.2f, 0.9f, 0.25f)
            .Mix(ClipSynth.Tone(Waveform.Noise, 1.5f, 3000f, 9000f, seed: 81).HighPass(2500f).Envelope(0.9f, 0.1f, 1f, 0.2f), 0.25f)
            .ToLoudness(Heard.At(-15f, SoundVolumes.UnlockingCharacter)).ToClip("unlocking character");

    /// <summary>The reveal: a full bright chord that rings out.</summary>
    public static AudioClip SkinUnlocked() =>
        Chord(Waveform.Sine, 1.1f, Note.C5, Note.E5, Note.G5, Note.C6)
            .Mix(Chord(Waveform.Triangle, 1.1f, Note.C6, Note.G6), 0.4f).Decay(1.4f).Echo(0.12f, 0.3f, 2)
            .ToLoudness(Heard.At(-14.5f, SoundVolumes.SkinUnlocked)).ToClip("character unlocked");

    /// <summary>A quick sweep up: power gathers.</summary>
    public static AudioClip PowerUp() =>
        ClipSynth.Tone(Waveform.Square, 0.45f, 280f, 1500f).LowPass(3000f).Envelope(0.01f, 0.05f, 0.8f, 0.1f)
            .Mix(Run(Waveform.Triangle, 0.05f, Note.C7, Note.G6, Note.C7), 0.4f, 0.4f)
            .ToLoudness(Heard.At(-14.5f, SoundVolumes.PowerUp)).ToClip("power-up");

    /// <summary>The sweep down again: the power is spent.</summary>
    public static AudioClip PowerUpOver() =>
        ClipSynth.Tone(Waveform.Triangle, 0.5f, 1200f, 220f).Envelope(0.01f, 0.1f, 0.7f, 0.2f)
            .ToLoudness(Heard.At(-15f, SoundVolumes.PowerUpOver)).ToClip("power-up over");

    /// <summary>Semitones up the major scale, one for each step of a perfect streak.</summary>
    static readonly int[] ScaleSteps = [0, 2, 4, 5, 7, 9, 11, 12];

    static ClipSynth Notes(Waveform wave, float seconds, int note) =>
        ClipSynth.Tone(wave, seconds, Note.Hz(note)).Envelope(0.005f, 0.02f, 0.8f, 0.01f);

    static ClipSynth Run(Waveform wave, float step, params int[] notes)
    {
        var run = ClipSynth.Silence(0f);
        foreach (var n in notes) run.Then(Notes(wave, step, n));
        return run;
    }

    static ClipSynth Chord(Waveform wave, float seconds, params int[] notes)
    {
        var chord = ClipSynth.Silence(seconds);
        foreach (var n in notes) chord.Mix(ClipSynth.Tone(wave, seconds, Note.Hz(n)), 1f / notes.Length);
        return chord.Envelope(0.01f, 0.05f, 0.9f, 0.05f);
    }
}
