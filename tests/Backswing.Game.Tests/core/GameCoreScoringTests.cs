/*
 * Checks how hits turn into points, zone credit, streaks and slow motion by calling the game core
 * directly in a full course scene, with no ball or bat involved. Playing brings the scene to the
 * point where hits count, either on a numbered level or on the onboarding course. A hit's points
 * are the level number times the streak multiplier, which starts at 1 and rises before a perfect
 * hit is scored.
 */
using System.Numerics;
using Backswing.Game.Tests.Course;

namespace Backswing.Game.Tests.Core;

public sealed class GameCoreScoringTests
{
    /// <summary>
    /// The ships must be in place before play is pressed. The onboarding course is left without
    /// that press.
    /// </summary>
    static CourseScene Playing(int level, bool onBoarding = false)
    {
        var game = new CourseScene(level, onBoardingPassed: !onBoarding);
        game.StartAndWaitForShips();
        if (!onBoarding) game.Input.PlayButtonPressed();
        return game;
    }

    [Fact]
    public void APlainHit_ScoresTheLevelNumber()
    {
        using var game = Playing(4);
        game.Core.NotPerfectHit(Vector3.Zero);
        Assert.Equal(4, game.Data.Score);
        Assert.Equal(1, game.Data.HitCount);
        Assert.Equal(1f, game.Level.zoneBallsHitted[0]);
    }

    [Fact]
    public void TheThirdPerfectInARow_ScoresWithMultiplierFour_AndAPlainHitThenResetsIt()
    {
        using var game = Playing(12);
        game.Core.PerfectHit(Vector3.Zero);
        game.Core.PerfectHit(Vector3.Zero);
        var before = game.Data.Score;
        // The first two perfects score 12 * 2 and 12 * 3; this one raises the multiplier to 4 and
        // adds 48.
        game.Core.PerfectHit(Vector3.Zero);
        Assert.Equal(4, game.Data.Perfect);
        Assert.Equal(12 * 4, game.Data.Score - before);
        before = game.Data.Score;
        game.Core.NotPerfectHit(Vector3.Zero);
        Assert.Equal(1, game.Data.Perfect);
        Assert.Equal(12, game.Data.Score - before);
        // PerfectHitCount is a running total, so the plain hit that ends the streak leaves it at
        // 3.
        Assert.Equal(3, game.Data.PerfectHitCount);
    }

    [Fact]
    public void OnTheOnBoardingCourse_HitsScoreTheMultiplierAlone()
    {
        using var game = Playing(1, onBoarding: true);
        game.Core.NotPerfectHit(Vector3.Zero);
        Assert.Equal(1, game.Data.Score);
        game.Core.PerfectHit(Vector3.Zero);
        game.Core.PerfectHit(Vector3.Zero);
        Assert.Equal(1 + 2 + 3, game.Data.Score);
        // Plain and perfect hits each count once toward passing the course, whatever they score.
        Assert.Equal(3f, game.Data.HittedBallsInOnboarding);
    }

    [Fact]
    public void TheOnBoardingCourse_IsPassedByHitCountAlone_AndTheLevelStaysOne()
    {
        using var game = Playing(1, onBoarding: true);
        for (var i = 0; i < (int)game.Data.NeedBallsToPassOnBoarding; i++) game.Core.NotPerfectHit(Vector3.Zero);
        Assert.True(game.Data.OnBoardingPassed);
        Assert.False(game.Data.BoyIsPlaying);
        Assert.Equal(0f, game.Data.HittedBallsInOnboarding);
        // The course counts as a passed level in the statistics, although the level number does
        // not move on.
        Assert.Equal(1, game.Core.Statistics.LevelsPassed);
        game.Input.NextLevelButtonPressed();
        Assert.Equal(1, game.Data.Level);
        Assert.False(game.Data.isOnBoardingLevel);
        Assert.Equal("Course Cove", game.Level.SceneObject.Name);
    }

    [Fact]
    public void TheTrainingsPoints_AreNotCarriedIntoLevelOne_NorMadeABestScore()
    {
        using var game = Playing(1, onBoarding: true);
        // Perfect hits make the score grow fastest, so anything carried over would be plain to
        // see.
        for (var i = 0; i < (int)game.Data.NeedBallsToPassOnBoarding; i++) game.Core.PerfectHit(Vector3.Zero);
        Assert.True(game.Data.Score > 0, "the training scored nothing to carry");
        Assert.Equal(0, game.Data.BestScore);
        game.Input.NextLevelButtonPressed();
        Assert.False(game.Data.isOnBoardingLevel);
        Assert.Equal((0, 0), (game.Data.Score, game.Data.BestScore));
        game.Core.NotPerfectHit(Vector3.Zero);
        Assert.Equal(1, game.Data.Score);
    }

    [Fact]
    public void TwoPerfectsTenFramesApart_DropTimeAgain_AndItRecoversSeventySixFramesLater()
    {
        using var game = Playing(12);
        var time = game.Scene.Time;
        game.Core.PerfectHit(Vector3.Zero);
        game.Host.RunFrames(10);
        Assert.True(time.TimeScale > 0.03f);
        game.Core.PerfectHit(Vector3.Zero);
        Assert.True(time.TimeScale < 0.04f);
        // The physics step shrinks with the time scale, so slow motion keeps as many physics steps
        // per real second.
        Assert.Equal(time.TimeScale * 0.02f, time.FixedDeltaTime, 6);
        // The recovery is counted from the second hit: time is still slow after 74 frames and back
        // at exactly 1 on the next. Had the first hit's recovery run on, it would have ended
        // sooner.
        game.Host.RunFrames(74);
        Assert.True(time.TimeScale < 1f);
        game.Host.RunFrame();
        Assert.Equal(1f, time.TimeScale);
        Assert.Equal(0.02f, time.FixedDeltaTime);
    }

    [Theory]
    [InlineData(50, 40, 50)]
    [InlineData(50, 50, 50)]
    [InlineData(50, 70, 70)]
    public void ProcessScore_KeepsTheBetterScore_AndEndsTheStreak(int score, int best, int bestAfter)
    {
        using var game = Playing(6);
        game.Data.BestScore = best;
        game.Data.Score = score;
        game.Data.Perfect = 3;
        game.Core.ProcessScore();
        Assert.Equal(bestAfter, game.Data.BestScore);
        Assert.Equal(1, game.Data.Perfect);
    }

    [Fact]
    public void ABombOnAShipOwingThree_AtLevelFiveWithMultiplierTwo_AddsTwoToTheZone_AndSixtyPoints()
    {
        using var game = Playing(5);
        // Set directly, because real perfect hits would add their own points and zone credit to
        // the sums below.
        game.Data.Perfect = 2;
        game.Core.BombHitShip(3);
        // One less than the three owed, since batting the bomb has already counted one hit; no
        // strike is made here, so the zone shows only the bomb's share.
        Assert.Equal(2f, game.Level.zoneBallsHitted[0]);
        Assert.Equal(60, game.Data.Score);
    }
}
