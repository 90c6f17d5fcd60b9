using Jitter2.Collision.Shapes;

namespace Backswing.Bench.Yardsticks;

/// <summary>One shape of a censused body, with what the game's broad phase asks of it: its layer and whether it is a trigger.</summary>
internal sealed record CensusShape(RigidBodyShape Shape, int Layer, bool Trigger);
