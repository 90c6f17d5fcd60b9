using System.Numerics;
using Backswing.Engine;

namespace Backswing.Demo;

/// <summary>Rocks a floating thing gently on the swell: a slow rise and fall with a little roll.</summary>
internal sealed class DemoBob : Component
{
    Vector3 restPosition;
    Quaternion restRotation;

    public float Height { get; set; } = 0.15f;

    public float RollDegrees { get; set; } = 3f;

    public float Period { get; set; } = 3f;

    public float Phase { get; set; }

    public override void Start()
    {
        restPosition = Transform.LocalPosition;
        restRotation = Transform.LocalRotation;
    }

    public override void Update()
    {
        var angle = 2f * MathF.PI * (Scene.Time.Elapsed / Period + Phase);
        Transform.LocalPosition = restPosition + new Vector3(0, MathF.Sin(angle) * Height, 0);
        Transform.LocalRotation = restRotation * Quat.Euler(0, 0, MathF.Sin(angle * 0.7f) * RollDegrees);
    }
}
