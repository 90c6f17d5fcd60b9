using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>Owns the flash object; showing an already shown flash starts nothing, so a running flash ends at its own time.</summary>
public class FlashUI : Component
{
    public SceneObject? flash;

    public void Flash() => UiSwitch.Show(flash);
}
