namespace Backswing.Engine;

/// <summary>Where the gamepad comes from: the window's first pad, or a script (tests, bots, replays).</summary>
public interface IGamepadSource
{
    GamepadState Read();
}
