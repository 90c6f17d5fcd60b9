using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.UI;

namespace Backswing.Content.UI;

/// <summary>
/// The gear button under the level bar and the card that drops from it: a row each for sound
/// (with the volume's five bars beside it), the sea, vibration, the two comfort choices (less
/// flashing and motion, markers told apart by shape) and privacy, a big round button with a
/// pictogram and its name. Each toggle says ON or OFF in words at the row's end, and an off
/// toggle turns grey too. A cross at the card's corner closes it, which the pause panel needs
/// (it hides the gear); so does a press on the dimmed screen round the card, which keeps
/// presses off the screen under it.
/// </summary>
public static class SettingsLayout
{
    public const float GearDiameter = 140f;
    public const float RowButton = 110f;
    const float RowStep = 128f;
    const int Rows = 6;
    const float BarWidth = 30f;
    const float BarStep = 42f;
    static readonly Vector2 GearAt = new(120, -300);
    static readonly Vector2 CardSize = new(820, 180 + (Rows - 1) * RowStep + 110);

    public static readonly Sprite SoundOnSprite = new("sound on", SpriteShape.Speaker);
    public static readonly Sprite SoundOffSprite = new("sound off", SpriteShape.SpeakerMuted);
    public static readonly Sprite VibrationOnSprite = new("vibration on", SpriteShape.Vibration);
    public static readonly Sprite VibrationOffSprite = new("vibration off", SpriteShape.VibrationMuted);

    public static readonly Sprite ReducedMotionSprite = new("less flashing", SpriteShape.Star);
    public static readonly Sprite ShapeMarkersSprite = new("shape markers", SpriteShape.Triangle);
    public static readonly Sprite SeaSprite = new("sea", SpriteShape.Waves);

    public static SettingsUI Build(SceneObject canvas, ScreenButtonHandlers handlers, Action openPrivacy)
    {
        var holder = UiStyle.Holder(canvas, "SettingsUI");
        var main = UiStyle.Tab(holder, "Settings button tab");
        var gear = UiStyle.RoundButton(main, UiNames.SettingsButton, UiStyle.TopLeft, GearAt, GearDiameter, UiPalette.PanelLight, new Sprite("gear", SpriteShape.Gear));
        gear.Button.OnClick = () => handlers.Settings?.Invoke();
        var layer = UiStyle.Tab(holder, "Settings card");
        var dimmed = UiStyle.Backdrop(layer, "Backdrop");
        dimmed.SceneObject.AddComponent<UiButton>(b => b.OnClick = () => handlers.Settings?.Invoke());
        var card = Ui.Element(layer, "Settings panel", UiStyle.TopLeft, new Vector2(50 + CardSize.X * 0.5f, GearAt.Y - GearDiameter * 0.5f - 20 - CardSize.Y * 0.5f), CardSize);
        UiStyle.Panel(card, "Backing", UiStyle.Centre, Vector2.Zero, CardSize, UiPalette.Band, 0.16f);
        UiStyle.Label(card, "Title", UiTexts.Settings, UiStyle.Top, new Vector2(0, -60), new Vector2(500, 70), 56, UiPalette.Gold);
        var close = UiStyle.RoundButton(card, UiNames.SettingsCloseButton, new Vector2(1f, 1f), new Vector2(-72, -72), RowButton, UiPalette.PanelLight, new Sprite("close", SpriteShape.Cross));
        close.Button.OnClick = () => handlers.Settings?.Invoke();
        var sound = Row(card, 0, UiNames.SoundButton, "SOUND", SoundOnSprite, UiPalette.Sky);
        sound.Button.OnClick = () => handlers.Sound?.Invoke();
        var soundButton = sound.Button.SceneObject.AddComponent<SoundButton>(s =>
        {
            s.soundImage = sound.Icon;
            s.soundOn = SoundOnSprite;
            s.soundOff = SoundOffSprite;
            s.soundOnColor = Color.White;
            s.soundOffColor = Color.White;
            s.soundBacking = sound.Disc;
            s.backingOnColor = UiPalette.Sky;
            s.backingOffColor = UiPalette.Muted;
            s.state = State(sound.Button.SceneObject);
            s.lostText = UiTexts.SoundLost;
        });
        var volume = VolumeBars(card, handlers);
        var sea = Comfort(card, 1, UiNames.SeaButton, UiTexts.Sea, ComfortSetting.Sea, SeaSprite, handlers);
        var vibration = Row(card, 2, UiNames.VibrationButton, "VIBRATION", VibrationOnSprite, UiPalette.Sky);
        vibration.Button.OnClick = () => handlers.Vibration?.Invoke();
        var vibrationButton = vibration.Button.SceneObject.AddComponent<VibrationButton>(v =>
        {
            v.vibrationImage = vibration.Icon;
            v.vibrationImageColor = vibration.Disc;
            v.vibrationOn = VibrationOnSprite;
            v.vibrationOff = VibrationOffSprite;
            v.vibrationOnColor = UiPalette.Sky;
            v.vibrationOffColor = UiPalette.Muted;
            v.state = State(vibration.Button.SceneObject);
        });
        var comfort = new[]
        {
            sea,
            Comfort(card, 3, UiNames.ReducedMotionButton, UiTexts.ReducedMotion, ComfortSetting.ReducedMotion, ReducedMotionSprite, handlers),
            Comfort(card, 4, UiNames.ShapeMarkersButton, UiTexts.ShapeMarkers, ComfortSetting.ShapeMarkers, ShapeMarkersSprite, handlers),
        };
        var privacy = Row(card, 5, UiNames.PrivacyButton, UiTexts.Privacy, new Sprite("privacy", SpriteShape.Lock), UiPalette.PanelLight);
        privacy.Button.SceneObject.AddComponent<GDPRButton>();
        privacy.Button.OnClick = () =>
        {
            handlers.Privacy?.Invoke();
            openPrivacy();
        };
        return holder.AddComponent<SettingsUI>(s =>
        {
            s.mainSettingsTab = main;
            s.settingsTab = layer;
            s.soundButton = soundButton;
            s.vibrationButton = vibrationButton;
            s.comfortButtons = comfort;
            s.volumeSteps = volume;
        });
    }

    /// <summary>
    /// The volume: five bars rising left to right on the sound row, after its name; a press on
    /// a bar sets the volume to its step. Each bar takes presses over the row's full height, so a
    /// finger need not find the short ones.
    /// </summary>
    static VolumeSteps VolumeBars(SceneObject card, ScreenButtonHandlers handlers)
    {
        // Between the row's name and its ON or OFF.
        var holder = Ui.Element(card, "Volume", UiStyle.Top, new Vector2(95, -180), new Vector2(BarStep * MasterVolume.Steps, RowButton));
        var bars = new UiImage[MasterVolume.Steps];
        for (var i = 0; i < bars.Length; i++)
        {
            var step = i + 1;
            var x = (i - (bars.Length - 1) * 0.5f) * BarStep;
            var hit = Ui.Image(holder, UiNames.VolumeStep(step), UiStyle.Centre, new Vector2(x, 0), new Vector2(BarStep, RowButton), Color.Clear);
            hit.SceneObject.AddComponent<UiButton>().OnClick = () => handlers.Volume?.Invoke(step);
            var height = RowButton * (0.3f + 0.7f * step / bars.Length);
            bars[i] = UiStyle.Picture(hit.SceneObject, "Bar", new Vector2(0.5f, 0f), new Vector2(0, height * 0.5f + 4), new Vector2(BarWidth, height), UiPalette.Sky, Sprite.Rounded);
        }
        return holder.AddComponent<VolumeSteps>(v =>
        {
            v.bars = bars;
            v.onColor = UiPalette.Sky;
            v.offColor = UiPalette.Muted;
        });
    }

    /// <summary>A comfort row: blue while the choice is on, grey with a cross while it is off.</summary>
    static ComfortButton Comfort(SceneObject card, int index, string name, string caption, ComfortSetting setting, Sprite icon, ScreenButtonHandlers handlers)
    {
        var row = Row(card, index, name, caption, icon, UiPalette.Muted);
        row.Button.OnClick = () => handlers.Comfort?.Invoke(setting);
        // The small cross of an off toggle, in the pictogram's white, tucked into the disc's corner beside the picture.
        var offMark = UiStyle.Picture(row.Button.SceneObject, "Off mark", new Vector2(1f, 0f), new Vector2(-24, 24), new Vector2(34, 34), Color.White, new Sprite("off", SpriteShape.Cross));
        return row.Button.SceneObject.AddComponent<ComfortButton>(c =>
        {
            c.setting = setting;
            c.backing = row.Disc;
            c.onColor = UiPalette.Sky;
            c.offColor = UiPalette.Muted;
            c.offMark = offMark.SceneObject;
            c.state = State(row.Button.SceneObject);
        });
    }

    /// <summary>The ON or OFF at the row's right end, in the row's button so a press on it toggles too.</summary>
    static ToggleState State(SceneObject button)
    {
        var label = UiStyle.Label(button, "State", "ON", UiStyle.Centre, new Vector2(530, 0), new Vector2(130, 70), 44, UiPalette.Go);
        label.RaycastTarget = true;
        return button.AddComponent<ToggleState>(t =>
        {
            t.label = label;
            t.onText = UiTexts.On;
            t.offText = UiTexts.Off;
            t.onColor = UiPalette.Go;
            t.offColor = UiPalette.TextSoft;
        });
    }

    /// <summary>One row of the card: the round button on the left, its name beside it (a press on the name presses the button too).</summary>
    static (UiButton Button, UiImage Disc, UiImage Icon) Row(SceneObject card, int index, string name, string caption, Sprite icon, Color color)
    {
        var y = -180 - index * RowStep;
        var row = UiStyle.RoundButton(card, name, UiStyle.Top, new Vector2(-250, y), RowButton, color, icon);
        var label = UiStyle.Label(row.Button.SceneObject, "Caption", caption, UiStyle.Centre, new Vector2(280, 0), new Vector2(420, 90), 46, UiPalette.Text, TextAlignment.Left);
        label.RaycastTarget = true;
        return row;
    }
}
