using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Backswing.Bench.Yardsticks;

/// <summary>One body of a level as the physics held it: its motion, pose, speed, mass and shapes.</summary>
internal sealed record CensusBody(
    MotionType Motion,
    JVector Position,
    JQuaternion Orientation,
    JVector Velocity,
    JVector AngularVelocity,
    float Mass,
    bool Gravity,
    float Friction,
    float Restitution,
    IReadOnlyList<CensusShape> Shapes);
