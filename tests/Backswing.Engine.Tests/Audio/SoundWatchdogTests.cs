/*
 * Feeds SoundWatchdog made-up runs of frames and checks at which frame it reports the device gone.
 * Each case says, frame by frame, whether the device asked for sound and how long the frame
 * lasted; the test turns the asks into the running total that Observe compares from call to call.
 */
using Backswing.Engine;

namespace Backswing.Engine.Tests.Audio;

/// <summary>A sound device that stops asking for sound is found gone after a second of play, once; a device that is well, or a frame that stood still, is never taken for one.</summary>
public sealed class SoundWatchdogTests
{
    /// <summary>Frames of 1/64 s: 64 of them are a second exactly.</summary>
    const float Frame = 1f / 64f;

    static IEnumerable<(bool Asks, float Seconds)> Frames(int count, bool asks, float seconds = Frame) => Enumerable.Repeat((asks, seconds), count);

    /// <summary>
    /// The last value is the frame of the report, counted from 1, or 0 for none. Stopping after
    /// frame 60 gives 60 + 64 = 124, while 63 quiet frames fall one short. Frames of 0.4 s and of 5
    /// s both take ten, as if each counted for a tenth of a second, so one long stall is not
    /// enough. A device that has not asked yet is not watched.
    /// </summary>
    public static TheoryData<string, (bool, float)[], int> Cases => new()
    {
        { "a device that asks every frame", Frames(600, true).ToArray(), 0 },
        { "a device that asks every fourth frame", Enumerable.Range(0, 600).Select(i => (i % 4 == 0, Frame)).ToArray(), 0 },
        { "quiet for 63 frames, then asking again", Frames(10, true).Concat(Frames(63, false)).Concat(Frames(5, true)).Concat(Frames(63, false)).Concat(Frames(100, true)).ToArray(), 0 },
        { "frames of 5 s (minimised, stopped), then asking again", Frames(10, true).Concat(Frames(9, false, 5f)).Concat(Frames(600, true)).ToArray(), 0 },
        { "frames of no length or a nonsense length", Frames(10, true).Concat(Frames(200, false, 0f)).Concat(Frames(200, false, float.NaN)).Concat(Frames(200, false, float.PositiveInfinity)).ToArray(), 0 },
        { "stopped after frame 60", Frames(60, true).Concat(Frames(200, false)).ToArray(), 60 + 64 },
        { "stopped under frames of 0.4 s", Frames(3, true, 0.4f).Concat(Frames(20, false, 0.4f)).ToArray(), 3 + 10 },
        { "stopped, then frames of 5 s", Frames(10, true).Concat(Frames(20, false, 5f)).ToArray(), 10 + 10 },
        { "never asking at all", Frames(600, false).ToArray(), 0 },
        { "asking first after 5 s, then every frame", Frames(320, false).Concat(Frames(600, true)).ToArray(), 0 },
        { "asking first after 5 s, then stopped after 30 frames", Frames(320, false).Concat(Frames(30, true)).Concat(Frames(100, false)).ToArray(), 350 + 64 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheDeviceIsFoundGone_OnceAndOnlyAfterASecondOfPlayWithoutARequest(string name, (bool, float)[] frames, int expectedFrame)
    {
        var watchdog = new SoundWatchdog();
        long requests = 0;
        var found = new List<int>();
        for (var frame = 1; frame <= frames.Length; frame++)
        {
            var (asks, seconds) = frames[frame - 1];
            if (asks) requests++;
            if (watchdog.Observe(requests, seconds)) found.Add(frame);
        }
        Assert.True(found.Count <= 1, name);
        Assert.Equal(expectedFrame, found.FirstOrDefault());
        // Observe reports the loss once, but Lost stays set through the quiet frames that follow.
        Assert.Equal(expectedFrame > 0, watchdog.Lost);
    }
}
