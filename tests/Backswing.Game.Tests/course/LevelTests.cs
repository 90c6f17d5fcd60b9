/*
 * Exercises a loaded course: how many hits a zone asks for, when those hits pass it, and where the
 * character stands as zones change. Tests set the level and the rate through the configure
 * callback, which runs before the first frame, since the quotas are already scaled once that frame
 * has run. Most then call Level or GameCore directly instead of flying balls, so the counts are
 * exact. Those that score hits first wait for the ships and press PLAY.
 */
namespace Backswing.Game.Tests.Course;

public sealed class LevelTests
{
    /// <summary>GameData's own rate curve, so the quotas below follow from it and the courses' own quotas (Harbour and Twin Isles 40 a zone, Trade Winds 12, Storm Bank 18, Gulls' Rock 25), whatever the scene tunes.</summary>
    static void DefaultRateCurve(Backswing.Game.Core.GameData d)
    {
        // With these caps the rate is 1.05 at level 6, 1.25 at level 10, 2 at level 25 and 2.5 at
        // level 50.
        d.rateCap1 = 2f;
        d.rateCap1Level = 25;
        d.rateCap2 = 2.5f;
        d.rateCap2Level = 50;
    }

    /// <summary>
    /// Above the easy levels the need is the course's quota times the rate times 1.1, truncated.
    /// For Harbour that is 40 * 1.05 * 1.1 = 46.2, so 46.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]   // an easy level keeps the course's own quota
    [InlineData(6, 46)]  // Harbour, rate 1.05: 46.2 truncated
    [InlineData(10, 55)] // Twin Isles, rate 1.25: 55
    [InlineData(25, 26)] // Trade Winds, rate 2: 26.4
    [InlineData(50, 68)] // Gulls' Rock, rate 2.5: 68.75
    public void EachZonesNeed_GrowsWithTheRate_AboveTheEasyLevels(int level, int need)
    {
        using var game = new CourseScene(level, onBoardingPassed: true, configure: DefaultRateCurve);
        game.Host.RunFrame();
        Assert.All(game.Level.zoneNeedBallsToHit, n => Assert.Equal(need, n));
    }

    [Fact]
    public void WithRateOne_AboveTheEasyLevels_TheNeedIsTheCoursesOwn()
    {
        using var game = new CourseScene(30, onBoardingPassed: true, configure: d =>
        {
            // Freezing the rate makes the forced value apply instead of the level's own. The
            // factor 1.1 still applies at rate 1, which is why 18 becomes 19.
            d.DEBUG_freezeBallRate = true;
            d.DEBUG_ballRate = 1f;
        });
        game.Host.RunFrame();
        Assert.All(game.Level.zoneNeedBallsToHit, n => Assert.Equal(19, n)); // Storm Bank's 18: 19.8 truncated
    }

    /// <summary>
    /// The product is truncated first and then raised to at least 1: 18 * 0.02 * 1.1 = 0.396
    /// becomes 0 and then 1, while 3.96 stays at 3 and is not rounded up.
    /// </summary>
    [Theory]
    [InlineData(0.03f, 1)] // Storm Bank's 18: 0.59 truncated would leave the zone needing no hit, and so never passed
    [InlineData(0.02f, 1)]
    [InlineData(0.2f, 3)]  // 3.96 truncated
    [InlineData(0.5f, 9)]  // 9.9
    public void ARateBelowOne_StillAsksEachZoneForAHit(float rate, int need)
    {
        using var game = new CourseScene(30, onBoardingPassed: true, configure: d =>
        {
            d.DEBUG_freezeBallRate = true;
            d.DEBUG_ballRate = rate;
        });
        game.Host.RunFrame();
        Assert.All(game.Level.zoneNeedBallsToHit, n => Assert.Equal(need, n));
    }

    [Fact]
    public void ABombsTakeBack_AfterTheQuotaWasMet_LeavesTheZonePassed()
    {
        using var game = new CourseScene(30, onBoardingPassed: true, configure: d =>
        {
            d.DEBUG_freezeBallRate = true;
            // 18 * 0.05 * 1.1 = 0.99 truncates to 0 and is raised to 1, so a single hit meets the
            // quota.
            d.DEBUG_ballRate = 0.05f;
        });
        game.StartAndWaitForShips();
        game.Input.PlayButtonPressed();
        // The bomb's strike met the quota of one hit; the bomb then brought none of its ship's hits.
        game.Level.BallHitted();
        // Were this still counted, the hits would fall from 1 to 0 and a zone already passed would
        // need a ball again.
        game.Level.BombExploaded(-1);
        Assert.Equal(0, game.Level.CurrentZoneNeedBalls);
        Assert.False(game.Data.BoyIsPlaying);
    }

    [Fact]
    public void ABombsTakeBack_BeforeTheQuotaIsMet_StillCounts()
    {
        using var game = new CourseScene(30, onBoardingPassed: true);
        game.StartAndWaitForShips();
        game.Input.PlayButtonPressed();
        // Read before the hit, so the check does not depend on the tuned rate. The hit and the
        // take-back cancel out and the need returns to this number.
        var need = game.Level.CurrentZoneNeedBalls;
        game.Level.BallHitted();
        game.Level.BombExploaded(-1);
        Assert.Equal(need, game.Level.CurrentZoneNeedBalls);
        Assert.True(game.Data.BoyIsPlaying);
    }

    [Fact]
    public void TheThirdBatHit_OnAnEasyLevel_PassesTheZone()
    {
        using var game = new CourseScene(2, onBoardingPassed: true);
        game.StartAndWaitForShips();
        game.Input.PlayButtonPressed();
        game.Level.BallHitted();
        game.Level.BallHitted();
        // Play must go on after two hits, which pins the easy quota at exactly three.
        Assert.True(game.Data.BoyIsPlaying);
        game.Level.BallHitted();
        Assert.False(game.Data.BoyIsPlaying);
        Assert.False(game.Data.TargetsReadyToShot);
        Assert.Equal(0, game.Level.CurrentZoneNeedBalls);
    }

    [Fact]
    public void ABombBeyondTheRemainingNeed_PassesTheZoneAtOnce_AndTheCountMayExceedTheNeed()
    {
        using var game = new CourseScene(2, onBoardingPassed: true);
        game.StartAndWaitForShips();
        game.Input.PlayButtonPressed();
        game.Level.BallHitted();
        game.Level.BombExploaded(4);
        Assert.False(game.Data.BoyIsPlaying);
        // One bat hit and four from the bomb make 5. The hits are not clamped to the need of 3, so
        // the remaining need is 3 - 5 = -2, and code reading it must treat zero and below as met.
        Assert.Equal(5, game.Level.zoneBallsHitted[0]);
        Assert.Equal(-2, game.Level.CurrentZoneNeedBalls);
    }

    [Fact]
    public void TheFinalZoneFlag_HoldsOnlyOnTheLastZone()
    {
        using var game = new CourseScene(2, onBoardingPassed: true);
        game.Host.RunFrame();
        Assert.Equal(2, game.Level.finalZone);
        Assert.False(game.Level.isFinalZone);
        // currentZone counts from 0 while finalZone is a count, so with two zones the last one has
        // index 1.
        game.Level.currentZone = 1;
        Assert.True(game.Level.isFinalZone);
    }

    [Fact]
    public void TheCourse_SpawnsTheCharacterOnTheFirstStandingPoint_AsGameDatasBoy()
    {
        using var game = new CourseScene(6, onBoardingPassed: true);
        game.Host.RunFrame();
        var boy = game.Data.Boy!;
        Assert.Equal("Boy", boy.SceneObject.Tag);
        Assert.Equal(game.Level.playerPos[0].Position, boy.Transform.Parent!.Position);
        Assert.True(boy.Transform.IsChildOf(game.Level.Transform));
    }

    [Fact]
    public void ARevivedBoy_StandsOnTheCurrentZone_NotOnTheFirst()
    {
        using var game = new CourseScene(6, onBoardingPassed: true);
        game.Host.RunFrame();
        var first = game.Data.Boy!;
        // Only the index is moved, without a crossing, so the new boy's place can come from
        // nothing but currentZone.
        game.Level.currentZone = 1;
        game.Core.ResurrectBoy();
        game.Host.RunFrame();
        Assert.False(first.SceneObject.Exists);
        Assert.Equal(game.Level.playerPos[1].Position, game.Data.Boy!.Transform.Parent!.Position);
        Assert.True(game.Level.SceneObject.Exists);
    }

    [Fact]
    public void ABallThatGetsPastTheBoyUntouched_IsTakenAwayByTheZonesKillWall()
    {
        using var game = new CourseScene(6, onBoardingPassed: true);
        game.Host.RunFrame();
        var ball = game.Scene.Instantiate(Backswing.Content.Balls.BallTemplates.Cannonball, new System.Numerics.Vector3(5f, 1.6f, -5f),
            System.Numerics.Quaternion.Identity);
        game.Host.RunFrame();
        // Set after the ball's first frame, so it replaces any velocity that frame gave it. At 20
        // units a second the ball would cover about 10 units by the first check and 40 by the
        // second, so the wall has to take it in between.
        ball.GetComponent<Engine.Rigidbody>()!.Velocity = new System.Numerics.Vector3(0, 0, -20f);
        game.Host.RunSeconds(0.5f);
        Assert.True(ball.Exists);
        game.Host.RunSeconds(1.5f);
        Assert.False(ball.Exists);
    }

    [Fact]
    public void ACourseWithoutTheBridge_SendsTheBoyOverAtOnce_WhenTheNextZoneStands()
    {
        using var game = new CourseScene(2, onBoardingPassed: true);
        game.StartAndWaitForShips();
        game.Input.PlayButtonPressed();
        // Emptied only once the course is loaded and its ships stand; the crossing then finds no
        // bridge to use.
        game.Level.bridges = [];
        while (game.Data.BoyIsPlaying) game.Core.NotPerfectHit(System.Numerics.Vector3.Zero);
        // Meeting the quota stops play, but the next zone comes only after this one's ships are
        // sunk. ToArray takes a snapshot, so ships leaving the list cannot disturb the loop.
        foreach (var ship in game.Zone.AliveTargets.ToArray())
            while (!ship.IsSinking) ship.ProcessHit();
        Assert.True(game.Host.RunUntil(() => game.Data.BoyIsPlaying, 600));
        Assert.Equal(1, game.Level.currentZone);
        Assert.Equal(game.Level.playerPos[1].Position.Z, game.Data.Boy!.Transform.Position.Z, 3);
    }
}
