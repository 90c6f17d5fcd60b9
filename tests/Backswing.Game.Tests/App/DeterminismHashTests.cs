using System.Text.Json;
using Backswing;
using Backswing.Engine;
using Backswing.Game.Core;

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
    const string Expected = "c168f8c273ea1e80";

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

    /// <summary>
    /// The same seed replays the same run in another process too. Each process hashes its
    /// physics pairs with a seed of its own, so contacts that begin in the same step came to the
    /// game in another order in each: from level 2, seed 1, a ball met the bat and the boy at
    /// once 31 s in and was a hit in some processes and a knock on the boy in the others. Four
    /// processes at once, so one order by luck in all of them is unlikely.
    /// </summary>
    [Fact]
    public void TheSeededSweep_EndsInTheSameState_InEveryProcess()
    {
        using var folder = new TempFolder();
        var runs = Enumerable.Range(0, 4).Select(i => StartSweep(folder.Combine($"run{i}"))).ToList();
        var hashes = runs.Select(run => run.Finish()).ToList();
        Assert.All(hashes, hash => Assert.Equal(hashes[0], hash));
    }

    static SweepRun StartSweep(string dataDir)
    {
        var record = new UserData { level = 2, session = 2, onBoardingPassed = true };
        Directory.CreateDirectory(SettingsUtils.DataPath(dataDir));
        File.WriteAllText(SettingsUtils.FilePath(dataDir, UserData.USER_DATA_KEY), SettingsUtils.ToJson(record));
        var report = Path.Combine(dataDir, "report.json");
        var process = ProgramProcess.Start("--headless", "--autoplay", "sweep", "--frames", "2400", "--seed", "1", "--data-dir", dataDir, "--report", report);
        return new SweepRun(process, report);
    }

    sealed record SweepRun(System.Diagnostics.Process Process, string Report)
    {
        public string Finish()
        {
            using (Process)
            {
                var errors = Process.StandardError.ReadToEndAsync();
                Process.StandardOutput.ReadToEnd();
                Assert.True(Process.WaitForExit(TimeSpan.FromMinutes(3)), "the program did not finish");
                Assert.True(Process.ExitCode == 0, $"the sweep run failed: {errors.Result}");
            }
            using var report = JsonDocument.Parse(File.ReadAllText(Report));
            return report.RootElement.GetProperty("stateHash").GetString()!;
        }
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
