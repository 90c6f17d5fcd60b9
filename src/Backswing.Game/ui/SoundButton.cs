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

    /// <summary>The word beside the toggle, in the muted colour of OFF, while the sound is on and its device has stopped.</summary>
    public string lostText = "LOST";

    // Whether the word shown says the device stopped, so the card open at that moment says so at once.
    bool shownLost;

    public override bool IsOn => gameData.Sound;

    /// <summary>With the sound on, ON would promise a sound the player no longer hears once the device stopped.</summary>
    bool Lost => IsOn && Scene.Audio.DeviceLost;

    public override void Update()
    {
        if (Lost != shownLost) UpdateButton();
    }

    protected override void ShowState()
    {
        shownLost = Lost;
        if (state == null) return;
        if (shownLost) state.Say(lostText, state.offColor);
        else state.Show(IsOn);
    }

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
