using System.Numerics;

namespace Backswing.Engine;

/// <summary>One live particle of an effect, in world space.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    /// <summary>The age when the effect's particles were last looked at; the effect ages its own row.</summary>
    public float Age;
    public float Lifetime;

    /// <summary>The effect's step number from which this particle's flight is still owed.</summary>
    public int FlownTo;
}
