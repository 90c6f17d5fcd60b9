using System.Numerics;

namespace Backswing.Game.Player;

/// <summary>
/// A ball as a bot plans for it: where it was seen and how fast it flew, the seconds until it
/// reaches the boy, and the point along the bat it should meet.
/// </summary>
public readonly record struct BallCourse(Vector3 Position, Vector3 Velocity, float Arrival, float Reach);
