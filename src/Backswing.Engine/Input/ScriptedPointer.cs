using System.Numerics;

namespace Backswing.Engine;

/// <summary>A pointer that tests and the bot press, move and release by hand.</summary>
public sealed class ScriptedPointer : IPointerSource, IScrollWheelSource
{
    bool held;
    Vector2 position;
    float wheel;

    public void Press(Vector2 at)
    {
        position = at;
        held = true;
    }

    public void MoveTo(Vector2 at) => position = at;

    public void Release() => held = false;

    /// <summary>Turns the wheel; the next frame reads the notches, once.</summary>
    public void Scroll(float notches) => wheel += notches;

    public float ReadWheel()
    {
        var turned = wheel;
        wheel = 0f;
        return turned;
    }

    public bool IsHeld => held;

    public Vector2 Position => position;

    public (bool Held, Vector2 Position) Read() => (held, position);
}
