namespace Backswing.Engine;

/// <summary>One contact as a collision handler sees it, after the solver has run.</summary>
public sealed class Collision
{
    public required Collider Collider { get; init; }

    public SceneObject SceneObject => Collider.SceneObject;
}
