/*
 * Checks how the scene's sound calls reach the output: which starts are let through, at what
 * volume, and how many samples come out per frame. Most tests go through a HeadlessHost, whose
 * Audio records each play and can hand it on through Next to a MixedAudioOutput; the allocation
 * test drives Engine.Audio directly. The two sinks at the bottom receive the finished mix, one
 * keeping the samples and the other just counting them. The class belongs to the
 * allocation-counting collection because one test measures bytes.
 */
using System.Numerics;
using Backswing.Engine;
using Backswing.Engine.Tests.Core;

namespace Backswing.Engine.Tests.Audio;

[Collection(AllocationCounting.Name)]
public class SceneAudioTests
{
    static AudioClip Clip(string name, float level = 0.5f, int samples = 4410) => new(name, Enumerable.Repeat(level, samples).ToArray());

    [Fact]
    public void AClip_StartsAtMostOncePerFrame_AndAgainTheNextFrame()
    {
        var host = new HeadlessHost();
        var hit = Clip("hit");
        var other = Clip("other");

        // Five starts of one clip in a frame leave one play, while another clip in the same frame
        // is unaffected.
        for (var i = 0; i < 5; i++) host.Scene.Audio.PlayClipAtPoint(hit, Vector3.Zero);
        host.Scene.Audio.PlayClipAtPoint(other, Vector3.Zero);
        host.RunFrame();
        host.Scene.Audio.PlayClipAtPoint(hit, Vector3.Zero);

        Assert.Equal(["hit", "other", "hit"], host.Audio.Played.Select(p => p.Clip.Name));
    }

    [Theory]
    [InlineData(1.3f, 1.3f)]
    [InlineData(2f, 2f)]
    [InlineData(100f, Engine.Audio.MaxVolume)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void VolumesAboveOne_ArePassedOn_AndNonsenseIsTamed(float asked, float played)
    {
        var host = new HeadlessHost();
        host.Scene.Audio.PlayClipAtPoint(Clip("c"), Vector3.Zero, asked);
        // Single also shows that a volume tamed to 0 is still passed to the output once.
        Assert.Equal(played, host.Audio.Played.Single().Volume);
    }

    [Fact]
    public void APausedWorld_IsSilentButForTheTaps_AndItsSoundsGoOnAfterwards()
    {
        var host = new HeadlessHost();
        var mix = new SampleBuffer();
        host.Audio.Next = new MixedAudioOutput(mix);
        var rumble = Clip("rumble", 0.3f, 44100);
        var tap = Clip("tap", 0.2f, 441);

        host.Scene.Audio.PlayClipAtPoint(rumble, Vector3.Zero);
        host.RunFrames(10);
        host.Scene.WorldPause.Hold("panel");
        host.RunFrames(2);
        // Measured two frames into the pause, so the fade and the limiter's delay have run out and
        // the slice below holds no tail of the rumble.
        var pauseStart = mix.Count;
        host.Scene.Audio.PlayClipAtPoint(rumble, Vector3.Zero);
        host.RunFrames(20);
        host.Scene.Audio.PlayScreenClip(tap);
        host.RunFrames(20);
        var pauseEnd = mix.Count;
        host.Scene.WorldPause.Release("panel");
        host.RunFrames(10);

        var paused = mix.Samples[pauseStart..pauseEnd];
        Assert.Equal(0.2f * SoundMixer.MasterGain, Loudness.Peak(paused), 4);
        Assert.Equal(441, paused.Count(s => s != 0f));
        // One rumble's level, not two: the one asked for during the pause has not joined the
        // first.
        Assert.Equal(0.3f * SoundMixer.MasterGain, Loudness.Peak(mix.Samples[^400..]), 4);
    }

    [Fact]
    public void TheMix_KeepsTimeWithTheFrames()
    {
        var host = new HeadlessHost { FrameTime = 1f / 144f };
        var mix = new SampleBuffer();
        host.Audio.Next = new MixedAudioOutput(mix);

        host.RunFrames(144 * 3);

        // A frame is 44100 / 144 = 306.25 samples. Dropping the quarter each time would lose 108
        // samples over the 432 frames.
        Assert.InRange(mix.Count, 3 * 44100 - 1, 3 * 44100 + 1);
    }

    [Fact]
    public void StartingAndMixing_AllocateNothing_FrameAfterFrame()
    {
        var sink = new CountingSink();
        var audio = new Engine.Audio(new RecordingLog()) { Output = new MixedAudioOutput(sink) };
        AudioClip[] clips = [.. Enumerable.Range(0, 6).Select(i => new AudioClip($"c{i}", new float[20000]) { Set = i < 3 ? "set" : null })];
        void Frames(int count)
        {
            for (var f = 0; f < count; f++)
            {
                audio.PlayClipAtPoint(clips[f % clips.Length], Vector3.Zero, 1.3f);
                audio.PlayClipAtPoint(clips[(f + 1) % clips.Length], Vector3.Zero, 0.5f);
                audio.EndFrame(1f / 60f);
            }
        }
        // Warms up first, so that one-time allocations fall outside the counted rounds.
        Frames(60);

        Assert.Equal(0, AllocationCounting.Fewest(3, () => Frames(200)));
        // 60 warm-up frames and 3 rounds of 200 make 660, each of 44100 / 60 = 735 samples.
        Assert.Equal(660 * 735, sink.Count);
    }

    sealed class CountingSink : ISampleSink
    {
        public long Count { get; private set; }

        public void Write(ReadOnlySpan<float> samples) => Count += samples.Length;
    }

    sealed class SampleBuffer : ISampleSink
    {
        readonly List<float> samples = [];

        public int Count => samples.Count;

        /// <summary>
        /// Copies the whole list on each read, so a slice taken earlier does not change as the mix
        /// grows.
        /// </summary>
        public float[] Samples => [.. samples];

        public void Write(ReadOnlySpan<float> more)
        {
            foreach (var s in more) samples.Add(s);
        }
    }
}
