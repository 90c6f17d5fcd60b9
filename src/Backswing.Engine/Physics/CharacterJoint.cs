using System.Numerics;

namespace Backswing.Engine;

/// <summary>A ball-socket joint with angular limits: twist about Axis, swing within a cone (degrees).</summary>
public sealed class CharacterJoint : Joint
{
    /// <summary>The twist axis, local to this object.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    public float LowTwistLimit { get; set; } = -20f;

    public float HighTwistLimit { get; set; } = 70f;

    /// <summary>The half angle of the swing cone.</summary>
    public float SwingLimit { get; set; } = 40f;
}
