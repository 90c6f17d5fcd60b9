using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Ballplay;

/// <summary>
/// The shape cue of a ball's marker: spikes on the ring of a ball coming at the boy, dots on a
/// struck one, a crown on the last ball. Shown while the shape markers are chosen, for players
/// who cannot tell the rings' red, green and gold apart. The cue's pieces are built the first time
/// it is shown, so the many balls of a game without shape markers never make them.
/// </summary>
public sealed class MarkerShape : Component
{
    /// <summary>Builds the cue under the marker, switched off; the content gives one builder to every marker of a kind.</summary>
    public Func<SceneObject, SceneObject>? buildPattern;

    /// <summary>The cue once it has been built; null while it never was shown.</summary>
    public SceneObject? Pattern { get; private set; }

    bool wanted;
    int askedAt = -1;

    public override void OnEnable() => Follow();

    public override void LateUpdate() => Follow();

    /// <summary>The player's choice, asked again only once the preferences changed.</summary>
    bool Wanted()
    {
        var preferences = Scene.Preferences;
        if (preferences.Version == askedAt) return wanted;
        askedAt = preferences.Version;
        return wanted = ComfortSettings.ShapeMarkers(Scene);
    }

    void Follow()
    {
        var shown = Wanted();
        if (shown && Pattern == null && buildPattern != null) Pattern = buildPattern(SceneObject);
        if (Pattern != null && Pattern.ActiveSelf != shown) Pattern.SetActive(shown);
    }
}
