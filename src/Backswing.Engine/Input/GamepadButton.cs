namespace Backswing.Engine;

/// <summary>The gamepad buttons the game can read, by their place on an Xbox-style pad (A is the bottom face button).</summary>
public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    Start,
    Back,
    DpadLeft,
    DpadRight,
    DpadUp,
    DpadDown,
    LeftShoulder,
    RightShoulder,
}
