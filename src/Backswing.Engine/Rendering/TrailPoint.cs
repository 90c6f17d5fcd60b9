using System.Numerics;

namespace Backswing.Engine;

/// <summary>One point of a trail: where the object was, and when (scaled scene seconds).</summary>
public readonly record struct TrailPoint(Vector3 Position, float Time);
