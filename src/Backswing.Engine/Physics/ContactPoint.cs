using System.Numerics;

namespace Backswing.Engine;

/// <summary>Where two colliders touched, and the normal pointing from the other collider toward this one.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);
