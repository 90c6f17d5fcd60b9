using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>
/// Moves an overlay element to another place while the window is wider than it is tall. A
/// landscape window shows the ships right under the top of the screen, where the portrait layout
/// keeps its score; there the score goes to a top corner, beside the level bar, and the ships
/// stay in sight.
/// </summary>
public class WidePlacement : Component
{
    public Vector2 wideAnchor = new(1f, 1f);
    public Vector2 widePosition;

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

    /// <summary>Wide when the canvas (the window in canvas units) is wider than tall.</summary>
    public bool IsWide
    {
        get
        {
            var canvas = rect?.Canvas;
            if (canvas == null) return false;
            var size = canvas.UnitRect.Size;
            return size.X > size.Y;
        }
    }

    public void Place()
    {
        if (rect == null) return;
        var wide = IsWide;
        rect.AnchorMin = rect.AnchorMax = wide ? wideAnchor : tallAnchor;
        rect.AnchoredPosition = wide ? widePosition : tallPosition;
    }
}
