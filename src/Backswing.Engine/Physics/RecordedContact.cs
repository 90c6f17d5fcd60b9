using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// A new contact read inside the step (arbiters are recycled): the normal points from A toward B.
/// Its points lie in the recorder's point list, from FirstPoint on.
/// </summary>
internal readonly record struct RecordedContact(
    Collider A,
    Collider B,
    int FirstPoint,
    int PointCount,
    Vector3 VelocityA,
    Vector3 VelocityB);
