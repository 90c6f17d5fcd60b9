using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Ballplay;

/// <summary>
/// The shape cue of a ball's marker: spikes on the ring of a ball coming at the boy, dots on a
/// struck one, a crown on the last ball. Shown while the shape markers are chosen, for players
/// who cannot tell the rings' red, green and gold apart.
/// </summary>
public sealed class MarkerShape : Component
{
    public SceneObject? pattern;

    public override void OnEnable() => Follow();

    public override void LateUpdate() => Follow();

    void Follow()
    {
        var wanted = ComfortSettings.ShapeMarkers(Scene);
        if (pattern != null && pattern.ActiveSelf != wanted) pattern.SetActive(wanted);
    }
}
