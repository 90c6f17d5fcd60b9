using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.UI;

/// <summary>
/// The volume's five bars beside the sound toggle, rising left to right: the bars up to the
/// player's step are lit, the rest dim, each time the card is shown and after each press
/// (GameCore.VolumeButton sets the step). With sound off every bar is dim: nothing is heard.
/// </summary>
public class VolumeSteps : Component
{
    public UiImage[] bars = [];
    public Color onColor = Color.White;
    public Color offColor = Color.Gray;
    GameData gameData = null!;

    public override void Awake() => gameData = Require<GameData>();

    public override void OnEnable() => UpdateButton();

    /// <summary>The step lit now (1 to the number of bars).</summary>
    public int Step => MasterVolume.Step(Scene);

    /// <summary>A card not shown yet is painted when it shows.</summary>
    public void UpdateButton()
    {
        if (!IsActiveAndEnabled) return;
        var lit = gameData.Sound ? Step : 0;
        for (var i = 0; i < bars.Length; i++) bars[i].Color = i < lit ? onColor : offColor;
    }
}
