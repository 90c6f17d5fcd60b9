using System.Globalization;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.UI;

/// <summary>Names the level on a screen each time the screen is shown: "LEVEL 4", or the training's own name on the onboarding course.</summary>
public class LevelCaption : Component
{
    public UiText? text;
    public string levelWord = "LEVEL";
    public string onBoardingWord = "TRAINING";

    GameData gameData = null!;

    public override void Awake() => gameData = Require<GameData>();

    public override void OnEnable()
    {
        var label = text ?? GetComponent<UiText>();
        if (label == null) return;
        label.Text = gameData.isOnBoardingLevel
            ? onBoardingWord
            : levelWord + " " + gameData.Level.ToString(CultureInfo.InvariantCulture);
    }
}
