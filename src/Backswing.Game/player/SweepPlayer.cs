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

    /// <summary>Thresholds ahead of the anchor: past the 1.5 it trails by, so the finger moves on with every step.</summary>
    const float FingerLead = 1.6f;

    BotFinger finger = null!;
    GameData gameData = null!;
    GameInput gameInput = null!;
    int direction = 1;

    public ScriptedPointer Finger => finger.Pointer;

    public override void Awake()
    {
        finger = new BotFinger(Scene);
        gameData = Require<GameData>();
        gameInput = Require<GameInput>();
    }

    public override void Update()
    {
        if (!finger.ReadyToSteer(gameData, gameInput, out var boy)) return;
        direction = Direction(boy);
        Drag(gameInput);
    }

    /// <summary>Turns back at the end of the sweep, or where a border stops him.</summary>
    int Direction(Boy boy)
    {
        var x = boy.Transform.Position.X;
        if (direction > 0 && (x >= sweepHalfWidth || !boy.canMoveRight)) return -1;
        if (direction < 0 && (x <= -sweepHalfWidth || !boy.canMoveLeft)) return 1;
        return direction;
    }

    /// <summary>
    /// The finger just past the distance GameInput's anchor trails behind it, so it travels the way
    /// the boy walks, as a dragging finger does; at the screen's edge it is lifted and pressed again
    /// in the middle.
    /// </summary>
    void Drag(GameInput input)
    {
        var threshold = gameData.InpurMinFingerDistanceToMove;
        var anchor = input.fingerStartPosition.X;
        finger.DragTo(anchor + direction * threshold * FingerLead, input);
    }
}
