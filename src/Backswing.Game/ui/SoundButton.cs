using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.UI;

/// <summary>Keeps the sound toggle's picture and colour in step with the saved sound setting.</summary>
public class SoundButton : Component
{
    public UiImage? soundImage;
    public Color soundOnColor = Color.White;
    public Color soundOffColor = Color.Gray;
    public Sprite? soundOn;
    public Sprite? soundOff;
    public GameData? gameData;

    public override void OnEnable()
    {
        gameData = FindObjectOfType<GameData>();
        UpdateButton();
    }

    public void UpdateButton()
    {
        if (gameData is not { Sound: false }) SoundOn();
        else SoundOff();
    }

    public void SoundOn() => Paint(soundOn, soundOnColor);

    public void SoundOff() => Paint(soundOff, soundOffColor);

    void Paint(Sprite? sprite, Color color)
    {
        if (soundImage == null) return;
        soundImage.Sprite = sprite;
        soundImage.Color = color;
    }
}
