using Backswing;
using Backswing.Content.Sounds;
using Backswing.Engine;
using Xunit.Abstractions;

namespace Backswing.Game.Tests.Feedback;

/// <summary>What the bots hear over two simulated minutes of real play: how often the sounds that come often start.</summary>
public sealed class SoundOfPlayTests(ITestOutputHelper output)
{
    static RecordingAudio Play(AutoplayMode mode, int seed, int frames)
    {
        using var folder = new TempFolder();
        var host = new HeadlessHost(seed, folder.Path);
        var options = new CommandLineOptions { Headless = true, Autoplay = mode, Seed = seed };
        host.Scene.ScreenSize = new System.Numerics.Vector2(options.Width, options.Height);
        AppScene.Build(host.Scene, options);
        host.RunFrames(frames);
        return host.Audio;
    }

    /// <summary>
    /// The sweeping player drags on and on: one woosh a swing comes well under the two a second a
    /// woosh every finger move gave; the playing bot's perfects in a row climb the chime's steps.
    /// </summary>
    [Fact]
    public void TwoMinutesOfPlay_WooshOncePerSwing_AndTheChimeClimbsWithTheStreak()
    {
        const int twoMinutes = 2 * 60 * 60;
        var sweep = Play(AutoplayMode.Sweep, 1, twoMinutes);
        var play = Play(AutoplayMode.Play, 1, twoMinutes);

        var wooshes = sweep.Played.Count(p => GameSounds.Wooshs.Contains(p.Clip)) / 2f;
        var perfects = play.Played.Where(p => GameSounds.PerfectStreak.Contains(p.Clip)).Select(p => GameSounds.PerfectStreak.ToList().IndexOf(p.Clip)).ToList();
        output.WriteLine($"sweep: {wooshes} wooshes a minute; play: {perfects.Count / 2f} perfect chimes a minute, steps {string.Join(" ", perfects.Select(s => s + 1))}, " +
            $"{play.Played.Count(p => GameSounds.Wooshs.Contains(p.Clip)) / 2f} wooshes a minute");

        Assert.InRange(wooshes, 5f, 40f);
        Assert.Contains(perfects, s => s >= 1);
        Assert.All(perfects.Zip(perfects.Skip(1)), p => Assert.True(p.Second <= p.First + 1, $"the chime leapt from step {p.First + 1} to {p.Second + 1}"));
    }
}
