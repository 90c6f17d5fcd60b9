/*
 * Tests how a zone brings in its ships, shares its hits among them and picks a target. Timing is
 * read from the scene's own clock while frames are run by hand, so it does not depend on the speed
 * of the machine. The sharing test forces both course and rate, which makes the expected numbers
 * independent of level tuning.
 */
using Backswing.Game.Ballplay;

namespace Backswing.Game.Tests.Course;

public sealed class PlayZoneTests
{
    // "Twin Isles" (level 10): three ships in its first zone.
    const int ThreeShipLevel = 10;

    [Fact]
    public void Ships_ArriveHalfASecondApart_AndTheZoneIsReadyWhenTheLastStands()
    {
        using var game = new CourseScene(level: ThreeShipLevel, onBoardingPassed: true);
        game.Host.RunFrame();
        var ships = game.Zone.Targets.ToArray();
        Assert.Equal(3, ships.Length);
        var shownAt = new double?[ships.Length];
        for (var frames = 0; frames < 600; frames++)
        {
            // The ??= keeps the first time a ship was seen active. Recording comes before the
            // readiness check, so the last frame is covered too.
            for (var i = 0; i < ships.Length; i++)
                shownAt[i] ??= ships[i].SceneObject.ActiveInHierarchy ? game.Scene.Time.ElapsedAsDouble : null;
            if (game.Data.TargetsReadyToShot) break;
            game.Host.RunFrame();
        }
        Assert.True(game.Data.TargetsReadyToShot);
        Assert.Equal(0.5, shownAt[1]!.Value - shownAt[0]!.Value, 2);
        Assert.Equal(0.5, shownAt[2]!.Value - shownAt[1]!.Value, 2);
        // Ready on the first frame at which the last ship's 3 s glide has run out.
        Assert.Equal(3.0, game.Scene.Time.ElapsedAsDouble - shownAt[2]!.Value, 1);
    }

    [Fact]
    public void TheZone_IsNotReadyWhileItsLastShipIsStillGliding()
    {
        using var game = new CourseScene(level: ThreeShipLevel, onBoardingPassed: true);
        // The third ship appears after 1 s and glides for 3 s, so the zone is ready at about 4 s:
        // not at 3.9, but at 4.1.
        game.Host.RunSeconds(1f + 2.9f);
        Assert.False(game.Data.TargetsReadyToShot);
        game.Host.RunSeconds(0.2f);
        Assert.True(game.Data.TargetsReadyToShot);
    }

    /// <summary>
    /// Each ship gets the need divided by the number of ships, rounded down, and the last also
    /// takes the remainder. For Blockade, 22 * 0.3 * 1.1 = 7.26 gives 7 hits; over four ships that
    /// is 1 each with 3 left, so the last needs 4.
    /// </summary>
    [Theory]
    // course index, forced rate, expected need (before the rate Harbour and Twin Isles ask 40 a zone, Blockade 22), expected shares in list order
    [InlineData(1, 1.12f, 49, new[] { 24, 25 })]
    [InlineData(4, 0.3f, 7, new[] { 1, 1, 1, 4 })]
    [InlineData(2, 2f, 88, new[] { 29, 29, 30 })]
    public void TheZonesHits_AreSharedOut_RemainderToTheLastShip(int course, float rate, int need, int[] shares)
    {
        using var game = new CourseScene(level: 6, onBoardingPassed: true, configure: d =>
        {
            d.DEBUG_freezeEnvIndex = true;
            d.DB_envIndex = course;
            d.DEBUG_freezeBallRate = true;
            d.DEBUG_ballRate = rate;
        });
        game.StartAndWaitForShips();
        Assert.Equal(need, game.Level.CurrentZoneNeedBalls);
        Assert.Equal(shares, game.Zone.Targets.Select(t => t.NeedHitsToDie));
        Assert.Equal(shares, game.Zone.Targets.Select(t => t.predictedNeedHits));
    }

    [Fact]
    public void RandomTarget_IsNoneOnAnEmptyList_AndTheOnlyShipOnAListOfOne()
    {
        using var game = new CourseScene(level: 6, onBoardingPassed: true);
        game.StartAndWaitForShips();
        var zone = game.Zone;
        var keep = zone.Targets[0];
        zone.RemoveTarget(zone.Targets[1]);
        // Repeated because the pick is random: one draw could miss a removed ship that is still in
        // the pool.
        for (var i = 0; i < 20; i++) Assert.Same(keep, zone.RandomTarget);
        zone.RemoveTarget(keep);
        Assert.Null(zone.RandomTarget);
    }
}
