using Backswing.Engine;

namespace Backswing.Game.Cameras;

// The debug console's direct settings. The console sets DEBUG_freezeCameraRotation first, so the
// blends leave its rotation alone.
public sealed partial class GameCamera
{
    public void DEBUG_SetFov(float fov)
    {
        if (camera != null) camera.FieldOfView = fov;
    }

    public void DEBUG_SetRotation(float x, float y, float z) => transform.EulerAngles = new(x, y, z);

    public void DEBUG_SetRotation_x(float x) => transform.EulerAngles = transform.EulerAngles with { X = x };

    public void DEBUG_SetRotation_y(float y) => transform.EulerAngles = transform.EulerAngles with { Y = y };

    public void DEBUG_SetRotation_z(float z) => transform.EulerAngles = transform.EulerAngles with { Z = z };
}
