namespace Backswing.Game.Core;

// The debug console's operations on the run.
public sealed partial class GameCore
{
    public void DEBUG_ResetData()
    {
        gameData.Level = 1;
        gameData.OnBoardingPassed = false;
        gameData.BestScore = 0;
        gameData.Score = 0;
        gameData.DEBUG_freezeCameraRotation = false;
        gameData.DEBUG_freezeBallIndex = false;
        gameData.DEBUG_freezeBoyIndex = false;
        gameData.DEBUG_freezeEnvIndex = false;
        gameData.DEBUG_freezeBallRate = false;
        gameData.DEBUG_freezeBallSpeed = false;
        gameCamera.StopMoveAfterBoy();
        gameCamera.ResetPositionHard();
        gameData.UpdateCohort();
        EndRunForReset();
        ClearScene();
        InitScene();
        gameUI.ShowMainScreen();
    }

    public void DEBUG_ResetLevel()
    {
        gameCamera.StopMoveAfterBoy();
        gameCamera.ResetPositionHard();
        EndRunForReset();
        ClearScene();
        InitScene();
        gameUI.ShowMainScreen();
    }

    /// <summary>
    /// The run the console broke into ends with its level: the main screen the reset brings is
    /// the one a start shows, with nothing playing, the boy not steered by a drag or a key, and
    /// the crossing's footsteps silent, so PLAY starts play again. The training course starts
    /// itself again while it is loaded.
    /// </summary>
    void EndRunForReset()
    {
        gameData.BoyIsPlaying = false;
        gameInput.DisconnectController();
        audio.StopPlayFootstep();
    }

    public void DEBUG_SetCameraFov(float newFov) => gameCamera.DEBUG_SetFov(newFov);

    public void DEBUG_SetCameraRotation(float x, float y, float z)
    {
        FreezeCameraRotation();
        gameCamera.DEBUG_SetRotation(x, y, z);
    }

    public void DEBUG_SetCameraRotation_x(float x)
    {
        FreezeCameraRotation();
        gameCamera.DEBUG_SetRotation_x(x);
    }

    public void DEBUG_SetCameraRotation_y(float y)
    {
        FreezeCameraRotation();
        gameCamera.DEBUG_SetRotation_y(y);
    }

    public void DEBUG_SetCameraRotation_z(float z)
    {
        FreezeCameraRotation();
        gameCamera.DEBUG_SetRotation_z(z);
    }

    void FreezeCameraRotation()
    {
        gameData.DEBUG_freezeCameraRotation = true;
    }
}
