/*
 * Measures how loud the game's clips are heard relative to one another. PlayEverything runs the
 * sounds once through the real audio manager to learn the volume factor of each, and the tests
 * share that list through Played. Heard applies the factor and the master gain, and HeardOf
 * gathers the values of one role, so balance rules can be written as differences in dB. The last
 * four tests look at the character of the clips themselves and leave the playing volume out.
 */
using Backswing.Content.Sounds;
using Backswing.Engine;
using Backswing.Game.Feedback;

namespace Backswing.Game.Tests.Feedback;

/// <summary>
/// The clips as the player hears them: each measured at the volume factor the audio manager
/// really plays it at, through the mix's master gain, as loudness (not peak).
/// </summary>
public class SoundBalanceTests
{
    /// <summary>
    /// Impact comes first and is therefore the default value, which a failed lookup in Kinds gives.
    /// </summary>
    public enum Kind
    {
        Impact,
        Tone,
        Jingle,
        Loop,
    }

    /// <summary>
    /// Keyed by role, the clip name without its variant digit. A new role needs an entry here, or
    /// the band test fails and names the clip.
    /// </summary>
    static readonly Dictionary<string, Kind> Kinds = new()
    {
        ["bat hit"] = Kind.Impact, ["hurt"] = Kind.Impact, ["cannon"] = Kind.Impact, ["ship hit"] = Kind.Impact,
        ["bomb explosion"] = Kind.Impact, ["back hit"] = Kind.Impact, ["bridge fall"] = Kind.Impact,
        ["tap"] = Kind.Tone, ["perfect"] = Kind.Tone, ["coin"] = Kind.Tone,
        ["level passed sting"] = Kind.Jingle, ["level passed fanfare"] = Kind.Jingle, ["character unlocked"] = Kind.Jingle,
        ["unlocking character"] = Kind.Jingle, ["power-up"] = Kind.Jingle, ["power-up over"] = Kind.Jingle, ["stage rise"] = Kind.Jingle,
        ["footstep"] = Kind.Loop, ["woosh"] = Kind.Loop,
    };

    /// <summary>Heard loudness (dB) each kind must keep to: the jingles sit with the impacts, the loops well under.</summary>
    static (float Low, float High) Band(Kind kind) => kind switch
    {
        Kind.Impact => (-30f, -14f),
        Kind.Tone => (-26f, -19f),
        Kind.Jingle => (-23f, -18f),
        _ => (-32f, -26f),
    };

    /// <summary>
    /// Filled on first use and then shared by the tests of this class, so they must only read it.
    /// </summary>
    static readonly Lazy<List<(AudioClip Clip, float Volume)>> Played = new(PlayEverything);

    /// <summary>Every effect and both loops once, through the real audio manager with the game's clips.</summary>
    static List<(AudioClip Clip, float Volume)> PlayEverything()
    {
        var scene = new FeedbackScene();
        GameSounds.Configure(scene.Audio);
        scene.PlayEverySound();
        var played = scene.Host.Audio.Played.Select(p => (p.Clip, p.Volume)).ToList();
        // Every variant of the sets, at its set's volume.
        foreach (var set in new[] { GameSounds.BitHits, GameSounds.MaleHurts, GameSounds.TargetAttack, GameSounds.TargetHit, GameSounds.Wooshs })
        {
            // A single play picks one variant, so its volume stands for the whole set. First
            // throws if no clip of the set was played.
            var volume = played.First(p => set.Contains(p.Clip)).Volume;
            played.AddRange(set.Select(c => (c, volume)));
        }
        // The variant that was really played is now listed twice at the same volume; Distinct
        // drops the copy. The Single calls below also rely on a role with one clip, played at one
        // volume, having one entry.
        return [.. played.Distinct()];
    }

    /// <summary>
    /// Trims only the digits 1 to 3 and spaces: "hurt 2" becomes "hurt", but "hurt 4" would stay as
    /// it is and be taken for a role of its own.
    /// </summary>
    static string Role(AudioClip clip) => clip.Name.TrimEnd('1', '2', '3', ' ');

    static float Heard(AudioClip clip, float volume) => Loudness.Loudest(clip, volume * SoundMixer.MasterGain);

    static IEnumerable<float> HeardOf(string role) => Played.Value.Where(p => Role(p.Clip) == role).Select(p => Heard(p.Clip, p.Volume));

    [Fact]
    public void EveryClip_IsHeardWithinTheBandOfItsKind()
    {
        // The sets must match both ways, so a role that exists but was not played fails here
        // before any band is checked.
        Assert.Equal(GameSounds.All.Select(Role).ToHashSet(), Played.Value.Select(p => Role(p.Clip)).ToHashSet());
        Assert.All(Played.Value, p =>
        {
            Assert.True(Kinds.TryGetValue(Role(p.Clip), out var kind), $"{p.Clip.Name} has no kind: give it one and balance it with the others");
            var (low, high) = Band(kind);
            Assert.InRange(Heard(p.Clip, p.Volume), low, high);
        });
    }

    [Fact]
    public void TheBatHit_IsClearlyAboveThePerfectChimeThatComesWithIt_AndFarAboveATap()
    {
        // The quietest variant has to hold the margins, so they hold for the others too. At -18
        // dB, the chime may reach -22 dB and the tap -24 dB.
        var bat = HeardOf("bat hit").Min();
        Assert.True(bat >= HeardOf("perfect").Single() + 4f, $"bat {bat}, perfect {HeardOf("perfect").Single()}");
        Assert.True(bat >= HeardOf("tap").Single() + 6f, $"bat {bat}, tap {HeardOf("tap").Single()}");
    }

    [Fact]
    public void TheShipHit_IsAboveTheCannon()
    {
        // Worst case against worst case: the quietest ship hit must beat the loudest cannon by 2
        // dB.
        var ship = HeardOf("ship hit").Min();
        var cannon = HeardOf("cannon").Max();
        Assert.True(ship >= cannon + 2f, $"ship hit {ship}, cannon {cannon}");
    }

    [Fact]
    public void NoJingleOrSweep_IsLouderThanTheBatHit()
    {
        var bat = HeardOf("bat hit").Min();
        // A role missing from Kinds reads as Impact and is left out here; the band test is the one
        // that reports it.
        Assert.All(Played.Value.Where(p => Kinds.GetValueOrDefault(Role(p.Clip)) == Kind.Jingle), p =>
            Assert.True(Heard(p.Clip, p.Volume) <= bat - 2f, $"{p.Clip.Name} at {Heard(p.Clip, p.Volume)} is above the bat hit at {bat}"));
    }

    [Fact]
    public void EveryClip_AtItsVolume_PassesUnderTheLimitersKnee()
    {
        // One sound alone is never squeezed: only a pile-up of sounds is.
        Assert.All(Played.Value, p => Assert.True(
            Loudness.Peak(p.Clip.Samples) * p.Volume * SoundMixer.MasterGain <= SoftLimiter.Knee,
            $"{p.Clip.Name} peaks at {Loudness.Peak(p.Clip.Samples) * p.Volume * SoundMixer.MasterGain}"));
    }

    [Fact]
    public void TheBatHitsVariants_LieWithinAboutASemitone_AsOneBatWould()
    {
        var modes = GameSounds.BitHits.Select(c => ClipMeasures.StrongestHz(c, 300f, 1000f)).ToList();
        // The limit is 1.2 semitones, a ratio of about 1.072: with the lowest variant at 400 Hz,
        // the highest may lie near 428 Hz.
        Assert.True(modes.Max() / modes.Min() <= MathF.Pow(2f, 1.2f / 12f), $"the lowest wooden modes: {string.Join(", ", modes)} Hz");
    }

    [Theory]
    [InlineData("cannon", 6f)]
    [InlineData("bomb explosion", 6f)]
    [InlineData("bat hit", 3f)]
    [InlineData("ship hit", 3f)]
    public void TheImpacts_SurviveASmallSpeaker(string role, float mostLostDb)
    {
        Assert.All(GameSounds.All.Where(c => Role(c) == role), c =>
        {
            // Both readings are of the same clip at the same gain, so the difference is just what
            // the small-speaker cutoff takes away.
            var lost = Loudness.Loudest(c) - Loudness.Loudest(c, 1f, Loudness.SmallSpeakerHz);
            Assert.True(lost <= mostLostDb, $"{c.Name} loses {lost} dB on a small speaker");
        });
    }

    [Fact]
    public void TheCannon_DiesAwayWithinAFifthOfASecond()
    {
        // Forty dB down is a ten-thousandth of the energy of the loudest 10 ms stretch, and 0.2 s
        // allows twenty such stretches.
        Assert.All(GameSounds.TargetAttack, c =>
            Assert.True(ClipMeasures.SecondsUntilQuiet(c, 40f) <= 0.2f, $"{c.Name} rings for {ClipMeasures.SecondsUntilQuiet(c, 40f)} s"));
    }

    /// <summary>Above the voice's own pitch and its octave, the resonances of a vowel (at least two) stand out of the spectrum.</summary>
    [Fact]
    public void TheHurt_IsAVowel_WithFormantsStandingOutOfItsSpectrum()
    {
        // Sixth-octave steps from 450 to 3200 Hz give 17 bands. The first and last serve only as
        // neighbours, so a resonance at either edge is not counted.
        Assert.All(GameSounds.MaleHurts, c =>
            Assert.True(ClipMeasures.Peaks(c, 450f, 3200f, 5f) >= 2, $"{c.Name} has no vowel: {string.Join(" ", ClipMeasures.Bands(c, 450f, 3200f).Select(b => b.ToString("F0")))}"));
    }
}
