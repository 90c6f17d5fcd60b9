/*
 * Drives one ship through claims, strikes, perfect strikes and bombs, then lets frames run to
 * watch what follows. A claim (SetAsAGoal) uses up the ship's predicted hits and can take it out
 * of Targets, while a strike uses up NeedHitsToDie, breaks masts and at last sinks it. Most tests
 * set NeedHitsToDie first, replacing the share the zone gave. Strikes take effect within the call;
 * falling, sinking and removal need frames.
 */
using System.Numerics;
using Backswing.Game.Ballplay;

namespace Backswing.Game.Tests.Course;

/// <summary>Strikes and claims on a real ship of the first normal course, driven directly.</summary>
public sealed class TargetTests : IDisposable
{
    readonly CourseScene game = new(level: 6, onBoardingPassed: true);
    readonly Target ship;

    /// <summary>
    /// xUnit makes a new instance for each test, so every test gets its own scene with the ships
    /// already standing and none struck.
    /// </summary>
    public TargetTests()
    {
        game.StartAndWaitForShips();
        ship = game.Zone.Targets[0];
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A mast's field becomes null when it breaks off, so null here means lost. Fires keep their
    /// objects and only switch on.
    /// </summary>
    bool[] MastsStanding => [ship.mast1 != null, ship.mast2 != null, ship.mast3 != null];

    bool[] FiresLit => [ship.burnFire1!.ActiveSelf, ship.burnFire2!.ActiveSelf, ship.burnFire3!.ActiveSelf];

    [Fact]
    public void OnArrival_AShipDriftsOnAlongItsVector_AtFiveToTenTimesIt_AndStopsAMinuteAfterItStarted()
    {
        var body = ship.rigidbody!;
        var speed = body.Velocity.Length() / ship.pushVector.Length();
        Assert.InRange(speed, 5f, 10f);
        Assert.True(Vector3.Dot(Vector3.Normalize(body.Velocity), Vector3.Normalize(ship.pushVector)) > 0.999f);
        // The minute runs from the ship's first frame, 3.5 s before the zone stood.
        game.Host.RunSeconds(56f);
        // By now the ship is 3.5 + 56 = 59.5 s old and still drifting; one second more takes it
        // past the minute.
        Assert.NotEqual(Vector3.Zero, body.Velocity);
        game.Host.RunSeconds(1f);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void AShipOwingThree_LosesAMastAtEachStrike_AndGoesDownAtTheThird()
    {
        ship.NeedHitsToDie = 3;
        var mast1 = ship.mast1!;
        ship.ProcessHit();
        Assert.Equal([false, true, true], MastsStanding);
        // The broken mast is detached from the hull, so it falls on its own instead of moving with
        // the ship.
        Assert.Null(mast1.Transform.Parent);
        Assert.False(ship.IsSinking);
        ship.ProcessHit();
        Assert.Equal([false, false, true], MastsStanding);
        ship.ProcessHit();
        Assert.Equal([false, false, false], MastsStanding);
        Assert.True(ship.IsSinking);
        Assert.DoesNotContain(ship, game.Zone.Targets);
    }

    [Fact]
    public void ABrokenMast_FallsFree_AndIsGoneTwoSecondsLater()
    {
        // Owing two, the ship survives the strike, so the mast's drop is not mixed up with a
        // sinking.
        ship.NeedHitsToDie = 2;
        var mast = ship.mast1!;
        var y = mast.Transform.Position.Y;
        ship.ProcessHit();
        game.Host.RunSeconds(0.5f);
        Assert.True(mast.Transform.Position.Y < y - 1f);
        game.Host.RunSeconds(1.6f);
        Assert.False(mast.Exists);
    }

    /// <summary>
    /// Claims and strikes are separate: a ship that has left Targets still takes the strike already
    /// on its way. With nothing owed, that strike sinks it with its masts standing.
    /// </summary>
    [Fact]
    public void AShipOwingNothing_LeavesTheClaimsAtItsFirstClaim_AndSinksAtTheFirstStrike()
    {
        ship.NeedHitsToDie = 0;
        ship.SetAsAGoal();
        Assert.DoesNotContain(ship, game.Zone.Targets);
        ship.ProcessHit();
        Assert.Equal([true, true, true], MastsStanding);
        Assert.True(ship.IsSinking);
    }

    /// <summary>
    /// Masts start to go only when fewer than three hits remain: five owed falls to 4 and 3 without
    /// loss, and the first mast breaks at 2.
    /// </summary>
    [Fact]
    public void AShipOwingFive_KeepsItsMastsThroughTwoStrikes()
    {
        ship.NeedHitsToDie = 5;
        ship.ProcessHit();
        ship.ProcessHit();
        Assert.Equal([true, true, true], MastsStanding);
        ship.ProcessHit();
        Assert.Equal([false, true, true], MastsStanding);
    }

    [Fact]
    public void ThreePerfectStrikes_LightAllThreeFires_AndAFourthChangesNothing()
    {
        ship.NeedHitsToDie = 9;
        Assert.Equal([false, false, false], FiresLit);
        ship.PerfectHit();
        Assert.Equal([true, false, false], FiresLit);
        ship.PerfectHit();
        Assert.Equal([true, true, false], FiresLit);
        ship.PerfectHit();
        ship.PerfectHit();
        Assert.Equal([true, true, true], FiresLit);
        // The fourth perfect strike lights nothing new but still counts as a hit: 9 - 4 = 5.
        Assert.Equal(5, ship.NeedHitsToDie);
    }

    [Fact]
    public void ABomb_OnAShipOwingThree_CreditsItsHits_LightsEverything_AndSinksIt()
    {
        ship.NeedHitsToDie = 3;
        // Raises the perfect multiplier so that it shows in the score, which comes to 72.
        game.Data.perfect = 2;
        var before = game.Level.zoneBallsHitted[0];
        ship.BombHit();
        // The controller credits the two hits beyond the bomb's own: 3 x level 6 x perfect 2 x 2 points.
        Assert.Equal(before + 2, game.Level.zoneBallsHitted[0]);
        Assert.Equal(3 * 6 * 2 * 2, game.Data.Score);
        Assert.Equal([true, true, true], FiresLit);
        Assert.Equal([false, false, false], MastsStanding);
        Assert.True(ship.IsSinking);
    }

    [Fact]
    public void TwoClaims_OnAShipOwingTwo_TakeItOutOfTheClaims()
    {
        ship.NeedHitsToDie = 2;
        ship.SetAsAGoal();
        Assert.Contains(ship, game.Zone.Targets);
        ship.SetAsAGoal();
        Assert.DoesNotContain(ship, game.Zone.Targets);
        // Claims lower only the prediction; the hits really owed stay at 2 until strikes land.
        Assert.Equal(2, ship.NeedHitsToDie);
    }

    [Fact]
    public void TheSinking_GoesFiveDown_TipsNinetyDegrees_InOneSecond_ThenTheShipIsGone()
    {
        ship.NeedHitsToDie = 1;
        var start = ship.Transform.Position;
        var pitch = ship.Transform.EulerAngles.X;
        ship.ProcessHit();
        Assert.Contains(game.Scene.Objects, o => o.Name == "Water splash");
        game.Host.RunSeconds(0.5f);
        // Half of the one-second sinking should bring the ship about 2.5 of its 5 units down.
        Assert.InRange(start.Y - ship.Transform.Position.Y, 2f, 3f);
        game.Host.RunSeconds(0.45f);
        Assert.True(ship.SceneObject.Exists);
        var tipped = Quaternion.Dot(ship.Transform.Rotation, Engine.Quat.Euler(pitch + 90f, ship.Transform.EulerAngles.Y, 0));
        // The absolute value is needed because a quaternion and its negative describe the same
        // rotation. At 0.95 s the tilt is not quite complete, hence a threshold rather than
        // equality.
        Assert.True(MathF.Abs(tipped) > 0.99f, $"rotation {ship.Transform.EulerAngles}");
        game.Host.RunSeconds(0.1f);
        Assert.False(ship.SceneObject.Exists);
        Assert.DoesNotContain(ship, game.Zone.AliveTargets);
    }

    [Fact]
    public void AStrikeOnASinkingShip_SplashesAgain_ButDoesNotRestartTheSinking()
    {
        ship.NeedHitsToDie = 1;
        ship.ProcessHit();
        game.Host.RunSeconds(0.5f);
        var y = ship.Transform.Position.Y;
        ship.ProcessHit();
        Assert.Equal(2, game.Scene.Objects.Count(o => o.Name == "Water splash"));
        game.Host.RunFrame();
        // A sinking begun again from the start would not have to be lower after one frame; the
        // ship must carry on down from where it was.
        Assert.True(ship.Transform.Position.Y < y);
    }
}
