using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>
/// Moves an overlay group from the middle into the left half of a wide window. A window squatter
/// than the portrait one shows the boy lower on the screen, where the portrait layout keeps its
/// steering hint; there the hint goes beside him (centred in the left half, never closer to the
/// edge than half its width) and he stays in sight. A window too narrow for that keeps the middle.
/// </summary>
public class WideSideShift : Component
{
    /// <summary>The width of the group's widest line, in canvas units.</summary>
    public float contentWidth = 760f;

    public float edgeMargin = 20f;

    UiRect? rect;
    float tallX;

    public override void Awake()
    {
        rect = GetComponent<UiRect>();
        if (rect == null) return;
        tallX = rect.AnchoredPosition.X;
        Place();
    }

    public override void OnEnable() => Place();

    public override void LateUpdate() => Place();

    public override bool RunsWhileWorldPaused => true;

    /// <summary>Where the group's middle goes, from the left edge, or null to stay in the middle.</summary>
    public float? SideCentre
    {
        get
        {
            if (rect?.Canvas is not { } canvas) return null;
            var size = canvas.UnitRect.Size;
            // Only a canvas shorter than the portrait one puts the boy where the hint stands.
            if (size.Y >= canvas.ReferenceSize.Y - 1f) return null;
            var centre = MathF.Max(contentWidth * 0.5f + edgeMargin, size.X * 0.25f);
            return centre + contentWidth * 0.5f <= size.X * 0.5f - edgeMargin ? centre : null;
        }
    }

    public void Place()
    {
        if (rect == null) return;
        var width = rect.Canvas?.UnitRect.Width ?? 0f;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = SideCentre is { } centre ? tallX + centre - width * 0.5f : tallX };
    }
}
