using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// The scene's rigid-body world. Each fixed step: bodies follow transforms moved by scripts, the
/// world steps, dynamic bodies write their poses back, then contact and trigger callbacks go out.
/// </summary>
public sealed class PhysicsWorld
{
    readonly bool[,] layerCollides = new bool[32, 32];

    internal PhysicsWorld(Scene scene)
    {
        Scene = scene;
        for (var a = 0; a < 32; a++)
            for (var b = 0; b < 32; b++)
                layerCollides[a, b] = true;
    }

    public Scene Scene { get; }

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Whether colliders on the two layers touch (the matrix is symmetric).</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        layerCollides[layerA, layerB] = collide;
        layerCollides[layerB, layerA] = collide;
    }

    public bool GetLayerCollision(int layerA, int layerB) => layerCollides[layerA, layerB];

    /// <summary>One fixed step of the given length.</summary>
    internal void Simulate(float dt)
    {
    }
}
