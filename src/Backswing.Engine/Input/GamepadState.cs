namespace Backswing.Engine;

/// <summary>
/// One reading of the first gamepad: whether one is there, the left stick (x right, y down, each
/// -1 to 1) and the buttons held, one bit per GamepadButton.
/// </summary>
public readonly record struct GamepadState(bool Connected, float StickX, float StickY, int HeldButtons)
{
    public static readonly GamepadState None = new(false, 0f, 0f, 0);

    public bool IsHeld(GamepadButton button) => (HeldButtons & Bit(button)) != 0;

    public static int Bit(GamepadButton button) => 1 << (int)button;
}
