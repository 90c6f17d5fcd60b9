using System.Numerics;
using Backswing.Engine;

namespace Backswing.Demo;

/// <summary>Flies its object round a circle, facing the way it goes (the gull over the island).</summary>
internal sealed class DemoOrbit : Component
{
    public Vector3 Centre { get; set; }

    public float Radius { get; set; } = 6f;

    /// <summary>Degrees per second; negative flies the other way round.</summary>
    public float Speed { get; set; } = 40f;

    public float DipHeight { get; set; } = 0.8f;

    public override void Update()
    {
        var angle = Scene.Time.Elapsed * Speed * Mathf.Deg2Rad;
        var offset = new Vector3(MathF.Sin(angle), MathF.Sin(angle * 2f) * DipHeight / Radius, MathF.Cos(angle)) * Radius;
        var next = Centre + offset;
        var heading = next - Transform.Position;
        Transform.Position = next;
        if (heading.LengthSquared() > 1e-8f) Transform.Rotation = Quat.LookRotation(heading);
    }
}
