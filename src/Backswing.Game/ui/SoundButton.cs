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
    public GameData gameData = null!;

    /// <summary>The toggle's backing, greyed with the sound off so both toggles read alike; optional.</summary>
    public UiImage? soundBacking;
    public Color backingOnColor = Color.White;
    public Color backingOffColor = Color.Gray;

    public override void Awake() => gameData = Require<GameData>();

    public override void OnEnable() => UpdateButton();

    /// <summary>A hidden toggle waits: it is painted afresh each time it is shown.</summary>
    public void UpdateButton()
    {
        if (!IsActiveAndEnabled) return;
        if (gameData.Sound) SoundOn();
        else SoundOff();
    }

    public void SoundOn() => Paint(soundOn, soundOnColor, backingOnColor);

    public void SoundOff() => Paint(soundOff, soundOffColor, backingOffColor);

    void Paint(Sprite? sprite, Color color, Color backing)
    {
        if (soundBacking != null) soundBacking.Color = backing;
        if (soundImage == null) return;
        soundImage.Sprite = sprite;
        soundImage.Color = color;
    }
}
