using Backswing.Content.Sounds;
using Backswing.Engine;
using Backswing.Game.Feedback;

namespace Backswing.Game.Tests.Feedback;

public class GameSoundsTests
{
    /// <summary>Length, zero crossings per second and loudness: three numbers the ear tells apart easily.</summary>
    static (float Length, float Crossings, float Rms) Features(AudioClip clip)
    {
        var s = clip.Samples;
        var crossings = 0;
        // Zero counts as positive here, so 0.1, 0, -0.1 is one crossing and a touch of zero from
        // above is none.
        for (var i = 1; i < s.Length; i++)
            if (s[i - 1] < 0f != s[i] < 0f) crossings++;
        var rms = MathF.Sqrt(s.Sum(x => x * x) / s.Length);
        return (clip.Length, crossings / clip.Length, rms);
    }

    /// <summary>Variants of one set share their role (the name without its number); everything else must differ.</summary>
    public static string Role(AudioClip clip) => clip.Name.TrimEnd("0123456789 ".ToCharArray());

    /// <summary>
    /// The tolerance is a share of the larger value: at 0.15, 100 and 90 are near (10 against 15),
    /// while 100 and 80 are not.
    /// </summary>
    static bool Near(float a, float b, float tolerance) => MathF.Abs(a - b) <= tolerance * MathF.Max(MathF.Abs(a), MathF.Abs(b));

    [Fact]
    public void EveryClip_IsAShortAudibleSoundWithAName_OfItsOwn()
    {
        var clips = GameSounds.All.ToList();

        Assert.Equal(clips.Count, clips.Select(c => c.Name).Distinct().Count());
        Assert.All(clips, c =>
        {
            // The sea's bed is the one loop: long enough that its round is not heard.
            Assert.InRange(c.Length, c == GameSounds.Sea ? 6f : 0.04f, c == GameSounds.Sea ? 12f : 2f);
            Assert.All(c.Samples, x => Assert.InRange(x, -1f, 1f));
            Assert.True(Loudness.Loudest(c) >= -30f, $"{c.Name} is too quiet");
        });
    }

    [Fact]
    public void NoTwoSoundsOfDifferentRoles_AreAlike()
    {
        var clips = GameSounds.All.Select(c => (Clip: c, F: Features(c))).ToList();

        foreach (var a in clips)
            foreach (var b in clips)
            {
                if (ReferenceEquals(a.Clip, b.Clip) || Role(a.Clip) == Role(b.Clip)) continue;
                // All three measures must be near for a clash, so two sounds of equal length and
                // loudness still pass if their crossings differ enough.
                var alike = Near(a.F.Length, b.F.Length, 0.15f) && Near(a.F.Crossings, b.F.Crossings, 0.15f) && Near(a.F.Rms, b.F.Rms, 0.15f);
                Assert.False(alike, $"{a.Clip.Name} and {b.Clip.Name} sound alike: {a.F} {b.F}");
            }
    }

    [Fact]
    public void TheVariantsOfASet_DifferFromEachOther()
    {
        foreach (var set in new[] { GameSounds.BitHits, GameSounds.MaleHurts, GameSounds.TargetAttack, GameSounds.TargetHit, GameSounds.ShipSinkings, GameSounds.Wooshs, GameSounds.PerfectStreak, GameSounds.CoinRun })
            Assert.Equal(set.Count, set.Select(c => Features(c)).Distinct().Count());
    }

    [Fact]
    public void Configure_FillsEverySlotOfTheAudioManager()
    {
        var scene = new FeedbackScene();
        GameSounds.Configure(scene.Audio);
        var all = GameSounds.All.ToHashSet();

        scene.PlayEverySound();

        // 19 one-shot clips, two footsteps and the one woosh of the swing in the second, over the sea.
        Assert.Equal(19 + 2 + 1, scene.Host.Audio.Played.Count);
        Assert.All(scene.Host.Audio.Played, p => Assert.Contains(p.Clip, all));
        Assert.Equal([GameSounds.Sea], scene.Host.Audio.Loops.Keys);
    }
}
