using Backswing.Game.Ballplay;

namespace Backswing.Content.Balls;

/// <summary>The physics layers of the balls: one while flying at the boy, another on the way back to the ships.</summary>
public static class BallLayers
{
    /// <summary>A ball or bomb flying at the boy.</summary>
    public const int Incoming = 8;

    /// <summary>A ball struck back (or bounced off the boy on the onboarding course).</summary>
    public const int Returning = Ball.ReturningBallLayer;
}
