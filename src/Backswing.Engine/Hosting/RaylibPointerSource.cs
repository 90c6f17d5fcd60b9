using System.Numerics;
using Raylib_cs;

namespace Backswing.Engine;

/// <summary>The window's pointer: the first touch where there is one, otherwise the left mouse button.</summary>
public sealed class RaylibPointerSource : IPointerSource, IScrollWheelSource
{
    public (bool Held, Vector2 Position) Read()
    {
        if (Raylib.GetTouchPointCount() > 0) return (true, Raylib.GetTouchPosition(0));
        return (Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMousePosition());
    }

    public float ReadWheel() => Raylib.GetMouseWheelMove();
}
