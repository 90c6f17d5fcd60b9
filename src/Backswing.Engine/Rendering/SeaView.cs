using System.Numerics;

namespace Backswing.Engine;

/// <summary>The camera as the sea grid needs it, in the game's world space: where it stands, its axes, its lens and clip range, and the window's height in pixels.</summary>
internal readonly record struct SeaView(Vector3 Position, Vector3 Right, Vector3 Up, Vector3 Forward, float TanX, float TanY, float Near, float Far, float ScreenHeight)
{
    public static SeaView Of(Camera camera, Vector2 screen)
    {
        var t = camera.Transform;
        var tanY = MathF.Tan(camera.ViewFieldOfView * 0.5f * Mathf.Deg2Rad);
        var aspect = screen.Y > 0f ? screen.X / screen.Y : 1f;
        var near = Math.Max(camera.NearClip, 0.01f);
        return new SeaView(t.Position, t.Right, t.Up, t.Forward, tanY * aspect, tanY, near, Math.Max(camera.FarClip, near + 1f), Math.Max(screen.Y, 1f));
    }

    /// <summary>The point of the level plane at this height seen at the given depth and across-screen place (-1 left edge, 1 right edge). The caller makes sure the camera is not looking straight down or up (Up.Y well above 0).</summary>
    public Vector3 OnPlane(float depth, float across, float height)
    {
        var lateral = across * TanX;
        var lift = (height - Position.Y - depth * (Forward.Y + Right.Y * lateral)) / Up.Y;
        var p = Position + Forward * depth + Right * (lateral * depth) + Up * lift;
        return p with { Y = height };
    }
}
