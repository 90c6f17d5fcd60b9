/*
 * Shows and hides the start panel through UiSwitch when GameUI asks, keeping no flag of its own:
 * IsActive reads the state of the tab object itself.
 */
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.UI;

/// <summary>The main (start) screen with its play button.</summary>
public class MainUI : Component
{
    public SceneObject mainTab = null!;
    public GameData gameData = null!;

    public override void Awake()
    {
        gameData = Require<GameData>();
        RequireSet(mainTab, nameof(mainTab));
    }

    public bool IsActive => UiSwitch.IsShown(mainTab);

    public void ActivateTab() => UiSwitch.Show(mainTab);

    public void DeactivateTab() => UiSwitch.Hide(mainTab);
}
