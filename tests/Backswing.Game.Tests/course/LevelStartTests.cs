/*
 * Covers how a game begins from a given saved record, and what happens to its counters at the top
 * of the int range. Each test builds a CourseScene, runs at least one frame so that the controller
 * loads the course, then presses PLAY where the level waits for it. The training course needs no
 * press.
 */
using Backswing.Game.Services;

namespace Backswing.Game.Tests.Course;

public sealed class LevelStartTests
{
    [Fact]
    public void FirstLaunch_LoadsTheOnBoardingCourse_AndPlaysAtOnce()
    {
        using var game = new CourseScene();
        game.Host.RunFrame();
        Assert.True(game.Data.isOnBoardingLevel);
        Assert.Equal("Course Onboarding", game.Level.SceneObject.Name);
        Assert.True(game.Data.BoyIsPlaying);
        Assert.True(game.Data.boyIsAlive);
        Assert.Equal(1, game.Data.Session);
        Assert.Contains(game.Events, e => e is { Service: DesignAnalytics.ServiceName, Event: "onboarding_started" });
    }

    [Fact]
    public void ANormalLevel_WaitsOnTheMainScreen_UntilThePlayButton()
    {
        using var game = new CourseScene(level: 6, onBoardingPassed: true);
        game.Host.RunSeconds(5f);
        Assert.False(game.Data.isOnBoardingLevel);
        Assert.False(game.Data.BoyIsPlaying);
        // Session counts plays, not launches: five seconds on the main screen leave it at 0, and
        // the press makes it 1.
        Assert.Equal(0, game.Data.Session);
        game.Input.PlayButtonPressed();
        Assert.True(game.Data.BoyIsPlaying);
        Assert.Equal(1, game.Data.Session);
        Assert.DoesNotContain(game.Events, e => e.Service == ProgressAnalytics.ServiceName);
    }

    [Fact]
    public void ARecordAtTheLargestRunCount_StaysThere_InsteadOfTurningNegative()
    {
        // One more run added to int.MaxValue would wrap to -2147483648, so the count has to stop
        // there.
        using var game = new CourseScene(level: 6, onBoardingPassed: true, configure: data => data.userData.session = int.MaxValue);
        game.Host.RunFrame();
        game.Input.PlayButtonPressed();
        Assert.True(game.Data.BoyIsPlaying);
        Assert.Equal(int.MaxValue, game.Data.Session);
    }

    [Fact]
    public void PassingTheLargestLevel_StaysThere_AndTheScoreStopsAtTheLargest_InsteadOfTurningNegative()
    {
        using var game = new CourseScene(level: int.MaxValue, onBoardingPassed: true);
        game.Host.RunFrame();
        game.Input.PlayButtonPressed();
        game.Data.Perfect = 3;
        game.Core.BallHit(System.Numerics.Vector3.Zero);
        game.Core.BombHitShip(4);
        Assert.Equal(int.MaxValue, game.Data.Score);
        game.Core.ProcessScore();
        game.Core.NextLevelButton();
        Assert.Equal(int.MaxValue, game.Data.Level);
        // The file is read only after ProcessScore and NextLevelButton, because the check is on
        // what reached the disk, not on values in memory.
        var saved = File.ReadAllText(Game.Core.SettingsUtils.FilePath(game.Scene.DataFolder!, Game.Core.UserData.USER_DATA_KEY));
        Assert.Contains("\"level\":2147483647", saved, StringComparison.Ordinal);
        Assert.Contains("\"bestScore\":2147483647", saved, StringComparison.Ordinal);
    }
}
