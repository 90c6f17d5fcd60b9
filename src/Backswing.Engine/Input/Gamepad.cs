namespace Backswing.Engine;

/// <summary>
/// The first gamepad as the game sees it during one frame: sampled once a frame right after the
/// pointer, so every component reads the same state. A pad unplugged mid-press releases its
/// buttons in that frame, so nothing stays held.
/// </summary>
public sealed class Gamepad
{
    /// <summary>Stick travel under this counts as the stick at rest (worn sticks never read exactly 0).</summary>
    public const float DeadZone = 0.3f;

    GamepadState now = GamepadState.None;
    GamepadState before = GamepadState.None;

    public IGamepadSource? Source { get; set; }

    public bool Connected => now.Connected;

    /// <summary>The left stick's sideways tilt, -1 (left) to 1 (right), 0 inside the dead zone.</summary>
    public float StickX => MathF.Abs(now.StickX) < DeadZone ? 0f : now.StickX;

    public bool IsDown(GamepadButton button) => now.IsHeld(button);

    public bool WasPressed(GamepadButton button) => now.IsHeld(button) && !before.IsHeld(button);

    public bool WasReleased(GamepadButton button) => !now.IsHeld(button) && before.IsHeld(button);

    /// <summary>-1, 0 or +1: the way the stick or the pad's left and right arrows point this frame.</summary>
    public int Steering
    {
        get
        {
            var pad = (IsDown(GamepadButton.DpadRight) ? 1 : 0) - (IsDown(GamepadButton.DpadLeft) ? 1 : 0);
            if (pad != 0) return pad;
            return StickX > 0f ? 1 : StickX < 0f ? -1 : 0;
        }
    }

    internal void Sample()
    {
        before = now;
        var read = Source?.Read() ?? GamepadState.None;
        now = read.Connected ? read : GamepadState.None;
    }
}
