/*
 * Polls the pad afresh on each Read, translating Raylib's buttons through one fixed table into a
 * bit mask and adding the left stick's axes; nothing is remembered between calls.
 */
using Raylib_cs;

namespace Backswing.Engine;

/// <summary>The window's first gamepad, read through Raylib's mappings (Xbox layout: A is the bottom face button).</summary>
public sealed class RaylibGamepadSource : IGamepadSource
{
    /// <summary>
    /// Raylib numbers pads from 0; one sitting in another slot is not read.
    /// </summary>
    const int Pad = 0;

    /// <summary>
    /// A button without a row here never reads as held, so a new one needs its pair added.
    /// </summary>
    static readonly (GamepadButton Ours, Raylib_cs.GamepadButton Theirs)[] Buttons =
    [
        (GamepadButton.A, Raylib_cs.GamepadButton.RightFaceDown),
        (GamepadButton.B, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.X, Raylib_cs.GamepadButton.RightFaceLeft),
        (GamepadButton.Y, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.Back, Raylib_cs.GamepadButton.MiddleLeft),
        (GamepadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (GamepadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
        (GamepadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (GamepadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
    ];

    public GamepadState Read()
    {
        if (!Raylib.IsGamepadAvailable(Pad)) return GamepadState.None;
        var held = 0;
        // Bits are OR-ed together, so A and Start held at once give Bit(A) | Bit(Start), whatever
        // the row order.
        foreach (var (ours, theirs) in Buttons)
            if (Raylib.IsGamepadButtonDown(Pad, theirs)) held |= GamepadState.Bit(ours);
        // Axes run from -1 to 1, Y growing downward, and pass on with no dead zone: a resting
        // stick may read slightly off zero.
        var x = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);
        var y = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY);
        return new GamepadState(true, x, y, held);
    }
}
