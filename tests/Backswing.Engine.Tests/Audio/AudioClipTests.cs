/*
 * Checks that a deferred clip runs its maker once, on first use, even when several threads ask
 * together, and then stands for the clip made. Both tests compare against Chirp, a fixed formula,
 * so equal arguments give equal samples.
 */
using Backswing.Engine;

namespace Backswing.Engine.Tests.Audio;

public class AudioClipTests
{
    static AudioClip Chirp(string name, string? set) =>
        new(name, [.. Enumerable.Range(0, 2000).Select(i => 0.4f * MathF.Sin(i * i * 0.0005f))], 22050) { Set = set };

    [Fact]
    public async Task ADeferredClip_IsMadeOnce_OnTheFirstQuestion_AndIsThenTheClipMade()
    {
        var makes = 0;
        var clip = AudioClip.Deferred(() =>
        {
            Interlocked.Increment(ref makes);
            Thread.Sleep(20); // long enough for every asker below to arrive while it is being made
            return Chirp("chirp 2", "chirp");
        });
        Assert.Equal(0, makes);
        Assert.False(clip.IsMade);

        // Eight readers overlap the 20 ms make; one count and one shared array show that they got
        // the same result instead of making their own.
        var seen = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() => clip.Samples)));

        Assert.Equal(1, makes);
        Assert.True(clip.IsMade);
        Assert.All(seen, s => Assert.Same(seen[0], s));
        var made = Chirp("chirp 2", "chirp");
        Assert.Equal((made.Name, made.Set, made.SampleRate, made.Length), (clip.Name, clip.Set, clip.SampleRate, clip.Length));
        Assert.Equal(made.Samples, clip.Samples);
    }

    [Fact]
    public void ADeferredClip_MixesAsTheClipItMakes_AndSharesItsSetsCap()
    {
        float[] Mix(Func<int, AudioClip> clip)
        {
            var mixer = new SoundMixer(22050);
            // The names differ but the set is shared, so a deferred clip that hid its set from the
            // mixer would miss the cap and change the mix.
            for (var i = 0; i < 10; i++) mixer.Start(clip(i), 1f);
            var out_ = new float[2500];
            mixer.Render(out_);
            return out_;
        }

        var plain = Mix(i => Chirp($"chirp {i}", "chirp"));
        var deferred = Mix(i => AudioClip.Deferred(() => Chirp($"chirp {i}", "chirp")));

        Assert.Equal(plain, deferred);
    }
}
