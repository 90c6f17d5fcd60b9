using Backswing.Engine;

namespace Backswing.Content.Characters;

/// <summary>
/// The physics layers the scene uses and which of them meet. Everything not named here stays on
/// layer 0 (zones, borders, water, kill volume, balls in flight, targets).
/// </summary>
public static class GameLayers
{
    public const int Default = 0;

    /// <summary>The boy's body and his border sensor.</summary>
    public const int Boy = 8;

    /// <summary>The bat, its sweet spots and its death collider.</summary>
    public const int Bat = 9;

    /// <summary>A ball the bat has sent back: it must not meet the boy or his bat again, nor the other returning balls.</summary>
    public const int ReturningBall = 14;

    /// <summary>Sets the scene's layer matrix.</summary>
    public static void Configure(PhysicsWorld physics)
    {
        physics.SetLayerCollision(Boy, Bat, false);
        physics.SetLayerCollision(ReturningBall, Boy, false);
        physics.SetLayerCollision(ReturningBall, Bat, false);
        physics.SetLayerCollision(ReturningBall, ReturningBall, false);
    }
}
