using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// One frame of flight an effect owes its particles: the speed gravity added and the time flown.
/// A carried effect notes the pull in the world and its object's turn that frame; the pull is
/// turned into the object's frame only when the flight is flown, so particles that die unseen
/// never pay for it.
/// </summary>
internal struct ParticleStep
{
    public Vector3 Pull;
    public float Time;
    public Quaternion Turn;
    public bool Turned;
}
