using Backswing.Engine;

namespace Backswing.Game.Cameras;

/// <summary>Frames and follows the play; the camera subsystem fills in every view and shake below.</summary>
public class GameCamera : Component
{
    // The camera subsystem fills in each of these.
    public void ResetPositionSmooth() { }
    public void MainRotation() { }
    public void BridgeRotation() { }
    public void DeathRotation() { }
    public void RessurrectRotation() { }
    public void ResetPositionHard() { }
    public void StartMoveAfterBoy() { }
    public void StopMoveAfterBoy() { }
    public void LastHitCam(Transform ball, Transform lastShip) { }
    public void PlayerHit() { }
    public void MissHit() { }
    public void DEBUG_SetFov(float fov) { }
    public void DEBUG_SetRotation(float x, float y, float z) { }
    public void DEBUG_SetRotation_x(float x) { }
    public void DEBUG_SetRotation_y(float y) { }
    public void DEBUG_SetRotation_z(float z) { }
}
