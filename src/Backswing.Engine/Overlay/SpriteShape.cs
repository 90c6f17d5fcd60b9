namespace Backswing.Engine;

/// <summary>The procedural shapes the overlay painter knows how to draw; icons are drawn in the rectangle's square centre.</summary>
public enum SpriteShape
{
    Rectangle,
    RoundedRectangle,
    Circle,
    Ring,
    Triangle,
    Star,
    Heart,
    Check,
    Cross,
    Gear,
    Speaker,
    SpeakerMuted,
    Vibration,
    Play,
    Lock,
    /// <summary>The vibration pictogram struck through with the same small cross as the muted speaker.</summary>
    VibrationMuted,

    /// <summary>Two rolling lines of waves: the sea.</summary>
    Waves,
}
