/*
 * Lays coins on the first deck part of the course's bridge and checks where they lie, when none
 * are laid, and that the boy picks one up by running through it. Deck prepares the scene and
 * returns the part with its spawner; a test then sets the pattern or debug switches, calls
 * SpawnCoins and reads the world positions through Laid. Expected places are worked out from the
 * spawner's own bridgeBody, bridgeLength and spawnCoinHeight.
 */
using System.Numerics;
using Backswing.Content.Bridges;
using Backswing.Engine;
using Backswing.Game.Course;

namespace Backswing.Game.Tests.Player;

/// <summary>The coins on the real bridge's deck parts: the three layouts, no coins on a walk-only crossing, and the pick-up.</summary>
public class CoinTests
{
    static (PlayerScene Scene, BridgeCoinSpawner Spawner, Transform Part) Deck(int level, string cohort = "")
    {
        var scene = new PlayerScene(course: CrossingCourse.Template(), configure: Coins.Configure);
        scene.Data.Level = level;
        scene.Host.RunFrames(2);
        // After the start, which asks the publisher for the cohort.
        scene.Data.myCohort = cohort;
        scene.Data.myCohortChecked = true;
        var bridge = scene.Course!.GetComponent<Level>()!.bridges[0];
        // The test switches the bridge on itself, since the level is not asked to raise it, and
        // lays the part flat. The expected rows run along world Z, which a folded part would not
        // match.
        bridge.SetActive(true);
        var part = bridge.GetComponent<Bridge>()!.bridgePartOne!;
        part.LocalRotation = Quaternion.Identity;
        return (scene, part.SceneObject.GetComponent<BridgeCoinSpawner>()!, part);
    }

    static List<Vector3> Laid(Transform part) =>
        [.. part.SceneObject.GetComponentsInChildren<CoinBehavior>().Select(c => c.Transform.Position)];

    [Fact]
    public void FirstLevel_AStraightRowAlongTheMiddle_NoneAtTheStart_TheLastAtTheEnd()
    {
        var (_, spawner, part) = Deck(1);
        spawner.SpawnCoins();
        var coins = Laid(part);
        Assert.InRange(coins.Count, 7, 10);
        var middle = spawner.bridgeBody!.Position;
        Assert.All(coins, c => Assert.Equal(middle.X, c.X, 3));
        Assert.All(coins, c => Assert.Equal(middle.Y + spawner.spawnCoinHeight, c.Y, 3));
        Assert.Equal(middle.Z + spawner.bridgeLength / 2f, coins.Max(c => c.Z), 2);
        // With n coins the spacing is length / n and the first lies one step past the near end.
        // For a length of 24 and 8 coins, they run from -9 to 12 about the middle.
        Assert.Equal(middle.Z - spawner.bridgeLength / 2f + spawner.bridgeLength / coins.Count, coins.Min(c => c.Z), 2);
    }

    [Fact]
    public void Lanes_TwelveCoinsInSectionsOfThree_InTheLanesAtMinusTwoZeroAndTwo()
    {
        var (scene, spawner, part) = Deck(4);
        scene.Data.CoinSpawnNewPattern = true;
        spawner.SpawnCoins();
        var coins = Laid(part);
        Assert.Equal(12, coins.Count);
        var middle = spawner.bridgeBody!.Position.X;
        Assert.All(coins, c => Assert.Contains(MathF.Round(c.X - middle, 3), new[] { -2f, 0f, 2f }));
        // Sorted along the bridge and cut into threes, the 12 coins make 4 sections. Coins within
        // a section must share one X, while neighbouring sections may use the same lane.
        var sections = coins.OrderBy(c => c.Z).Chunk(3).ToList();
        Assert.All(sections, s => Assert.Single(s.Select(c => MathF.Round(c.X, 3)).Distinct()));
    }

    [Fact]
    public void Curve_OffsetsAreTwiceTheSineOfTheCoinOverTheWidth()
    {
        var (scene, spawner, part) = Deck(4);
        scene.Data.CoinSpawnNewPattern = false;
        spawner.SpawnCoins();
        var coins = Laid(part).OrderBy(c => c.Z).ToList();
        var middle = spawner.bridgeBody!.Position.X;
        // The coins count from one, so the first is offset by 2 * sin(1/6), about 0.33, and not by
        // zero.
        for (var i = 0; i < coins.Count; i++) Assert.Equal(2f * MathF.Sin((i + 1) / 6f), coins[i].X - middle, 3);
    }

    /// <summary>
    /// In the first two cases the wide-bridge switch is on, so the cohort or the thin bridge alone
    /// must stop the coins. In the last, the switch itself is off.
    /// </summary>
    [Theory]
    [InlineData("NoRunner", false, true)]
    [InlineData("", true, true)]
    [InlineData("", false, false)]
    public void WalkOnlyCrossings_LayNoCoins(string cohort, bool thin, bool wide)
    {
        var (scene, spawner, part) = Deck(4, cohort);
        scene.Data.DEBUG_thinBridge = thin;
        scene.Data.DEBUG_coinsOnWideBridge = wide;
        spawner.SpawnCoins();
        Assert.Empty(Laid(part));
    }

    [Fact]
    public void TheBoyRunningThroughACoin_TakesIt_WithASparkleThatTravelsWithHim()
    {
        var (scene, spawner, part) = Deck(1);
        spawner.SpawnCoins();
        var first = Laid(part).Min(c => c.Z);
        // The walk aims 2 units past the nearest coin, so he has to run through it.
        scene.Boy.MoveToNextZone(new Vector3(0, 0, first + 2f));
        // The coin is recognised by its Z, since picking it up removes it from the list being
        // searched.
        Assert.True(scene.Host.RunUntil(() => !Laid(part).Any(c => MathF.Abs(c.Z - first) < 0.01f), 300));
        Assert.Contains(scene.Boy.SceneObject.Transform.Children, c => c.SceneObject.Name == "Coin sparkle");
    }
}
