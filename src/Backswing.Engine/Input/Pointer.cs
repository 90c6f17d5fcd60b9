using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// The pointer as the game sees it during one frame: sampled once per frame, after the physics
/// steps and before Update, so every component reads the same state.
/// </summary>
public sealed class Pointer
{
    bool wasHeld;

    public IPointerSource? Source { get; set; }

    /// <summary>Pressed during this frame.</summary>
    public bool Down { get; private set; }

    public bool Held { get; private set; }

    /// <summary>Released during this frame.</summary>
    public bool Up { get; private set; }

    /// <summary>Window pixels from the top left.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Scroll-wheel notches turned this frame; positive away from the user. Always 0 for a touch.</summary>
    public float Wheel { get; private set; }

    /// <summary>Set by the overlay when this frame's press landed on a button, so steering can ignore it.</summary>
    public bool OverUi { get; set; }

    internal void Sample()
    {
        var (held, position) = Source?.Read() ?? (false, Position);
        Down = held && !wasHeld;
        Up = !held && wasHeld;
        Held = held;
        Position = position;
        Wheel = Source is IScrollWheelSource wheel ? wheel.ReadWheel() : 0f;
        wasHeld = held;
        if (Down) OverUi = false;
    }
}
