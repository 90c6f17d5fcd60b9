using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Debug;

/// <summary>Ties a switch of the console to the flag it stands for, so the switch shows the flag's value whenever the console opens.</summary>
public sealed class DebugSwitch : Component
{
    public Func<GameData, bool>? flag;
    public UiToggle? toggle;

    public void Show(GameData data)
    {
        if (flag != null) (toggle ?? GetComponent<UiToggle>())?.SetIsOnWithoutNotify(flag(data));
    }
}
