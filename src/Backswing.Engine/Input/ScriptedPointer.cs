using System.Numerics;

namespace Backswing.Engine;

/// <summary>A pointer that tests and the bot press, move and release by hand.</summary>
public sealed class ScriptedPointer : IPointerSource
{
    bool held;
    Vector2 position;

    public void Press(Vector2 at)
    {
        position = at;
        held = true;
    }

    public void MoveTo(Vector2 at) => position = at;

    public void Release() => held = false;

    public bool IsHeld => held;

    public Vector2 Position => position;

    public (bool Held, Vector2 Position) Read() => (held, position);
}
