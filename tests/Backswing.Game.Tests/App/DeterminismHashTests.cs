using Backswing;
using Backswing.Engine;

namespace Backswing.Game.Tests.App;

/// <summary>
/// The game's scene, played by the bot for a while from a fresh record, must end exactly where it
/// ended when the hash below was written. A change that alters play (a tuning value, the physics,
/// the bot, the order the scene is assembled in) shows here at once.
/// </summary>
public sealed class DeterminismHashTests
{
    const int Seed = 4;
    const int Frames = 3000;

    /// <summary>
    /// When play changes ON PURPOSE: run this test, check that the change of play is yours and
    /// meant (the totals in the message tell you what moved), then paste the hash it printed here
    /// and say in the commit message that play changed and why.
    /// </summary>
    const string Expected = "815fbd98c7664ead";

    [Fact]
    public void ASeededAutoplayRun_EndsInTheCommittedState()
    {
        var (hash, totals) = Play();

        Assert.True(hash == Expected,
            $"The seeded autoplay run ({Frames} frames, seed {Seed}) ended in state {hash}, not the committed {Expected} ({totals}). " +
            "If play changed on purpose, put the new hash in DeterminismHashTests.Expected; if not, something changed play by accident.");
    }

    [Fact]
    public void TheSameRunTwice_EndsInTheSameState_AndAnotherSeedDoesNot()
    {
        Assert.Equal(Play(frames: 600).Hash, Play(frames: 600).Hash);
        Assert.NotEqual(Play(frames: 600).Hash, Play(seed: Seed + 1, frames: 600).Hash);
    }

    static (string Hash, string Totals) Play(int seed = Seed, int frames = Frames)
    {
        using var folder = new TempFolder();
        var host = new HeadlessHost(seed, folder.Path);
        var options = new CommandLineOptions { Headless = true, Autoplay = AutoplayMode.Play, Seed = seed };
        host.Scene.ScreenSize = new System.Numerics.Vector2(options.Width, options.Height);
        AppScene.Build(host.Scene, options);
        host.RunFrames(frames);
        var totals = RunTotals.Of(host.Scene);
        return (PlayStateHash.Of(host.Scene), $"score {totals.Score}, levels passed {totals.LevelsPassed}, hits {totals.Hits}, perfect {totals.PerfectHits}, boy hits {totals.BoyHits}, balls {totals.BallsSpawned}");
    }
}
