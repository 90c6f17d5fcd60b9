namespace Backswing.Engine;

/// <summary>How a force or torque is applied: continuous (scaled by mass and step) or at once.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons, applied over the step (mass matters).</summary>
    Force,

    /// <summary>A continuous acceleration, applied over the step (mass ignored).</summary>
    Acceleration,

    /// <summary>An instant change of momentum (mass matters).</summary>
    Impulse,

    /// <summary>An instant change of velocity (mass ignored).</summary>
    VelocityChange,
}
