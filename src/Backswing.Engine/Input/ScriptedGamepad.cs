namespace Backswing.Engine;

/// <summary>A gamepad that tests and bots plug in, tilt and press by hand.</summary>
public sealed class ScriptedGamepad : IGamepadSource
{
    GamepadState state = GamepadState.None;

    public void Unplug() => state = GamepadState.None;

    /// <summary>Tilts the left stick (x right, y down), each clamped to -1..1; plugs the pad in.</summary>
    public void Tilt(float x, float y = 0f) => state = state with { Connected = true, StickX = Math.Clamp(x, -1f, 1f), StickY = Math.Clamp(y, -1f, 1f) };

    public void Press(GamepadButton button) => state = state with { Connected = true, HeldButtons = state.HeldButtons | GamepadState.Bit(button) };

    public void Release(GamepadButton button) => state = state with { HeldButtons = state.HeldButtons & ~GamepadState.Bit(button) };

    public GamepadState Read() => state;
}
