/*
 * Covers the debug console's actions on a running course: starting progress over, rebuilding the
 * level and setting the camera. The resets are called in the middle of play and checked one frame
 * later, when the old course has to be gone and a new one in its place.
 */
using Backswing.Game.Tests.Course;

namespace Backswing.Game.Tests.Core;

public sealed class GameCoreDebugTests
{
    [Fact]
    public void ResetData_StartsTheSavedProgressOver_WithTheOnBoardingCourse()
    {
        using var game = new CourseScene(12, onBoardingPassed: true);
        game.StartAndWaitForShips();
        game.Input.PlayButtonPressed();
        // These values differ from a fresh start, so the checks below can only pass if the reset
        // put them back.
        game.Data.BestScore = 300;
        game.Data.Score = 40;
        game.Data.DEBUG_freezeEnvIndex = true;
        game.Core.DEBUG_ResetData();
        game.Host.RunFrame();
        Assert.Equal((1, false, 0, 0), (game.Data.Level, game.Data.OnBoardingPassed, game.Data.BestScore, game.Data.Score));
        Assert.False(game.Data.DEBUG_freezeEnvIndex);
        Assert.True(game.Data.isOnBoardingLevel);
        Assert.Equal("Course Onboarding", game.Level.SceneObject.Name);
        Assert.Single(game.Scene.FindObjectsOfType<Game.Course.Level>());
    }

    [Fact]
    public void ResetLevel_RebuildsTheSameLevel_AndWaitsOnTheMainScreen()
    {
        using var game = new CourseScene(12, onBoardingPassed: true);
        game.StartAndWaitForShips();
        game.Input.PlayButtonPressed();
        // Held so that a real rebuild can be told from the same course being kept: this one must
        // stop existing.
        var old = game.Level;
        game.Core.DEBUG_ResetLevel();
        game.Host.RunFrame();
        Assert.False(old.SceneObject.Exists);
        Assert.NotSame(old, game.Level);
        Assert.Equal(12, game.Data.Level);
        Assert.False(game.Data.TargetsReadyToShot);
    }

    [Fact]
    public void ACameraRotationFromTheConsole_FreezesTheCameraRotation()
    {
        using var game = new CourseScene(6, onBoardingPassed: true);
        game.Host.RunFrame();
        // Setting the angle is enough to raise the freeze flag; the test never sets it itself.
        game.Core.DEBUG_SetCameraRotation_y(15f);
        Assert.True(game.Data.DEBUG_freezeCameraRotation);
    }
}
