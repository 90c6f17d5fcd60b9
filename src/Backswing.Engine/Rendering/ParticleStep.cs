using System.Numerics;

namespace Backswing.Engine;

/// <summary>One frame of flight an effect owes its particles: the speed gravity added and the time flown.</summary>
internal struct ParticleStep
{
    public Vector3 Pull;
    public float Time;
}
