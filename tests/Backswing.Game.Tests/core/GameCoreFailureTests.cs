/*
 * Covers how a run ends and what may follow: lives running out, bombs, god mode, the offer to
 * continue for a watched break, and game over. Playing gives a run in which stray balls can't kill
 * the boy, and the tests then call the hit methods on the core directly. The outcome is read from
 * the data, the log, the statistics and the analytics events, since the offer shows up as a log
 * line and a final death as a fail event.
 */
using Backswing.Game.Core;
using Backswing.Game.Services;
using Backswing.Game.Tests.Course;

namespace Backswing.Game.Tests.Core;

public sealed class GameCoreFailureTests
{
    static CourseScene Playing(int level, Action<GameData>? configure = null)
    {
        // Every ball aims wide of the boy, and none comes at him for standing still, so he lives
        // through the waits unless a test hits him itself.
        var game = new CourseScene(level, onBoardingPassed: true, configure: d =>
        {
            // The caller's settings go in first, so the two below win if a test sets the same
            // fields.
            configure?.Invoke(d);
            d.ballSpawnMinWidth = d.ballSpawnMaxWidth;
            d.standStillSeconds = float.PositiveInfinity;
        });
        game.StartAndWaitForShips();
        game.Input.PlayButtonPressed();
        return game;
    }

    /// <summary>
    /// Matches on service, parameter and value together, because the same state parameter also
    /// carries values such as start and complete. The static Equals copes with a null value.
    /// </summary>
    static bool FailSent(CourseScene game) =>
        game.Events.Any(e => e is { Service: ProgressAnalytics.ServiceName, Parameter: "state" } && Equals(e.Value, "fail"));

    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 3)]
    public void TheLastLifesBall_EndsTheRun(int level, int lives)
    {
        using var game = Playing(level);
        // Stops one hit short: at level 1 four hits must leave him playing and the fifth ends the
        // run; at level 2 it is two and the third.
        for (var i = 1; i < lives; i++) game.Core.BoyHit();
        Assert.True(game.Data.boyIsAlive);
        Assert.True(game.Data.BoyIsPlaying);
        game.Core.BoyHit();
        Assert.False(game.Data.boyIsAlive);
        Assert.True(game.Data.boyWasKilled);
        Assert.False(game.Data.BoyIsPlaying);
        Assert.Equal(lives, game.Data.UserHitCount);
        Assert.Equal(1, game.Core.Statistics.Deaths);
    }

    [Fact]
    public void ABomb_EndsTheRun_EvenInGodModeWithFullLives()
    {
        using var game = Playing(6, d => d.DEBUG_godMode = true);
        // A bomb doesn't take lives one by one: a single call brings them to zero, and god mode
        // doesn't stop it.
        game.Core.BombBoyHit();
        Assert.False(game.Data.boyIsAlive);
        Assert.Equal(0f, game.Data.BoyCurrentLifes);
    }

    [Fact]
    public void InGodMode_BallsNeverEndTheRun()
    {
        using var game = Playing(6, d => d.DEBUG_godMode = true);
        for (var i = 0; i < 10; i++) game.Core.BoyHit();
        Assert.True(game.Data.boyIsAlive);
        // The hits are still counted in god mode; only their effect on the run is held back.
        Assert.Equal(10, game.Data.UserHitCount);
    }

    [Fact]
    public void ADeathInTheFirstThirtySeconds_GoesStraightToGameOver_AndSendsTheFail()
    {
        using var game = Playing(6);
        // Shows that a video was on hand, so the missing offer below is due to the early death and
        // not to a lack of adverts.
        Assert.True(Marrowkit.IsRewardedVideoAvailable(game.Scene));
        game.Core.BombBoyHit();
        Assert.DoesNotContain("ShowContinue", game.Host.Log.Infos);
        Assert.True(FailSent(game));
    }

    [Fact]
    public void ALaterDeath_OffersTheContinue_AWatchedBreakRevives_AndTheNextDeathIsFinal()
    {
        using var game = Playing(6);
        // Just over thirty seconds, so that this death qualifies for the offer.
        game.Host.RunSeconds(31f);
        game.Core.BombBoyHit();
        Assert.Contains("ShowContinue", game.Host.Log.Infos);
        // The fail is held back while the offer is open, as the run may still go on.
        Assert.False(FailSent(game));
        // Kept to show that reviving refills the lives but leaves the score alone.
        var score = game.Data.Score;
        game.Input.RewardedVideoButton();
        game.Host.RunFrames(2);
        Assert.True(game.Data.ContinueUsed);
        Assert.True(game.Data.boyIsAlive);
        Assert.True(game.Data.BoyIsPlaying);
        Assert.True(game.Data.TargetsReadyToShot);
        Assert.Equal(game.Data.BoyBasicLifes, game.Data.BoyCurrentLifes);
        Assert.Equal(score, game.Data.Score);
        Assert.Equal(1, game.Core.Statistics.Continues);
        game.Core.BombBoyHit();
        // Still a single offer in the log after two deaths: the second one went straight to game
        // over, sent the fail and cleared the used mark.
        Assert.Single(game.Host.Log.Infos, l => l == "ShowContinue");
        Assert.True(FailSent(game));
        Assert.False(game.Data.ContinueUsed);
    }

    [Fact]
    public void AContinueGrantedAfterTheLevelWasBuiltAfresh_RevivesNobody()
    {
        using var game = Playing(6);
        game.Host.RunSeconds(31f);
        game.Core.BombBoyHit();
        // Keeps the break open until Finish is called, so the level can be rebuilt between the
        // request and its grant.
        game.Ads.Hold = true;
        game.Input.RewardedVideoButton();
        // The debug console closes while the break plays: the level is built afresh on the main screen.
        game.Core.DEBUG_ResetLevel();
        game.Ads.Finish(AdOutcome.Completed);
        game.Host.RunFrames(3);
        Assert.False(game.Data.BoyIsPlaying);
        Assert.False(game.Data.ContinueUsed);
        Assert.Equal(0, game.Core.Statistics.Continues);
        // Starting normally afterwards shows that the late grant left nothing behind that blocks
        // the next run.
        game.Input.PlayButtonPressed();
        Assert.True(game.Data.BoyIsPlaying);
        Assert.True(game.Data.boyIsAlive);
    }

    [Fact]
    public void SkippingTheContinue_ShowsGameOver_WithoutTheFailEvent()
    {
        using var game = Playing(6);
        game.Host.RunSeconds(31f);
        game.Core.BombBoyHit();
        game.Input.SkipButton();
        // Only the death without an offer sends the fail; turning the offer down leads to game
        // over with no such event.
        Assert.False(FailSent(game));
        game.Input.RestartButtonPressed();
        Assert.True(game.Data.boyIsAlive);
        Assert.Equal(0, game.Data.Score);
    }

    [Fact]
    public void OnTheOnBoardingCourse_ABallOnTheBoy_CostsNoLife()
    {
        using var game = new CourseScene();
        game.Host.RunFrame();
        var lives = game.Data.BoyCurrentLifes;
        // This hit method counts the ball but leaves the lives alone, so eight hits change only
        // the hit count.
        for (var i = 0; i < 8; i++) game.Core.BoyHitOnBoarding();
        Assert.Equal(lives, game.Data.BoyCurrentLifes);
        Assert.Equal(8, game.Data.UserHitCount);
        Assert.True(game.Data.boyIsAlive);
    }

    [Fact]
    public void ADeath_EndsTheSlowMotion()
    {
        using var game = Playing(12);
        // Puts the game into slow motion first, so that a time scale of 1 after the death is the
        // death's doing.
        game.Core.PerfectHit(System.Numerics.Vector3.Zero);
        game.Core.BombBoyHit();
        Assert.Equal(1f, game.Scene.Time.TimeScale);
    }

    [Fact]
    public void WithNoAdvertComponent_TheVideoButton_OnlyTaps()
    {
        using var game = Playing(6);
        game.Host.RunSeconds(31f);
        game.Core.BombBoyHit();
        game.Scene.Destroy(game.Scene.FindObjectOfType<AdManager>()!.SceneObject);
        game.Host.RunFrame();
        // Counted after the death, so the only sound that may be added is the button's own tap.
        var sounds = game.Host.Audio.Played.Count;
        game.Input.RewardedVideoButton();
        // Leaves time for a late revival to show itself before the checks.
        game.Host.RunSeconds(6f);
        Assert.Equal(sounds + 1, game.Host.Audio.Played.Count);
        Assert.False(game.Data.boyIsAlive);
        Assert.False(game.Data.ContinueUsed);
    }
}
