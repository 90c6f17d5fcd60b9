/*
 * Checks that a bomb struck back claims a whole ship where a plain ball claims one hit. The strike
 * counts a single hit for the zone and reserves the ship; the arrival credits the rest, scores and
 * sinks it. Both tests therefore read the zone's count twice, once after RunUntilStruck and once
 * after RunUntilGone.
 */
using Backswing.Content.Balls;

namespace Backswing.Game.Tests.Ballplay;

public class HitBombTests
{
    [Fact]
    public void ABombsStrikeOnAShip_CreditsEveryHitItStillOwed_AtDoublePoints()
    {
        var scene = new HitScene(level: 2, needs: [6, 3]);
        var bomb = scene.ShootAcrossBat(HitShot.Handle, template: BallTemplates.Bomb);

        Assert.True(scene.RunUntilStruck(bomb));
        var ship = bomb.myTarget!;
        Assert.Equal(3, ship.needHitsToDie);
        // The ship still owes 3, but nothing is left to predict, so it has gone from the zone's
        // targets and no later ball can choose it.
        Assert.Equal(0, ship.predictedNeedHits);
        Assert.DoesNotContain(ship, scene.Zone.Targets);
        Assert.Equal(1f, scene.Level.zoneBallsHitted[0]);
        Assert.Equal(2, scene.Data.Score);
        Assert.True(scene.Data.BoyIsPlaying, "one other ship is still to claim");

        Assert.True(scene.RunUntilGone(bomb));

        Assert.Equal(3f, scene.Level.zoneBallsHitted[0]);
        // The strike gave 2 points and the arrival adds 3 * 2 * 1 * 2 = 12, which makes 14.
        Assert.Equal(2 + 3 * 2 * 1 * 2, scene.Data.Score);
        Assert.Equal(3, ship.fireHits);
        Assert.True(ship.IsSinking);
        Assert.Equal(1, scene.SoundCount("bombExplosion"));
    }

    [Fact]
    public void ABombThatClaimsTheZonesLastShip_PassesTheZoneAtOnce()
    {
        // With one ship, the claim alone ends play, although the zone has counted only 1 of its 3
        // hits by then.
        var scene = new HitScene(needs: [3, 3], ships: 1);
        var waiting = scene.Shoot(new(6f, 1f, 20f), new(0, 0, -0.5f));
        var bomb = scene.ShootAcrossBat(HitShot.Handle, template: BallTemplates.Bomb);

        Assert.True(scene.RunUntilStruck(bomb));

        Assert.True(bomb.isLastBall);
        Assert.False(scene.Data.BoyIsPlaying);
        Assert.NotNull(waiting.destroyCoroutine);
        Assert.Null(bomb.destroyCoroutine);
        Assert.Equal(1f, scene.Level.zoneBallsHitted[0]);

        Assert.True(scene.RunUntilGone(bomb));

        Assert.Equal(3f, scene.Level.zoneBallsHitted[0]);
        Assert.True(scene.Host.RunUntil(() => scene.Level.currentZone == 1, 300));
    }
}
