using System.Numerics;
using Backswing.Content.Characters;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Core;
using Backswing.Game.Tests.Course;

namespace Backswing.Game.Tests.Ballplay;

/// <summary>
/// Whether a check places a power-up, which one and where, on the real course of each level; and
/// what takes a pick-up. The checks are called straight, with nobody playing.
/// </summary>
public class PowerUpsManagerTests
{
    static CourseScene Loaded(int level, string? cohort = null, int seed = 7)
    {
        var game = new CourseScene(level, onBoardingPassed: true, seed: seed, configure: cohort == null ? null : d => d.myCohort = cohort, online: false);
        game.Host.RunFrame();
        return game;
    }

    static PowerUpsManager Manager(CourseScene game) => game.Data.PowerUpsManager!;

    static List<PowerUpBehavior> PickUps(CourseScene game) => game.Scene.FindObjectsOfType<PowerUpBehavior>();

    static void ClearPickUps(CourseScene game)
    {
        foreach (var pickUp in PickUps(game)) game.Scene.Destroy(pickUp.SceneObject);
        game.Host.RunFrame();
    }

    /// <summary>The codes of the pick-ups n start checks place, one check at a time.</summary>
    static List<int> CodesOf(CourseScene game, int checks, Action<PowerUpsManager> check)
    {
        var codes = new List<int>();
        for (var i = 0; i < checks; i++)
        {
            check(Manager(game));
            codes.AddRange(PickUps(game).Select(p => p.buffCode));
            ClearPickUps(game);
        }
        return codes;
    }

    [Theory]
    [InlineData(6, null, new[] { PowerUpBehavior.BuffSuperBit })]
    [InlineData(12, null, new[] { PowerUpBehavior.BuffSuperBit })]
    [InlineData(13, null, new[] { PowerUpBehavior.BuffSuperSpin })]
    [InlineData(18, null, new[] { PowerUpBehavior.BuffClones })]
    [InlineData(24, null, new[] { 0, 1, 2 })]
    [InlineData(8, GameData.CohortMixPowerUp, new[] { 0, 1, 2 })]
    public void WithTheDefaultChance_EveryCheckPlaces_AKindTheLevelOffers(int level, string? cohort, int[] kinds)
    {
        using var game = Loaded(level, cohort);
        var codes = CodesOf(game, 24, m => m.CheckForStartPowerUp());
        Assert.Equal(24, codes.Count);
        Assert.Equal(kinds, codes.Distinct().Order());
        Assert.Equal(24, game.Data.PowerUpSpawned);
        Assert.Equal(0, Manager(game).powerUpNotSpawnedCount);
    }

    [Fact]
    public void BeforeLevelSix_NoCheckPlaces_AndTheCounterStands()
    {
        using var game = Loaded(5);
        Manager(game).powerUpNotSpawnedCount = 2;
        Manager(game).CheckForStartPowerUp();
        Manager(game).CheckForNextStagePowerUp();
        Manager(game).PowerUpAfterDeath();
        Assert.Empty(PickUps(game));
        Assert.Equal(0, game.Data.PowerUpSpawned);
        // The revive forced the counter up; no kind, no placement, and it stays forced.
        Assert.Equal(Manager(game).powerUpNotSpawnedMaxCount, Manager(game).powerUpNotSpawnedCount);
    }

    /// <summary>With no chance, four refusals and then a placement; a kind's start level places on its first check.</summary>
    [Theory]
    [InlineData(7, new[] { 5, 10, 15 })]
    [InlineData(6, new[] { 1, 6, 11 })]
    [InlineData(13, new[] { 1, 6, 11 })]
    [InlineData(30, new[] { 5, 10, 15 })]
    public void WithNoChance_OnlyTheCounterAndTheFirstCheckOnAStartLevel_Place(int level, int[] placedOn)
    {
        using var game = Loaded(level);
        Manager(game).spawnChance = 0f;
        var placed = new List<int>();
        for (var check = 1; check <= 15; check++)
        {
            Manager(game).CheckForNextStagePowerUp();
            if (PickUps(game).Count > 0) placed.Add(check);
            ClearPickUps(game);
        }
        Assert.Equal(placedOn, placed);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(19)]
    [InlineData(26)]
    public void AfterADeath_TheCheckAlwaysPlaces(int level)
    {
        using var game = Loaded(level);
        Manager(game).spawnChance = 0f;
        for (var i = 0; i < 3; i++)
        {
            Manager(game).PowerUpAfterDeath();
            Assert.Single(PickUps(game));
            ClearPickUps(game);
        }
        Assert.Equal(3, game.Data.PowerUpSpawned);
    }

    [Theory]
    [InlineData(2f, -1f)]
    [InlineData(0.5f, -1f)]
    [InlineData(0f, -1f)]
    [InlineData(-3f, 1f)]
    public void TheNextStageCheck_PlacesThePickUpOnTheBoysSideTowardTheMiddle_OnTheZone(float boyX, float side)
    {
        using var game = Loaded(8);
        var boy = game.Data.Boy!;
        var reach = Manager(game).spawnReachX;
        // The game's own 5 to 10 to the side and 2 behind his standing point (the scene brings it nearer, into view).
        Manager(game).spawnZPosModifier = 2f;
        Manager(game).spawnDistanceMin = 5f;
        Manager(game).spawnDistanceMax = 10f;
        for (var i = 0; i < 12; i++)
        {
            boy.Transform.Position = boy.Transform.Position with { X = boyX };
            Manager(game).CheckForNextStagePowerUp();
            var pickUp = Assert.Single(PickUps(game)).Transform;
            var offset = (pickUp.Position.X - boyX) * side;
            // 5 to 10 to the side, fitted into the room between the boy and the line he can reach.
            Assert.InRange(offset, 5f - 1e-4f, MathF.Min(10f, reach - side * boyX) + 1e-4f);
            Assert.Equal(game.Level.CurrentPlayPos!.Position.Z - 2f, pickUp.Position.Z, 4);
            Assert.Equal(0.359f, pickUp.Position.Y, 4);
            Assert.Same(game.Zone.Transform, pickUp.Parent);
            ClearPickUps(game);
        }
    }

    [Fact]
    public void EveryPickUp_LiesWithinTheBoysReach_WhereverHeStands()
    {
        using var game = Loaded(24, seed: 3);
        var boy = game.Data.Boy!;
        var reach = Manager(game).spawnReachX;
        Manager(game).spawnDistanceMin = 5f;
        Manager(game).spawnDistanceMax = 10f;
        var xs = new List<float>();
        foreach (var boyX in new[] { -7f, -4f, 0f, 3.5f, 7f })
        {
            for (var i = 0; i < 10; i++)
            {
                boy.Transform.Position = boy.Transform.Position with { X = boyX };
                if (i % 2 == 0) Manager(game).CheckForStartPowerUp();
                else Manager(game).CheckForNextStagePowerUp();
                xs.AddRange(PickUps(game).Select(p => p.Transform.Position.X));
                ClearPickUps(game);
            }
        }
        Assert.Equal(50, xs.Count);
        Assert.All(xs, x => Assert.InRange(x, -reach - 1e-4f, reach + 1e-4f));
        // Fitted, not piled at the line: the spread survives.
        Assert.True(xs.Count(x => MathF.Abs(x) > reach - 0.01f) < 25, string.Join(", ", xs));
    }

    /// <summary>A test body on a given layer, moved by script, that can be run into a pick-up.</summary>
    static SceneObject Probe(CourseScene game, int layer, Vector3 at)
    {
        var probe = new SceneObject("Probe") { Layer = layer };
        probe.Transform.Position = at;
        probe.AddComponent<Rigidbody>(r =>
        {
            r.UseGravity = false;
            r.IsKinematic = true;
        });
        probe.AddComponent<SphereCollider>(c => c.Radius = 0.3f);
        return game.Scene.Add(probe);
    }

    [Theory]
    [InlineData(PowerUpBehavior.BuffSuperBit, GameData.PowerUpNameBigBat)]
    [InlineData(PowerUpBehavior.BuffSuperSpin, GameData.PowerUpNameSuperSpin)]
    [InlineData(PowerUpBehavior.BuffClones, GameData.PowerUpNameClons)]
    [InlineData(7, GameData.PowerUpNameNull)]
    public void AnythingOnTheBoysLayerThatEntersAPickUp_TakesIt_AndItCountsOnce(int code, string power)
    {
        using var game = Loaded(8);
        Manager(game).CheckForStartPowerUp();
        var pickUp = Assert.Single(PickUps(game));
        pickUp.buffCode = code;
        var at = pickUp.Transform.Position + new Vector3(0, 1.3f, 0);
        // Two colliders of the boy's layer arrive in the same step: one pick-up, one power.
        Probe(game, GameLayers.Boy, at);
        Probe(game, GameLayers.Boy, at + Vector3.UnitX * 0.2f);
        game.Host.Audio.Clear();
        game.Host.RunFrames(3);
        Assert.Empty(PickUps(game));
        Assert.Equal(1, game.Data.PowerUpPicked);
        Assert.Equal(power, game.Data.PowerUpName);
        // A power sounds its jingle once; a code that gives none stays silent.
        var jingle = game.Data.AudioManager!.powerUp;
        Assert.Equal(code == 7 ? 0 : 1, game.Host.Audio.Played.Count(p => p.Clip == jingle));
        Assert.Single(game.Scene.FindObjectsOfType<ParticleEffect>(), p => p.SceneObject.Name == "Pick-up burst");
        Assert.Equal(code == PowerUpBehavior.BuffClones ? 2 : 0, game.Data.Boy!.clones.Count);
    }

    [Theory]
    [InlineData(GameLayers.Default)]
    [InlineData(GameLayers.ReturningBall)]
    [InlineData(GameLayers.Bat)]
    public void BallsAndTheBat_PassThroughAPickUp(int layer)
    {
        using var game = Loaded(8);
        Manager(game).CheckForStartPowerUp();
        var pickUp = Assert.Single(PickUps(game));
        Probe(game, layer, pickUp.Transform.Position + new Vector3(0, 1.3f, 0));
        game.Host.RunFrames(3);
        Assert.Single(PickUps(game));
        Assert.Equal(0, game.Data.PowerUpPicked);
    }
}
