using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>
/// Shifts a stretched overlay element (a tab) by an offset while another element is shown and the
/// window is taller than wide. The main screen uses it to lower the best-score pill under its
/// title, out of the band where the ships lie; on the other screens the pill keeps its place
/// under the score.
/// </summary>
public class OffsetWhileShown : Component
{
    public SceneObject? companion;
    public Vector2 offset;

    UiRect? rect;

    public override void Awake()
    {
        rect = GetComponent<UiRect>();
        Place();
    }

    public override void OnEnable() => Place();

    public override void LateUpdate() => Place();

    /// <summary>The offset applies while the companion shows and the window is not wide.</summary>
    public bool IsOffset => companion is { ActiveInHierarchy: true } && !IsWide;

    bool IsWide => rect?.Canvas is { } canvas && canvas.UnitRect.Size.X > canvas.UnitRect.Size.Y;

    void Place()
    {
        if (rect == null) return;
        rect.AnchoredPosition = IsOffset ? offset : Vector2.Zero;
    }
}
