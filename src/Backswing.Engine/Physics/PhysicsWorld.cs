namespace Backswing.Engine;

/// <summary>The scene's rigid-body world (the physics work fills this in).</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(Scene scene) => Scene = scene;

    public Scene Scene { get; }

    /// <summary>One fixed step of the given length: bodies follow moved transforms, the world steps, callbacks go out.</summary>
    internal void Simulate(float dt)
    {
    }
}
