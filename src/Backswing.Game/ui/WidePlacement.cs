using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>
/// Moves an overlay element into a column at the right of the screen while the window is wide.
/// A wide window shows the ships right under the top of the screen, where the portrait layout
/// keeps its score; there the score goes beside the level bar, and the ships stay in sight. The
/// column is the room between the level bar and the right edge: the element sits in its middle
/// (never closer to the edge than its own half width), and the window counts as wide only while
/// that room holds the column's width. A squarer window keeps the portrait places.
/// </summary>
public class WidePlacement : Component
{
    /// <summary>The element's place in the column: its height below the top of the screen, in canvas units (negative).</summary>
    public float wideY;

    /// <summary>How wide the element needs the column to be; 0 takes the element's own width.</summary>
    public float wideWidth;

    /// <summary>Half the level bar's width plus a gap: the column starts this far right of the centre.</summary>
    public float clearOfCentre = 524f;

    /// <summary>The least room, in canvas units, that makes a column (a four-digit score, five hearts).</summary>
    public float minimumColumn = 370f;

    public float edgeMargin = 20f;

    static readonly Vector2 TopRight = new(1f, 1f);

    UiRect? rect;
    Vector2 tallAnchor;
    Vector2 tallPosition;

    public override void Awake()
    {
        rect = GetComponent<UiRect>();
        if (rect == null) return;
        tallAnchor = rect.AnchorMin;
        tallPosition = rect.AnchoredPosition;
        Place();
    }

    public override void OnEnable() => Place();

    public override void LateUpdate() => Place();

    /// <summary>A window resized or made full screen while paused lays out its display at once, under the pause panel.</summary>
    public override bool RunsWhileWorldPaused => true;

    /// <summary>The room right of the level bar, in canvas units.</summary>
    public float ColumnRoom => rect?.Canvas is { } canvas ? canvas.UnitRect.Width * 0.5f - clearOfCentre : 0f;

    public bool IsWide => ColumnRoom >= minimumColumn;

    public void Place()
    {
        if (rect == null) return;
        var room = ColumnRoom;
        if (room < minimumColumn)
        {
            rect.AnchorMin = rect.AnchorMax = tallAnchor;
            rect.AnchoredPosition = tallPosition;
            return;
        }
        var width = wideWidth > 0f ? wideWidth : rect.SizeDelta.X;
        var x = -MathF.Max(room * 0.5f, width * 0.5f + edgeMargin);
        rect.AnchorMin = rect.AnchorMax = TopRight;
        rect.AnchoredPosition = new Vector2(x, wideY);
    }
}
