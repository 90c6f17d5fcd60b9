using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>Shows a world object exactly while this overlay object is shown: the stage behind a character on the unlock screen.</summary>
public class ShownWith : Component
{
    public SceneObject? companion;

    public override void OnEnable() => companion?.SetActive(true);

    public override void OnDisable()
    {
        if (companion is { Exists: true }) companion.SetActive(false);
    }
}
