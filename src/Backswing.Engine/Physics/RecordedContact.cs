using System.Numerics;

namespace Backswing.Engine;

/// <summary>A new contact read inside the step (arbiters are recycled): the normal points from A toward B.</summary>
internal readonly record struct RecordedContact(
    Collider A,
    Collider B,
    ContactPoint[] Points,
    Vector3 VelocityA,
    Vector3 VelocityB);
