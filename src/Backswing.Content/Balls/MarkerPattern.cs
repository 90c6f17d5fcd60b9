namespace Backswing.Content.Balls;

/// <summary>The shapes that tell the ball markers apart without their colours.</summary>
public enum MarkerPattern
{
    /// <summary>Four spikes pointing out: a ball coming at the boy.</summary>
    Spikes,

    /// <summary>Eight dots round the ring: a ball sent back.</summary>
    Dots,

    /// <summary>Five points standing up: the ball that finishes the level.</summary>
    Crown,
}
