using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Player;

/// <summary>
/// The bot behind --autoplay sweep: a new player who drags left and right across the zone without
/// looking at the balls. It holds a scripted finger past GameInput's threshold, so the boy walks
/// at his own speed to one side, turns back a little short of the border (or at it) and walks to
/// the other, for as long as he has the control. Whatever it meets, it meets by chance.
/// </summary>
public sealed class SweepPlayer : Component
{
    /// <summary>How far either side of the course's middle the boy walks before turning back.</summary>
    public float sweepHalfWidth = 5.5f;

    const float EdgeMargin = 0.03f;

    /// <summary>Thresholds ahead of the anchor: past the 1.5 it trails by, so the finger moves on with every step.</summary>
    const float FingerLead = 1.6f;

    ScriptedPointer pointer = null!;
    GameData? gameData;
    GameInput? gameInput;
    int direction = 1;
    bool pressPending;

    public ScriptedPointer Finger => pointer;

    public override void Awake()
    {
        // The headless host already reads a scripted pointer; in a window the bot brings its own.
        pointer = Scene.Pointer.Source as ScriptedPointer ?? new ScriptedPointer();
        Scene.Pointer.Source = pointer;
        gameData = FindObjectOfType<GameData>();
        gameInput = FindObjectOfType<GameInput>();
    }

    public override void Update()
    {
        if (gameData?.Boy is not { } boy || !boy.SceneObject.Exists || gameInput is not { canControl: true } input || !gameData.boyIsAlive)
        {
            if (pointer.IsHeld) pointer.Release();
            return;
        }
        if (!pointer.IsHeld || !input.controling)
        {
            Press();
            return;
        }
        direction = Direction(boy);
        Drag(input);
    }

    /// <summary>Turns back at the end of the sweep, or where a border stops him.</summary>
    int Direction(Boy boy)
    {
        var x = boy.Transform.Position.X;
        if (direction > 0 && (x >= sweepHalfWidth || !boy.canMoveRight)) return -1;
        if (direction < 0 && (x <= -sweepHalfWidth || !boy.canMoveLeft)) return 1;
        return direction;
    }

    /// <summary>A fresh press in the middle of the screen; a held finger that lost the control is lifted first.</summary>
    void Press()
    {
        if (pointer.IsHeld && !pressPending)
        {
            pointer.Release();
            pressPending = true;
            return;
        }
        pressPending = false;
        pointer.Press(ScreenAt(0.5f));
    }

    /// <summary>
    /// The finger just past the distance GameInput's anchor trails behind it, so it travels the way
    /// the boy walks, as a dragging finger does; at the screen's edge it is lifted and pressed again
    /// in the middle.
    /// </summary>
    void Drag(GameInput input)
    {
        var threshold = gameData?.InpurMinFingerDistanceToMove ?? 0.1f;
        var anchor = input.fingerStartPosition.X;
        var x = anchor + direction * threshold * FingerLead;
        if (x < EdgeMargin || x > 1f - EdgeMargin || anchor < 0f)
        {
            pointer.Release();
            return;
        }
        pointer.MoveTo(ScreenAt(x));
    }

    Vector2 ScreenAt(float viewportX)
    {
        var camera = Camera.Main(Scene);
        if (camera != null) return camera.ViewportToScreenPoint(new Vector3(viewportX, 0.4f, 0f));
        var size = Scene.ScreenSize;
        return new Vector2(viewportX * size.X, size.Y * 0.6f);
    }
}
