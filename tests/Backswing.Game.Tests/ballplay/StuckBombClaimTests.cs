using System.Numerics;
using Backswing.Game.Ballplay;

namespace Backswing.Game.Tests.Ballplay;

/// <summary>
/// Every hit counted toward a zone must be paid by a strike on a ship, or the zone is passed with
/// a ship still owing hits and no ball left to bring them. A bomb that claims a ship other balls
/// have claimed already races them there; whoever arrives first, the zone must end up crediting
/// the ship exactly what it owed.
/// </summary>
public class StuckBombClaimTests
{
    /// <summary>A bat strike as the ball makes it: the hit is counted, then the ball claims its ship.</summary>
    static void Struck(HitScene scene, Target ship, bool bomb = false)
    {
        scene.Core.NotPerfectHit(Vector3.Zero);
        if (bomb) ship.SetAsAGoalForBomb();
        else ship.SetAsAGoal();
    }

    [Theory]
    [InlineData("ball, ball, bomb")]
    [InlineData("ball, bomb, ball")]
    [InlineData("bomb, ball, ball")]
    public void TwoBallsAndABombOnOneShip_CreditItsOwedHitsOnce_InAnyArrivalOrder(string arrivals)
    {
        var scene = new HitScene(level: 2, needs: [6, 3]);
        var (ship, other) = (scene.Ships[0], scene.Ships[1]);
        Assert.Equal(3, ship.needHitsToDie);
        Assert.Equal(3, other.needHitsToDie);
        Struck(scene, ship);
        Struck(scene, ship);
        Struck(scene, ship, bomb: true);

        foreach (var arrival in arrivals.Split(", "))
            if (arrival == "bomb") ship.BombHit();
            else ship.ProcessHit();

        Assert.Equal(3f, scene.Level.zoneBallsHitted[0]);
        Assert.Equal(other.predictedNeedHits, scene.Level.CurrentZoneNeedBalls);
        Assert.True(scene.Data.BoyIsPlaying, "the zone was passed with a ship still owing all its hits");
        Assert.True(ship.IsSinking);
        Assert.Contains(other, scene.Zone.Targets);
    }

    [Fact]
    public void ABombOnAnUnclaimedShip_StillCreditsAllItOwes()
    {
        var scene = new HitScene(level: 2, needs: [6, 3]);
        var ship = scene.Ships[0];
        Struck(scene, ship, bomb: true);

        ship.BombHit();

        Assert.Equal(3f, scene.Level.zoneBallsHitted[0]);
        Assert.Equal(3, scene.Level.CurrentZoneNeedBalls);
    }
}
