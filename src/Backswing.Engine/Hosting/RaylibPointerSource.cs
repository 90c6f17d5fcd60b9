using System.Numerics;
using Raylib_cs;

namespace Backswing.Engine;

/// <summary>
/// The window's pointer: the first touch where there is one, otherwise the left mouse button. A
/// quick click (pressed and let go between two frames, as a fast finger or a desktop tool
/// clicks) leaves the button's state up at both frames; where the desktop reports each press
/// (X11PressWatch) such a click over the window reads as held for one frame and released at the
/// next, as the key source keeps a key tapped between frames. The desktop reports presses on
/// every window, so only one made while the pointer is on the game's own window counts: a click
/// on a window over the game (another program, a notice) leaves the game's buttons under it alone.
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
        clickPending = IsQuickClick(pressed, held, heldLastFrame, clickPending, PointerOnTheWindow(position));
        return Remember(held || clickPending, position);
    }

    /// <summary>
    /// A press already let go that the button's state never showed: held now, released at the
    /// next frame. The window keeps the pointer's last place on it while the pointer is on another
    /// window, so a press made there would land on whatever lies at that place.
    /// </summary>
    internal static bool IsQuickClick(int pressesSeen, bool held, bool heldLastFrame, bool clickPending, bool pointerOnTheWindow) =>
        !held && !heldLastFrame && !clickPending && pressesSeen > 0 && pointerOnTheWindow;

    public float ReadWheel() => Raylib.GetMouseWheelMove();

    public void Dispose() => presses?.Dispose();

    (bool, Vector2) Remember(bool held, Vector2 position)
    {
        heldLastFrame = held;
        return (held, position);
    }

    /// <summary>On the window and not on one over it: the window hears the pointer leave it for a window on top.</summary>
    static bool PointerOnTheWindow(Vector2 at) =>
        Raylib.IsCursorOnScreen() && at.X >= 0 && at.Y >= 0 && at.X < Raylib.GetScreenWidth() && at.Y < Raylib.GetScreenHeight();
}
