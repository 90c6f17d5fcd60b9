using Backswing.Content.Characters;

namespace Backswing.Content.Balls;

/// <summary>The physics layers of the balls: the default one while flying at the boy, the returning ball's on the way back.</summary>
public static class BallLayers
{
    /// <summary>A ball or bomb flying at the boy meets everything: the bat, the boy, the borders, the kill volume.</summary>
    public const int Incoming = GameLayers.Default;

    /// <summary>A ball struck back (or bounced off the boy on the onboarding course).</summary>
    public const int Returning = GameLayers.ReturningBall;
}
