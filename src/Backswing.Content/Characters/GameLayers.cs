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

    /// <summary>The zones' ground: only the boy and his bat meet it, when he falls at death; balls fly over and past it.</summary>
    public const int Ground = 15;

    /// <summary>The power-up pick-ups: only the boy and his clones reach them; balls, bats and the ground pass through.</summary>
    public const int PowerUp = 16;

    /// <summary>A ball sent at a boy who stands still: it passes his bat until he steers, and meets all else an incoming ball meets.</summary>
    public const int PastStillBat = Game.Ballplay.Ball.PastStillBatLayer;

    /// <summary>Sets the scene's layer matrix.</summary>
    public static void Configure(PhysicsWorld physics)
    {
        for (var layer = 0; layer < 32; layer++) physics.SetLayerCollision(Ground, layer, layer is Boy or Bat);
        for (var layer = 0; layer < 32; layer++) physics.SetLayerCollision(PowerUp, layer, layer == Boy);
        physics.SetLayerCollision(Boy, Bat, false);
        physics.SetLayerCollision(ReturningBall, Boy, false);
        physics.SetLayerCollision(ReturningBall, Bat, false);
        physics.SetLayerCollision(ReturningBall, ReturningBall, false);
        physics.SetLayerCollision(PastStillBat, Bat, false);
    }
}
