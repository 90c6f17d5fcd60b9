using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>
/// Moves an overlay element to another place while the window is wide. A wide window shows the
/// ships right under the top of the screen, where the portrait layout keeps its score; there the
/// score goes to a top corner, beside the level bar, and the ships stay in sight. Only a canvas
/// wide enough to hold the corner column clear of the level bar counts as wide (16:10 and wider);
/// a squarer window keeps the portrait places.
/// </summary>
public class WidePlacement : Component
{
    public Vector2 wideAnchor = new(1f, 1f);
    public Vector2 widePosition;

    /// <summary>The canvas width, in canvas units, from which the wide place is taken.</summary>
    public float minimumWidth = 2250f;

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

    /// <summary>Wide when the canvas (the window in canvas units) is at least the minimum width.</summary>
    public bool IsWide => rect?.Canvas is { } canvas && canvas.UnitRect.Width >= minimumWidth;

    public void Place()
    {
        if (rect == null) return;
        var wide = IsWide;
        rect.AnchorMin = rect.AnchorMax = wide ? wideAnchor : tallAnchor;
        rect.AnchoredPosition = wide ? widePosition : tallPosition;
    }
}
