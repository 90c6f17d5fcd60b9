/*
 * Checks SoundMixer by its samples, with no scene or device. A test gives commands such as Start,
 * PauseWorld or StopLoop, then calls Render, which carries them out and moves the mixer's time on
 * by the samples asked for. Successive renders of one mixer therefore form a single stream, and
 * their lengths decide where a fade or a clip stands. Clip levels are often divided by MasterGain
 * so that the expected output is a plain number, and positions in the output are shifted by the
 * limiter's look-ahead.
 */
using Backswing.Engine;

namespace Backswing.Engine.Tests.Audio;

public class SoundMixerTests
{
    const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>
    /// The length is cut to whole samples, and the wave starts at 0, so a start makes no jump of
    /// its own.
    /// </summary>
    static AudioClip Sine(string name, float hz, float peak, float seconds = 0.5f, string? set = null)
    {
        var s = new float[(int)(seconds * Rate)];
        for (var i = 0; i < s.Length; i++) s[i] = peak * MathF.Sin(2 * MathF.PI * hz * i / Rate);
        return new AudioClip(name, s) { Set = set };
    }

    /// <summary>
    /// A constant level turns each change of gain into a change in the output, so fades can be read
    /// straight from the samples.
    /// </summary>
    static AudioClip Level(string name, float value, float seconds = 1f, string? set = null) =>
        new(name, Enumerable.Repeat(value, (int)(seconds * Rate)).ToArray()) { Set = set };

    /// <summary>
    /// Each call goes on from where the mixer's last render ended.
    /// </summary>
    static float[] Render(SoundMixer mixer, int samples)
    {
        var out_ = new float[samples];
        mixer.Render(out_);
        return out_;
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.3f)]
    [InlineData(2f)]
    public void OneClip_PassesUntouched_AtItsVolumeTimesTheMasterGain(float volume)
    {
        // Loud enough at the top factor to reach the limiter's knee, and no further.
        var clip = Sine("tone", 440f, 0.99f * SoftLimiter.Knee / (2f * SoundMixer.MasterGain));
        var mixer = new SoundMixer();

        mixer.Start(clip, volume);
        var mix = Render(mixer, 4000);

        // The limiter's look-ahead holds everything back by a moment, and changes nothing else.
        var late = SoftLimiter.LookaheadSamples;
        Assert.All(mix[..late], s => Assert.Equal(0f, s));
        for (var i = late; i < mix.Length; i++) Assert.Equal(clip.Samples[i - late] * volume * SoundMixer.MasterGain, mix[i], 4);
    }

    [Fact]
    public void VolumesAboveOne_KeepTheirRatioToTheOthers()
    {
        // The louder copy peaks at 0.6 after the master gain. The ratio 2 / 0.5 = 4 holds as long
        // as the limiter does not press that copy down.
        var clip = Sine("tone", 300f, 0.3f / SoundMixer.MasterGain);
        var loud = new SoundMixer();
        var soft = new SoundMixer();

        loud.Start(clip, 2f);
        soft.Start(clip, 0.5f);

        Assert.Equal(4f, Loudness.Peak(Render(loud, 4000)) / Loudness.Peak(Render(soft, 4000)), 3);
    }

    [Fact]
    public void TwentyLoudClipsAtOnce_NeverGoPastFullScale_AndSettleAtTheKnee()
    {
        var mixer = new SoundMixer();
        // Twenty separate clips, because one clip without a set is itself held to VoicesPerSet
        // voices. Frequencies 3 Hz apart drift in and out of step, so the sum swells well past
        // full scale.
        for (var i = 0; i < 20; i++) mixer.Start(Sine($"hit {i}", 200f + 3 * i, 1f), 2f);

        var mix = Render(mixer, Rate / 2);

        Assert.True(Loudness.Peak(mix) <= 1f, $"peak {Loudness.Peak(mix)}");
        // Once the limiter has caught up (a few ms) the mix sits at the knee: only the sharpest
        // crests of the beating sum reach the rounded part above it.
        var settled = mix.AsSpan(Rate / 10).ToArray();
        // Fewer than 1 in 100 of the settled samples may pass the knee by over 5 percent; a mix
        // merely clipped at full scale would have far more.
        Assert.True(settled.Count(x => MathF.Abs(x) > SoftLimiter.Knee * 1.05f) < settled.Length / 100, "the mix is pinned at full scale");
        Assert.True(Loudness.Peak(settled) > SoftLimiter.Knee * 0.9f, "the limiter turned the mix down too far");
    }

    [Fact]
    public void ASet_SoundsWithAFewVoicesAtMost()
    {
        var mixer = new SoundMixer();
        for (var i = 0; i < 10; i++) mixer.Start(Level($"v{i}", 0.1f, set: "bat"), 1f);
        for (var i = 0; i < 2; i++) mixer.Start(Level($"w{i}", 0.1f, set: "cannon"), 1f);

        // Long enough for the steal fade to end, as a voice still fading would be counted as
        // active.
        Render(mixer, 2000);

        // Three of the bat's and both of the cannon's; the seven stolen bat voices have faded out.
        Assert.Equal(SoundMixer.VoicesPerSet + 2, mixer.ActiveVoices);
    }

    [Fact]
    public void AStolenVoice_FadesOutOverAFewMilliseconds_InsteadOfStopping()
    {
        var mixer = new SoundMixer();
        // Heard at 0.2 of full scale.
        mixer.Start(Level("held", 0.2f / SoundMixer.MasterGain, set: "s"), 1f);
        Render(mixer, 1000);
        // The new clips are silent, so all that is heard is the held voice. With three voices to a
        // set, the third start makes four and takes the held one's place.
        mixer.Start(Level("quiet 1", 0f, set: "s"), 1f);
        mixer.Start(Level("quiet 2", 0f, set: "s"), 1f);
        mixer.Start(Level("quiet 3", 0f, set: "s"), 1f);

        var mix = Render(mixer, 2000);

        var fade = (int)(SoundMixer.StealFadeSeconds * Rate);
        var steps = mix.Zip(mix.Skip(1), (a, b) => a - b).ToArray();
        // A falling mix gives positive steps. An even fade from 0.2 drops 0.2 / fade per sample;
        // half as much again is allowed, and a rise is not.
        Assert.All(steps, d => Assert.InRange(d, -1e-6f, 0.2f / fade * 1.5f));
        var late = SoftLimiter.LookaheadSamples;
        // Halfway through an even fade the voice would still be at about 0.1.
        Assert.True(mix[late + fade / 2] > 0.05f, "the stolen voice stopped at once");
        Assert.Equal(0f, mix[late + fade + 10]);
    }

    [Fact]
    public void APausedWorld_IsSilentButForScreenSounds_AndGoesOnWhereItStood()
    {
        // The value of each sample tells its place in the clip, so the output shows where playback
        // stands.
        var ramp = new AudioClip("ramp", [.. Enumerable.Range(0, Rate).Select(i => 0.5f * i / Rate)]);
        var tap = Level("tap", 0.3f, 0.05f);
        var mixer = new SoundMixer();
        // Heard rising from 0 to half of full scale over a second; the tap at 0.15 of it.
        mixer.Start(ramp, 1f / SoundMixer.MasterGain);
        Render(mixer, 10000);

        mixer.PauseWorld();
        var paused = Render(mixer, 10000);
        var fade = (int)(SoundMixer.PauseFadeSeconds * Rate);
        var late = SoftLimiter.LookaheadSamples;
        Assert.Equal(0f, Loudness.Peak(paused.AsSpan(late + fade + 1)));
        // Heard at 0.3 x 0.5 = 0.15. It lasts 2205 samples, so it is over within the 3000 rendered
        // and does not disturb the resume.
        mixer.Start(tap, 0.5f / SoundMixer.MasterGain, world: false);
        Assert.Equal(0.15f, Loudness.Peak(Render(mixer, 3000)), 4);

        mixer.ResumeWorld();
        var resumed = Render(mixer, 2000);
        // The ramp moves on while the pause fades it out, then stands still. After the resume it
        // moves on again through the fade-in, hence the second fade in the sum below.
        var stoodAt = 10000 + fade;
        Assert.Equal(0.5f * (stoodAt + fade + 1000) / Rate, resumed[late + fade + 1000], 2);
        Assert.True(resumed[late + 1] < 0.01f, "the resume jumped in without a fade");
    }

    [Fact]
    public void AClipOfAnotherRate_PlaysAtItsOwnSpeed()
    {
        var half = new AudioClip("slow", Enumerable.Repeat(0.5f, 1000).ToArray(), Rate / 2);
        var mixer = new SoundMixer();
        mixer.Start(half, 1f);

        var mix = Render(mixer, 2500);

        // 1000 samples at half the rate last 2000 at the mixer's; the range leaves room for how
        // the last sample is blended out.
        Assert.InRange(mix.Count(s => s > 0f), 1995, 2001);
    }

    [Fact]
    public void AFloodOfStarts_IsDroppedAndCounted_NotAnError()
    {
        var mixer = new SoundMixer();
        var clip = Level("c", 0.1f);
        // No render comes between the starts, so they pile up as waiting commands until some are
        // dropped. Those that get through are of one clip and share one set's limit.
        for (var i = 0; i < 1000; i++) mixer.Start(clip, 1f);

        Render(mixer, 2000);

        Assert.True(mixer.DroppedCommands > 0);
        Assert.Equal(SoundMixer.VoicesPerSet, mixer.ActiveVoices);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void NonsenseVolumes_PlayNothing(float volume)
    {
        var mixer = new SoundMixer();
        mixer.Start(Level("c", 0.5f), volume);
        Assert.Equal(0f, Loudness.Peak(Render(mixer, 100)));
    }

    /// <summary>A loop fades in, goes round with no click at its seam, keeps its voice through a burst of thirty hits, and fades out when stopped.</summary>
    [Fact]
    public void ALoop_GoesRoundWithoutASeam_OutlastsABurst_AndFadesOutWhenStopped()
    {
        var sea = ClipSynth.Tone(Waveform.Sine, 0.3f, 300f).ToLoopClip("sea", 0.05f);
        var mixer = new SoundMixer();
        var level = 0.2f / SoundMixer.MasterGain;
        var loop = new AudioClip("sea", [.. sea.Samples.Select(s => s * level)]);
        // The same clip object is used again in StopLoop below.
        mixer.StartLoop(loop, 1f);
        var rounds = Render(mixer, Rate);
        // The hits are so faint that all thirty in step add at most 0.006 before the master gain,
        // so the burst's peak still measures the loop.
        for (var i = 0; i < 30; i++) mixer.Start(Sine("hit " + i, 500f, 0.0002f, 0.2f), 1f);
        var burst = Render(mixer, Rate / 10);
        // The hits last 0.2 s and are still sounding after this 0.1 s. They fill MaxVoices, and
        // the loop comes on top of that limit.
        Assert.Equal(SoundMixer.MaxVoices + 1, mixer.ActiveVoices);
        mixer.StopLoop(loop);
        var fading = Render(mixer, Rate);

        // A 300 Hz sine at 0.2 moves by at most 0.2 x 2 pi x 300 / 44100 from one sample to the next;
        // across the seam the blend of the two ends in step may swell it by up to the root of two.
        var steadiest = 0.2f * 2 * MathF.PI * 300f / Rate * 1.5f;
        var late = SoftLimiter.LookaheadSamples;
        Assert.All(rounds.Skip(late).Zip(rounds.Skip(late + 1)), p => Assert.True(MathF.Abs(p.First - p.Second) <= steadiest, $"a jump of {p.First - p.Second}"));
        Assert.True(Loudness.Peak(rounds.AsSpan(0, 1000)) < 0.02f, "the loop started without a fade");
        Assert.InRange(Loudness.Peak(rounds.AsSpan((int)(SoundMixer.LoopFadeSeconds * Rate) + late + 10)), 0.19f, 0.22f);
        Assert.InRange(Loudness.Peak(burst), 0.19f, 0.22f);
        // The fade must be heard before it ends: the early samples are still above half the loop's
        // level, and past the fade there is silence.
        Assert.True(Loudness.Peak(fading.AsSpan(0, 2000)) > 0.1f, "the loop stopped without a fade");
        Assert.Equal(0f, Loudness.Peak(fading.AsSpan((int)(SoundMixer.LoopFadeSeconds * Rate) + late + 10)));
    }

    [Fact]
    public void ALoopStoppedInAPausedWorld_DoesNotSoundAgainOnTheResume()
    {
        var mixer = new SoundMixer();
        var sea = new AudioClip("sea", [.. Enumerable.Repeat(0.1f, Rate)]);
        mixer.StartLoop(sea, 1f);
        // Lets the loop's fade-in finish, so that it stands at full level when the pause comes.
        Render(mixer, Rate);
        mixer.PauseWorld();
        Render(mixer, Rate / 10);

        mixer.StopLoop(sea);
        // The stop is taken up while the world is still paused; without this render it would reach
        // the mixer together with the resume.
        Render(mixer, Rate / 10);
        mixer.ResumeWorld();

        Assert.Equal(0f, Loudness.Peak(Render(mixer, Rate / 10)));
        // The voice must be given up, not just silent, or it would go on holding a place.
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Fact]
    public void ThePlayersVolume_TurnsTheWholeMixDown_GlidingThere()
    {
        var mixer = new SoundMixer();
        mixer.Start(Level("held", 0.4f / SoundMixer.MasterGain, 2f), 1f);
        Render(mixer, 1000);

        mixer.Volume = 0.25f;
        var mix = Render(mixer, 4000);

        var glide = (int)(SoundMixer.VolumeGlideSeconds * Rate);
        Assert.Equal(0.1f, mix[^1], 4);
        // The level falls from 0.4 to 0.4 x 0.25 = 0.1, a drop of 0.3 spread over the glide, with
        // half as much again allowed per sample.
        Assert.All(mix.Zip(mix.Skip(1)), p => Assert.InRange(p.First - p.Second, -1e-6f, 0.3f / glide * 1.5f));
        // A quarter of the way down an even glide the level is about 0.325.
        Assert.True(mix[glide / 4] > 0.25f, "the volume stepped down at once");
    }
}
