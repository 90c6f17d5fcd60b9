using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>The game-over panel (restart) and the continue offer (watch a video, or skip); never both at once.</summary>
public class GameOverUI : Component
{
    public SceneObject gameOverTab = null!;
    public SceneObject continueTab = null!;

    /// <summary>The tabs it switches must be set on the template; a missing one would leave its screen never showing.</summary>
    public override void Awake()
    {
        RequireSet(gameOverTab, nameof(gameOverTab));
        RequireSet(continueTab, nameof(continueTab));
    }

    public void ActivateGameOverTab()
    {
        Scene.Log.Info("ActivateGameOverTab");
        UiSwitch.Show(gameOverTab);
        UiSwitch.Hide(continueTab);
    }

    public void ActivateContinueTab()
    {
        Scene.Log.Info("ActivateContinueTab");
        UiSwitch.Hide(gameOverTab);
        UiSwitch.Show(continueTab);
    }

    public void DeactivateTab()
    {
        Scene.Log.Info("DeactivateTab");
        UiSwitch.Hide(continueTab);
        UiSwitch.Hide(gameOverTab);
    }
}
