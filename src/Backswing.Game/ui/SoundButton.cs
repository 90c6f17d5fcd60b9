using Backswing.Engine;

namespace Backswing.Game.UI;

/// <summary>Keeps the sound toggle's picture and colour in step with the saved sound setting.</summary>
public class SoundButton : SettingToggle
{
    public UiImage? soundImage;
    public Color soundOnColor = Color.White;
    public Color soundOffColor = Color.Gray;
    public Sprite? soundOn;
    public Sprite? soundOff;

    /// <summary>The toggle's backing, greyed with the sound off so both toggles read alike; optional.</summary>
    public UiImage? soundBacking;
    public Color backingOnColor = Color.White;
    public Color backingOffColor = Color.Gray;

    public override bool IsOn => gameData.Sound;

    public void SoundOn() => Paint(soundOn, soundOnColor, backingOnColor);

    public void SoundOff() => Paint(soundOff, soundOffColor, backingOffColor);

    protected override void Paint(bool on)
    {
        if (on) SoundOn();
        else SoundOff();
    }

    void Paint(Sprite? sprite, Color color, Color backing)
    {
        if (soundBacking != null) soundBacking.Color = backing;
        if (soundImage == null) return;
        soundImage.Sprite = sprite;
        soundImage.Color = color;
    }
}
