using System.Numerics;

namespace Backswing.Engine;

/// <summary>The camera's place and axes, for geometry that turns to face it.</summary>
internal readonly struct Billboard(Transform camera)
{
    public Vector3 Position { get; } = camera.Position;
    public Vector3 Right { get; } = camera.Right;
    public Vector3 Up { get; } = camera.Up;
    public Vector3 Forward { get; } = camera.Forward;
}
