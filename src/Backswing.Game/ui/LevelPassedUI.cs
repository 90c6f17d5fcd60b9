using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>The level-passed panel with its next-level button and the fireworks, which always restart from their beginning.</summary>
public class LevelPassedUI : Component
{
    public SceneObject levelPassedTab = null!;
    public ParticleEffect? fireWorks;

    /// <summary>The tabs it switches must be set on the template; a missing one would leave its screen never showing.</summary>
    public override void Awake()
    {
        RequireSet(levelPassedTab, nameof(levelPassedTab));
    }

    public bool IsActive => UiSwitch.IsShown(levelPassedTab);

    public void ActivateTab()
    {
        fireWorks?.Stop();
        UiSwitch.Show(levelPassedTab);
        fireWorks?.Play();
    }

    public void DeactivateTab()
    {
        fireWorks?.Stop();
        UiSwitch.Hide(levelPassedTab);
    }
}
