/*
 * Drives the core through zones, crossings, level ends, power-ups, restarts and scene clears. A
 * zone takes two steps in order: MeetTheQuota lands plain hits until play stops, then
 * SinkEveryShip strikes the remaining ships, which raises the next zone or passes the level.
 * Movement between zones runs on frames, so the tests wait with RunUntil and a frame limit that
 * makes a stuck course fail rather than hang.
 */
using System.Numerics;
using Backswing.Game.Ballplay;
using Backswing.Game.Services;
using Backswing.Game.Tests.Course;

namespace Backswing.Game.Tests.Core;

/// <summary>A whole course played through by driving the hits and strikes directly.</summary>
public sealed class GameCoreFlowTests
{
    /// <summary>
    /// Relies on the core to clear BoyIsPlaying once the zone has enough hits. Play must have
    /// started, otherwise the loop ends at once without a hit. No frames run in between, so no game
    /// time passes.
    /// </summary>
    static void MeetTheQuota(CourseScene game)
    {
        while (game.Data.BoyIsPlaying) game.Core.NotPerfectHit(Vector3.Zero);
    }

    static void SinkEveryShip(CourseScene game)
    {
        // Copied first, so the loop doesn't depend on the live list staying the same while ships
        // are struck.
        var ships = game.Zone.AliveTargets.ToArray();
        foreach (var ship in ships)
            while (!ship.IsSinking) ship.ProcessHit();
        // Gives the ships time to go down and the course time to move on; callers expect the next
        // zone to be current when this returns.
        game.Host.RunSeconds(1.1f);
    }

    [Fact]
    public void PassingAZone_RaisesTheNext_SendsTheBoyOver_AndPlayResumesThere()
    {
        using var game = new CourseScene(2, onBoardingPassed: true);
        game.StartAndWaitForShips();
        game.Input.PlayButtonPressed();
        // Dropped to one so that the refill on meeting the quota can be seen.
        game.Data.BoyCurrentLifes = 1;
        MeetTheQuota(game);
        Assert.Equal(game.Data.BoyBasicLifes, game.Data.BoyCurrentLifes);
        Assert.False(game.Input.canControl);
        SinkEveryShip(game);
        Assert.Equal(1, game.Level.currentZone);
        var zone = game.Level.playZones[1];
        Assert.True(zone.ActiveSelf);
        // The waits follow the order of the crossing: the bridge becomes current, the boy arrives
        // and plays, and only then are the new ships ready to be shot at.
        Assert.True(game.Host.RunUntil(() => game.Level.currentBridge == 1, 120));
        Assert.True(game.Host.RunUntil(() => game.Data.BoyIsPlaying, 400));
        Assert.Equal(game.Level.playerPos[1].Position.Z, game.Data.Boy!.Transform.Position.Z);
        Assert.True(game.Input.canControl);
        Assert.True(game.Host.RunUntil(() => game.Data.TargetsReadyToShot, 400));
        // The crossed bridge sinks for its removal time before the level hides it with the zone behind.
        Assert.True(game.Host.RunUntil(() => !game.Level.bridges[0].ActiveSelf, 120));
        Assert.False(game.Level.playZones[0].ActiveSelf);
    }

    [Theory]
    [InlineData("NoRunner", true)]
    [InlineData("", false)]
    [InlineData("Voxel", false)]
    public void TheCrossing_IsWalkOnlyForNoRunner_AndSteeredOtherwise(string cohort, bool walkOnly)
    {
        // Kept offline so that the cohort stays as configured; an online device would turn it to
        // NoRunner and spoil the other two rows.
        using var game = new CourseScene(2, onBoardingPassed: true, configure: d => d.myCohort = cohort, online: false);
        game.StartAndWaitForShips();
        game.Input.PlayButtonPressed();
        MeetTheQuota(game);
        SinkEveryShip(game);
        // This log line marks the crossing and has to match in full: for the empty cohort it is
        // just ":False:False".
        Assert.True(game.Host.RunUntil(() => game.Host.Log.Infos.Contains(cohort + ":False:False"), 300));
        Assert.Equal(walkOnly, game.Host.Log.Infos.Contains("freezeBit"));
        Assert.Equal(!walkOnly, game.Input.canControl);
        // Holds for both kinds of crossing: even when the player can steer, the boy isn't playing
        // again until he arrives.
        Assert.False(game.Data.BoyIsPlaying);
    }

    [Fact]
    public void ASceneWithNoCourseForTheLevel_SaysSo_AndStillStartsAndRestartsWithoutFailing()
    {
        // Leaves the scene without any course to pick from, so the level has nothing to build.
        using var game = new CourseScene(6, onBoardingPassed: true, configure: d => d.levels = []);
        game.Host.RunFrames(2);
        Assert.Null(game.Data.CurrentLevel);
        Assert.Contains(game.Host.Log.Warnings, w => w.Contains("no level course", StringComparison.Ordinal));
        game.Input.PlayButtonPressed();
        game.Host.RunSeconds(2f);
        game.Input.RestartButtonPressed();
        game.Host.RunFrame();
        Assert.Empty(game.Scene.FindObjectsOfType<Game.Course.Level>(true));
        // The restart counted a session although there was no course to restart.
        Assert.Equal(2, game.Data.Session);
    }

    [Fact]
    public void ClearScene_WithNoBoy_StillClearsEverythingElse()
    {
        using var game = new CourseScene(6, onBoardingPassed: true);
        game.StartAndWaitForShips();
        // Destroys the parent's object, which takes the boy along with it.
        game.Scene.Destroy(game.Data.Boy!.Transform.Parent!.SceneObject);
        game.Host.RunFrame();
        game.Core.ClearScene();
        game.Host.RunFrame();
        Assert.Empty(game.Scene.FindObjectsOfType<Game.Course.Level>(true));
        Assert.False(game.Data.TargetsReadyToShot);
    }

    [Fact]
    public void ARisingZone_StartsTwentyFourUnder_AndStandsInPlaceAfterOneSecond()
    {
        using var game = new CourseScene(2, onBoardingPassed: true);
        game.StartAndWaitForShips();
        game.Input.PlayButtonPressed();
        MeetTheQuota(game);
        // Read before the zone starts to rise, while it still holds its final position.
        var place = game.Level.playZones[1].Transform.Position;
        var ships = game.Zone.AliveTargets.ToArray();
        // Strikes the ships here instead of through SinkEveryShip, whose 1.1 seconds of waiting
        // would run past the whole rise. RunUntil then stops on the first frame of the new zone,
        // when it is still at its lowest.
        foreach (var ship in ships)
            while (!ship.IsSinking) ship.ProcessHit();
        Assert.True(game.Host.RunUntil(() => game.Level.currentZone == 1, 120));
        Assert.Equal(place.Y - 24f, game.Level.playZones[1].Transform.Position.Y, 3);
        game.Host.RunSeconds(0.5f);
        // An even rise would be 12 under at half time; the range allows two either way.
        Assert.InRange(game.Level.playZones[1].Transform.Position.Y, place.Y - 14f, place.Y - 10f);
        Assert.True(game.Host.RunUntil(() => game.Level.currentBridge == 1, 40));
        Assert.Equal(place, game.Level.playZones[1].Transform.Position);
    }

    [Fact]
    public void TheLastZone_PassesTheLevel_AndNextLevelKeepsTheScore_InANewCourse()
    {
        using var game = new CourseScene(2, onBoardingPassed: true);
        game.StartAndWaitForShips();
        game.Input.PlayButtonPressed();
        for (var zone = 0; zone < 2; zone++)
        {
            // Both conditions are needed, since play resumes before the new zone's ships are
            // ready.
            Assert.True(game.Host.RunUntil(() => game.Data.BoyIsPlaying && game.Data.TargetsReadyToShot, 800));
            MeetTheQuota(game);
            SinkEveryShip(game);
        }
        Assert.Equal(1, game.Core.Statistics.LevelsPassed);
        Assert.Equal(2, game.Level.GetCurrentStage());
        // The end of a level is reported twice: as a level event carrying the number 2, and as a
        // level2 event carrying the state.
        Assert.Contains(game.Events, e => e is { Event: "level", Parameter: "complete" } && Equals(e.Value, 2));
        Assert.Contains(game.Events, e => e is { Event: "level2", Parameter: "state" } && Equals(e.Value, "complete"));
        var score = game.Data.Score;
        Assert.Equal(score, game.Data.BestScore);
        game.Input.NextLevelButtonPressed();
        Assert.Equal(3, game.Data.Level);
        // Unlike a restart, going on to the next level carries the score over.
        Assert.Equal(score, game.Data.Score);
        Assert.True(game.Data.BoyIsPlaying);
        Assert.Contains(game.Events, e => e is { Event: "level3", Parameter: "state" } && Equals(e.Value, "start"));
        game.Host.RunFrame();
        Assert.Equal("Course Reef", game.Level.SceneObject.Name);
        Assert.Single(game.Scene.FindObjectsOfType<Game.Course.Level>());
    }

    [Theory]
    [InlineData(3, true, false)]   // level 3 earns a character: its unlock screen
    [InlineData(4, false, true)]   // the bar counting the wins to the next one
    [InlineData(26, false, false)] // every character earned: neither
    public void PassingALevel_ShowsTheUnlockScreen_OrTheNextCharacterBar_OrNeither(int level, bool unlock, bool bar)
    {
        using var game = new CourseScene(level, onBoardingPassed: true);
        game.StartAndWaitForShips();
        game.Input.PlayButtonPressed();
        // Calls the end of the zone and of the level directly, in the order play would reach them,
        // so no zones need playing through.
        game.Core.ZonePassed();
        game.Core.LevelPassed();
        game.Host.RunSeconds(0.5f);
        var ui = game.Scene.FindObjectOfType<Game.UI.GameUI>()!;
        Assert.Equal(unlock, ui.unlockedCharacterScreenUI!.IsActive);
        Assert.Equal(bar, ui.nextCharacterBarUI!.IsActive);
    }

    [Theory]
    [InlineData("bigbat")]
    [InlineData("super_spin")]
    [InlineData("clons")]
    public void APowerUp_NamesItselfForTheRun_UntilItIsOver(string name)
    {
        using var game = new CourseScene(6, onBoardingPassed: true);
        game.StartAndWaitForShips();
        game.Input.PlayButtonPressed();
        Action start = name switch
        {
            "bigbat" => game.Core.SuperBitPowerUp,
            "super_spin" => game.Core.SuperSpinPowerUp,
            _ => game.Core.SuperClonesPowerUp,
        };
        start();
        Assert.Equal(name, game.Data.PowerUpName);
        game.Core.PowerUpOver();
        // The text "null", not a null reference, is what stands for no power-up.
        Assert.Equal("null", game.Data.PowerUpName);
    }

    [Fact]
    public void Restart_ZeroesTheScore_CountsANewSession_AndTheRunTotalsSurviveTheClear()
    {
        using var game = new CourseScene(6, onBoardingPassed: true);
        game.StartAndWaitForShips();
        game.Input.PlayButtonPressed();
        game.Core.NotPerfectHit(Vector3.Zero);
        game.Core.PerfectHit(Vector3.Zero);
        game.Input.RestartButtonPressed();
        Assert.Equal(0, game.Data.Score);
        Assert.Equal(2, game.Data.Session);
        // Read back from the stored record, so the new session is known to be saved and not just
        // held in memory.
        Assert.Equal(2, game.Data._Dravik!.GetUserData<Game.Core.UserData>(Game.Core.UserData.USER_DATA_KEY)!.session);
        Assert.Equal(0, game.Data.HitCount);
        // The data's own counters start at zero after a clear, while the statistics add what was
        // cleared to what is there now: 2 + 0 here, and 2 + 1 after the next hit.
        Assert.Equal(2, game.Core.Statistics.Hits(game.Data));
        Assert.Equal(1, game.Core.Statistics.PerfectHits(game.Data));
        game.Core.NotPerfectHit(Vector3.Zero);
        Assert.Equal(3, game.Core.Statistics.Hits(game.Data));
    }

    [Fact]
    public void TheSettingsButtons_FlipAndSaveTheirSetting()
    {
        using var game = new CourseScene(6, onBoardingPassed: true);
        game.Host.RunFrame();
        // Both settings start as true, so one press of each button must leave false in the data
        // and in the saved record.
        game.Input.SoundButtonPressed();
        game.Input.VibrationButtonPressed();
        Assert.False(game.Data.Sound);
        Assert.False(game.Data.Vibration);
        var saved = game.Data._Dravik!.GetUserData<Game.Core.UserData>(Game.Core.UserData.USER_DATA_KEY)!;
        Assert.False(saved.sound);
        Assert.False(saved.vibration);
    }

    [Fact]
    public void ClearScene_LeavesNoCourseNoShipAndNoBall()
    {
        using var game = new CourseScene(6, onBoardingPassed: true);
        game.StartAndWaitForShips();
        game.Core.ClearScene();
        game.Host.RunFrame();
        Assert.Empty(game.Scene.FindObjectsOfType<Game.Course.Level>(true));
        Assert.Empty(game.Scene.FindObjectsOfType<Target>(true));
        Assert.Empty(game.Scene.FindObjectsOfType<Ball>(true));
        Assert.False(game.Data.TargetsReadyToShot);
    }

    [Fact]
    public void TheUnlockButton_AsksForABreak_ThenMovesToTheNextLevel()
    {
        using var game = new CourseScene(6, onBoardingPassed: true);
        game.StartAndWaitForShips();
        game.Input.UnlockCharacterButtonPressed();
        Assert.Equal(7, game.Data.Level);
        // Moving on this way sends one analytics event in all, with none for a level passed.
        Assert.Single(game.Events, e => e.Service == ProgressAnalytics.ServiceName);
    }
}
