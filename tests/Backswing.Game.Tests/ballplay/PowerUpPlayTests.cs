using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Core;
using Backswing.Game.Player;
using Backswing.Game.Tests.Course;
using Backswing.Game.UI;

namespace Backswing.Game.Tests.Ballplay;

/// <summary>
/// Power-ups in the real game: when a pick-up is offered (play starts on a level, the boy stands
/// on a new zone, a revive), a pick-up taken by the bot through the scripted finger, its power
/// running its time in play to the end, and the display that shows it.
/// </summary>
public class PowerUpPlayTests
{
    static List<PowerUpBehavior> PickUps(CourseScene game) => game.Scene.FindObjectsOfType<PowerUpBehavior>();

    static CourseScene Playing(int level, Action<GameData>? configure = null, int seed = 7)
    {
        var game = new CourseScene(level, onBoardingPassed: true, configure: configure, seed: seed);
        game.StartAndWaitForShips();
        game.Input.PlayButtonPressed();
        return game;
    }

    static PowerUpTimersUI Display(CourseScene game) => game.Scene.FindObjectOfType<PowerUpTimersUI>()!;

    [Fact]
    public void PlayStartingOnALevel_OffersAPickUp_OnTheFirstZone()
    {
        using var game = Playing(6);
        var pickUp = Assert.Single(PickUps(game));
        Assert.Equal(PowerUpBehavior.BuffSuperBit, pickUp.buffCode);
        Assert.Same(game.Zone.Transform, pickUp.Transform.Parent);
        Assert.Equal(1, game.Data.PowerUpSpawned);
    }

    [Fact]
    public void TheTrainingCourse_OffersNone_EvenToTheMixingCohort()
    {
        using var game = new CourseScene(1, onBoardingPassed: false, configure: d => d.myCohort = GameData.CohortMixPowerUp, online: false);
        game.Host.RunSeconds(3f);
        Assert.True(game.Data.isOnBoardingLevel);
        Assert.True(game.Data.BoyIsPlaying);
        Assert.Empty(PickUps(game));
    }

    [Fact]
    public void TheBoyArrivingOnANewZone_IsOfferedAPickUpThere_OnTheSideTowardTheMiddle()
    {
        using var game = Playing(8);
        var boy = game.Data.Boy!;
        boy.Transform.Position = boy.Transform.Position with { X = 1.5f };
        game.Core.ZonePassed();
        game.Level.TargetsDrowned();
        Assert.True(game.Host.RunUntil(() => game.Level.currentZone == 1 && game.Data.BoyIsPlaying, 60 * 20), "the boy never stood on the second zone");
        var onNewZone = Assert.Single(PickUps(game), p => p.Transform.Parent == game.Zone.Transform);
        Assert.True(onNewZone.Transform.Position.X < boy.Transform.Position.X - 2f);
        Assert.Equal(2, game.Data.PowerUpSpawned);
    }

    [Fact]
    public void ARevive_AlwaysOffersAPickUp_EvenWithNoChance()
    {
        using var game = Playing(7, d => d.rewardedTimer = 0f);
        game.Data.PowerUpsManager!.spawnChance = 0f;
        foreach (var pickUp in PickUps(game)) game.Scene.Destroy(pickUp.SceneObject);
        game.Host.RunFrame();
        game.Core.GameOver();
        game.Host.RunSeconds(1f);
        Assert.Empty(PickUps(game));
        game.Core.RewardedReviveWatched(true);
        Assert.Single(PickUps(game));
        Assert.True(game.Data.BoyIsPlaying);
    }

    /// <summary>
    /// The bot walks into the level's pick-up between balls, through the scripted finger; the big
    /// bat then runs exactly its time of play, shown on the display counting down, and comes back
    /// to size with the display cleared.
    /// </summary>
    [Fact]
    public void ABigBatTakenInPlay_RunsItsTimeOfPlay_OnTheDisplay_AndEnds()
    {
        // A short power, so it ends on the zone it was taken on.
        using var game = Playing(6, d => d.powerUpTimer = 4f, seed: 3);
        game.Scene.Add(new SceneObject("Bot")).AddComponent(new AutoPlayer());
        var boy = game.Data.Boy!;
        Assert.True(game.Host.RunUntil(() => boy.IsPowerUpRunning(PowerUpKind.SuperBit), 60 * 20), "the bot never took the pick-up");
        Assert.Equal(1, game.Data.PowerUpPicked);
        Assert.Equal(GameData.PowerUpNameBigBat, game.Data.PowerUpName);
        Assert.Equal(boy.bitSuperSizeScale, boy.bitTransform!.LocalScale);

        var display = Display(game);
        var played = 0f;
        var shownSeconds = new List<string>();
        var badge = display.badges.Single(b => b.kind == PowerUpKind.SuperBit);
        for (var frame = 0; frame < 60 * 60 && boy.IsPowerUpRunning(PowerUpKind.SuperBit); frame++)
        {
            game.Host.RunFrame();
            // Time in play, slowed like every clock of the game by the slow motion of a perfect hit.
            if (game.Data.BoyIsPlaying) played += game.Scene.Time.DeltaTime;
            if (display.ShownPowers.Contains(PowerUpKind.SuperBit)) shownSeconds.Add(badge.secondsLeft!.Text);
        }
        Assert.InRange(played, game.Data.powerUpTimer - 0.02f, game.Data.powerUpTimer + 0.05f);
        Assert.Equal(GameData.PowerUpNameNull, game.Data.PowerUpName);
        Assert.Equal(boy.bitStartSizeScale, boy.bitTransform.LocalScale);
        Assert.Equal(1, game.Data.PowerUpPicked);
        Assert.Equal(["4", "3", "2", "1"], shownSeconds.Distinct());
        game.Host.RunFrame();
        Assert.Empty(display.ShownPowers);
    }

    [Fact]
    public void AClone_TakesAPickUpItStandsIn()
    {
        using var game = Playing(8);
        foreach (var pickUp in PickUps(game)) game.Scene.Destroy(pickUp.SceneObject);
        game.Host.RunFrame();
        game.Core.SuperClonesPowerUp();
        var manager = game.Data.PowerUpsManager!;
        // Exactly where a clone stands, beside the boy.
        manager.spawnDistanceMin = manager.spawnDistanceMax = game.Data.clonesSpawnDistance;
        manager.CheckForStartPowerUp();
        Assert.Single(PickUps(game));
        game.Host.RunFrames(3);
        Assert.Empty(PickUps(game));
        Assert.Equal(1, game.Data.PowerUpPicked);
    }

    [Fact]
    public void TheDisplay_StacksEveryRunningPower_AndClearsAtDeath()
    {
        using var game = Playing(8);
        // The clones would stand beside the level's pick-up and take it: it goes first.
        foreach (var pickUp in PickUps(game)) game.Scene.Destroy(pickUp.SceneObject);
        var display = Display(game);
        Assert.True(display.IsShown);
        Assert.Empty(display.ShownPowers);
        game.Core.SuperSpinPowerUp();
        game.Host.RunFrame();
        Assert.Equal([PowerUpKind.SuperSpin], display.ShownPowers);
        game.Host.RunSeconds(2f);
        game.Core.SuperClonesPowerUp();
        game.Host.RunFrame();
        Assert.Equal([PowerUpKind.SuperSpin, PowerUpKind.Clones], display.ShownPowers);
        var spin = display.badges.Single(b => b.kind == PowerUpKind.SuperSpin);
        var clones = display.badges.Single(b => b.kind == PowerUpKind.Clones);
        // The spin has run two seconds more: its ring is emptier, and it keeps the top line.
        Assert.True(spin.timeRing!.FillAmount < clones.timeRing!.FillAmount);
        Assert.Equal("8", spin.secondsLeft!.Text);
        Assert.True(spin.line!.GetComponent<UiRect>()!.AnchoredPosition.Y > clones.line!.GetComponent<UiRect>()!.AnchoredPosition.Y);
        game.Core.GameOver();
        game.Host.RunFrame();
        Assert.Empty(display.ShownPowers);
    }
}
