using System.Numerics;
using Backswing.Content;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Player;
using Backswing.Game.Services;

namespace Backswing.Game.Tests.Core;

/// <summary>
/// The game killed at every step of every file write of a start and of a level pass: the record
/// left on disk is always one the game wrote whole at that moment, never a mix of old and new,
/// the level never goes back, and the next start plays on from it.
/// </summary>
public sealed class KilledSaveTests
{
    const string OldVersionAtTwelve = """{"dataVersion":1,"level":12,"sound":false,"session":40,"bestScore":860}""";
    const string AtFivePastOnboarding = """{"dataVersion":3,"level":5,"sound":true,"vibration":false,"session":9,"bestScore":300,"onBoardingPassed":true}""";
    const string Preferences = """{"game_timer":"63900000000","myCohortKey":"","round_time":"63900000000"}""";

    [Fact]
    public void AStart_KilledAtAnyWrite_LeavesTheOldRecordOrTheNew_NeverAMix()
    {
        EveryKillLeavesAWholeRecord(OldVersionAtTwelve, new Kept(12, 860, Sound: false, Vibration: true), game => game.Host.RunFrames(30));
    }

    [Fact]
    public void ALevelPass_KilledAtAnyWrite_LeavesAWholeRecord_AndTheLevelNeverGoesBack()
    {
        var steps = EveryKillLeavesAWholeRecord(AtFivePastOnboarding, new Kept(5, 300, Sound: true, Vibration: false), PassALevelAndGoOn);
        // The pass itself was among the runs cut short: the next level was saved at some step.
        Assert.Contains(steps, s => s.Contains("\"level\":6,", StringComparison.Ordinal));
    }

    /// <summary>Plays once to learn the record after every write step, then once more per step, killed right there.</summary>
    static List<string> EveryKillLeavesAWholeRecord(string stored, Kept kept, Action<Game> play)
    {
        var recordAfterStep = new List<string>();
        using (var whole = new Game(stored))
        {
            using (AtomicFile.Watch((_, _) => recordAfterStep.Add(whole.RecordText)))
                play(whole.Start());
            Assert.True(recordAfterStep.Count >= 2, "the run wrote nothing");
        }
        // Every record the game left at any step is a whole one: nothing it had was dropped for a default.
        foreach (var text in recordAfterStep) kept.AssertHeldBy(text);
        for (var kill = 0; kill < recordAfterStep.Count; kill++)
        {
            using var game = new Game(stored);
            var step = 0;
            var killed = false;
            using (AtomicFile.Watch((_, _) =>
            {
                // Once killed nothing more reaches the disk, whatever the game still tries.
                if (killed || step++ == kill)
                {
                    killed = true;
                    throw new KilledException();
                }
            }))
            {
                try
                {
                    play(game.Start());
                }
                catch (KilledException)
                {
                }
            }
            Assert.True(killed, $"kill {kill} never came");
            Assert.Equal(recordAfterStep[kill], game.RecordText);
            var left = kept.AssertHeldBy(game.RecordText);
            var after = game.Restart();
            Assert.Equal((left.level, left.bestScore, left.sound), (after.Data.Level, after.Data.BestScore, after.Data.Sound));
            Assert.DoesNotContain(after.Host.Log.Warnings, w => w.Contains("Saved record", StringComparison.Ordinal));
        }
        return recordAfterStep;
    }

    static void PassALevelAndGoOn(Game game)
    {
        var host = game.Host;
        Assert.True(host.RunUntil(() => game.Data.TargetsReadyToShot, 600));
        game.Input.PlayButtonPressed();
        for (var zones = 0; game.Core.Statistics.LevelsPassed == 0 && zones < 8; zones++)
        {
            Assert.True(host.RunUntil(() => game.Data.BoyIsPlaying && game.Data.TargetsReadyToShot, 900));
            while (game.Data.BoyIsPlaying) game.Core.NotPerfectHit(Vector3.Zero);
            foreach (var ship in game.Data.CurrentLevel!.CurrentPlayZone!.AliveTargets.ToArray())
                while (!ship.IsSinking) ship.ProcessHit();
            host.RunSeconds(1.1f);
        }
        Assert.Equal(1, game.Core.Statistics.LevelsPassed);
        game.Input.NextLevelButtonPressed();
        host.RunFrames(10);
    }

    /// <summary>The real game scene over a data folder that holds the given record and preferences.</summary>
    sealed class Game : IDisposable
    {
        readonly TempFolder folder;
        readonly bool ownsFolder;

        public Game(string stored)
        {
            folder = new TempFolder(TempFolder.InMemoryIfAvailable);
            ownsFolder = true;
            Directory.CreateDirectory(folder.Combine("data"));
            File.WriteAllText(folder.Combine("data", "USER_DATA.json"), stored);
            File.WriteAllText(folder.Combine(PreferenceStore.FileName), Preferences);
        }

        Game(TempFolder folder) => this.folder = folder;

        public HeadlessHost Host { get; private set; } = null!;

        public GameData Data { get; private set; } = null!;

        public GameCore Core { get; private set; } = null!;

        public GameInput Input { get; private set; } = null!;

        public string RecordText => File.ReadAllText(folder.Combine("data", "USER_DATA.json"));

        /// <summary>Builds the scene (which loads the record) and runs its first frame (which starts the controller).</summary>
        public Game Start()
        {
            Host = new HeadlessHost(7, folder.Path);
            GameScene.Build(Host.Scene, new GameSceneSettings { AdPresenter = new HeadlessAdPresenter() });
            Data = Host.Scene.FindObjectOfType<GameData>()!;
            Core = Host.Scene.FindObjectOfType<GameCore>()!;
            Input = Host.Scene.FindObjectOfType<GameInput>()!;
            Host.RunFrame();
            return this;
        }

        /// <summary>A new start over the same folder, as after the kill.</summary>
        public Game Restart() => new Game(folder).Start();

        public void Dispose()
        {
            if (ownsFolder) folder.Dispose();
        }
    }

    /// <summary>What every record written from the stored one must still hold: a level and a best score at least these, and the same switches.</summary>
    sealed record Kept(int Level, int BestScore, bool Sound, bool Vibration)
    {
        public UserData AssertHeldBy(string text)
        {
            var record = SettingsUtils.FromJson<UserData>(System.Text.Encoding.UTF8.GetBytes(text), out var problem);
            Assert.True(record != null && problem == null, $"not a clean record: {text}");
            var sound = record.dataVersion >= 1 ? record.sound : true;
            var vibration = record.dataVersion >= 2 ? record.vibration : true;
            Assert.True(record.level >= Level && record.bestScore >= BestScore && sound == Sound && vibration == Vibration, $"a mixed record: {text}");
            return record;
        }
    }

    sealed class KilledException : Exception
    {
    }
}
