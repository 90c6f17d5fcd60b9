/*
 * Lets a debug console wipe progress, rebuild the level or turn the camera during a run. Both
 * resets halt the camera's follow and put it back, then call ClearScene before InitScene, because
 * ClearScene destroys the CurrentLevel that InitScene replaces. The rotation setters first raise a
 * freeze flag in GameData, which DEBUG_ResetData lowers again.
 */
namespace Backswing.Game.Core;

// The debug console's operations on the run.
public sealed partial class GameCore
{
    public void DEBUG_ResetData()
    {
        if (gameData is not { } data) return;
        // Level 1 with OnBoardingPassed false makes InitScene load the onboarding course, unless
        // DEBUG_noOnboarding is set.
        data.Level = 1;
        data.OnBoardingPassed = false;
        data.BestScore = 0;
        data.Score = 0;
        data.DEBUG_freezeCameraRotation = false;
        data.DEBUG_freezeBallIndex = false;
        data.DEBUG_freezeBoyIndex = false;
        data.DEBUG_freezeEnvIndex = false;
        data.DEBUG_freezeBallRate = false;
        data.DEBUG_freezeBallSpeed = false;
        gameCamera?.StopMoveAfterBoy();
        gameCamera?.ResetPositionHard();
        data.UpdateCohort();
        ClearScene();
        InitScene();
        gameUI?.ShowMainScreen();
    }

    /// <summary>
    /// Keeps the saved level, score and freeze flags, but ClearScene still folds the run counters
    /// into Statistics and zeroes them.
    /// </summary>
    public void DEBUG_ResetLevel()
    {
        gameCamera?.StopMoveAfterBoy();
        gameCamera?.ResetPositionHard();
        ClearScene();
        InitScene();
        gameUI?.ShowMainScreen();
    }

    public void DEBUG_SetCameraFov(float newFov) => gameCamera?.DEBUG_SetFov(newFov);

    public void DEBUG_SetCameraRotation(float x, float y, float z)
    {
        FreezeCameraRotation();
        gameCamera?.DEBUG_SetRotation(x, y, z);
    }

    public void DEBUG_SetCameraRotation_x(float x)
    {
        FreezeCameraRotation();
        gameCamera?.DEBUG_SetRotation_x(x);
    }

    public void DEBUG_SetCameraRotation_y(float y)
    {
        FreezeCameraRotation();
        gameCamera?.DEBUG_SetRotation_y(y);
    }

    public void DEBUG_SetCameraRotation_z(float z)
    {
        FreezeCameraRotation();
        gameCamera?.DEBUG_SetRotation_z(z);
    }

    void FreezeCameraRotation()
    {
        if (gameData != null) gameData.DEBUG_freezeCameraRotation = true;
    }
}
