using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.Ballplay;

/// <summary>
/// Keeps a pick-up's figure floating and turning over the zone, so the eye finds it among the
/// island's still props. It moves only the figure: the trigger beneath stays where it was placed.
/// </summary>
public class PowerUpHover : Component
{
    /// <summary>Degrees a second about the world's up axis.</summary>
    public float turnSpeed = 90f;

    /// <summary>How far the figure rises and sinks about its place, and how long one rise and sink takes.</summary>
    public float bobHeight = 0.25f;
    public float bobPeriod = 1.6f;

    Vector3 restPosition;
    float t;

    public override void Awake() => restPosition = Transform.LocalPosition;

    public override void Update()
    {
        var dt = Scene.Time.DeltaTime;
        t += dt;
        Transform.Rotate(Vector3.UnitY, turnSpeed * dt, Space.World);
        var phase = bobPeriod > 0f ? t / bobPeriod * MathF.Tau : 0f;
        Transform.LocalPosition = restPosition + Vector3.UnitY * (bobHeight * MathF.Sin(phase));
    }
}
