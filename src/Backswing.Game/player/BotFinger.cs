using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Player;

/// <summary>
/// The finger the bots behind --autoplay play with, moved as a player moves one: pressed in the
/// middle of the screen when the boy can be steered, dragged from there, and lifted when he cannot
/// be steered or the finger would leave the screen. The headless host already reads a scripted
/// pointer; in a window the bot brings its own.
/// </summary>
public sealed class BotFinger
{
    const float EdgeMargin = 0.03f;

    readonly Scene scene;
    bool pressPending;

    public BotFinger(Scene scene)
    {
        this.scene = scene;
        Pointer = scene.Pointer.Source as ScriptedPointer ?? new ScriptedPointer();
        scene.Pointer.Source = Pointer;
    }

    /// <summary>The finger the bot moves; the scene reads the pointer from it.</summary>
    public ScriptedPointer Pointer { get; }

    /// <summary>
    /// True when the finger holds the control of a living boy and may be dragged this frame. With
    /// no boy to steer it is lifted; a finger that does not hold the control is pressed afresh.
    /// </summary>
    public bool ReadyToSteer(GameData data, GameInput input, [NotNullWhen(true)] out Boy? boy)
    {
        boy = data.Boy;
        if (boy == null || !boy.SceneObject.Exists || !input.canControl || !data.boyIsAlive)
        {
            if (Pointer.IsHeld) Pointer.Release();
            return false;
        }
        if (Pointer.IsHeld && input.controling) return true;
        Press();
        return false;
    }

    /// <summary>
    /// Drags the finger to this point across the screen (0 left, 1 right). One that would leave the
    /// screen, or that GameInput has given no anchor yet, is lifted, to be pressed again in the middle.
    /// </summary>
    public void DragTo(float viewportX, GameInput input)
    {
        if (viewportX < EdgeMargin || viewportX > 1f - EdgeMargin || input.fingerStartPosition.X < 0f)
        {
            Pointer.Release();
            return;
        }
        Pointer.MoveTo(ScreenAt(viewportX));
    }

    /// <summary>A fresh press in the middle of the screen; a held finger that lost the control is lifted first.</summary>
    void Press()
    {
        if (Pointer.IsHeld && !pressPending)
        {
            Pointer.Release();
            pressPending = true;
            return;
        }
        pressPending = false;
        Pointer.Press(ScreenAt(0.5f));
    }

    Vector2 ScreenAt(float viewportX)
    {
        var camera = Camera.Main(scene);
        if (camera != null) return camera.ViewportToScreenPoint(new Vector3(viewportX, 0.4f, 0f));
        var size = scene.ScreenSize;
        return new Vector2(viewportX * size.X, size.Y * 0.6f);
    }
}
