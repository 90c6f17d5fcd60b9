using System.Diagnostics;
using Backswing.Content.Sounds;
using Backswing.Engine;

namespace Backswing.Bench.Yardsticks;

/// <summary>
/// What the mix costs the sound thread at its worst: every voice busy with the game's own clips,
/// started again as each ends, mixed in the blocks a sound device asks for. Prints how many times
/// faster than real time the mixer runs, and what share of one core it takes.
/// </summary>
internal static class MixYardstick
{
    const int Block = 512;

    public static void Run(int seconds)
    {
        var clips = GameSounds.All.ToArray();
        var mixer = new SoundMixer();
        var buffer = new float[Block];
        var blocks = seconds * mixer.SampleRate / Block;
        var next = 0;
        var start = Stopwatch.GetTimestamp();
        for (var b = 0; b < blocks; b++)
        {
            // Keep every voice busy: a start per block, each of another clip.
            if (mixer.ActiveVoices < SoundMixer.MaxVoices) mixer.Start(clips[next++ % clips.Length], 1f);
            mixer.Render(buffer);
        }
        var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Console.WriteLine(FormattableString.Invariant(
            $"mix: {seconds} s of sound, up to {SoundMixer.MaxVoices} voices, in {wall:F3} s = {seconds / wall:F0}x real time ({100 * wall / seconds:F2}% of a core)"));
    }
}
