using System.Numerics;
using Raylib_cs;

namespace Backswing.Engine;

/// <summary>
/// The window's pointer: the first touch where there is one, otherwise the left mouse button. A
/// quick click (pressed and let go between two frames, as a fast finger or a desktop tool
/// clicks) leaves the button's state up at both frames; where the desktop reports each press
/// (X11PressWatch) such a click over the window reads as held for one frame and released at the
/// next, as the key source keeps a key tapped between frames.
/// </summary>
public sealed class RaylibPointerSource : IPointerSource, IScrollWheelSource, IDisposable
{
    readonly X11PressWatch? presses;
    bool clickPending;
    bool heldLastFrame;

    public RaylibPointerSource()
    {
    }

    internal RaylibPointerSource(X11PressWatch? presses) => this.presses = presses;

    public (bool Held, Vector2 Position) Read()
    {
        var pressed = presses?.TakePresses() ?? 0;
        if (Raylib.GetTouchPointCount() > 0) return Remember(true, Raylib.GetTouchPosition(0));
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        var position = Raylib.GetMousePosition();
        // A press already let go that the button's state never showed: held now, released at the next frame.
        clickPending = !held && !heldLastFrame && !clickPending && pressed > 0 && OverTheWindow(position);
        return Remember(held || clickPending, position);
    }

    public float ReadWheel() => Raylib.GetMouseWheelMove();

    public void Dispose() => presses?.Dispose();

    (bool, Vector2) Remember(bool held, Vector2 position)
    {
        heldLastFrame = held;
        return (held, position);
    }

    static bool OverTheWindow(Vector2 at) => at.X >= 0 && at.Y >= 0 && at.X < Raylib.GetScreenWidth() && at.Y < Raylib.GetScreenHeight();
}
