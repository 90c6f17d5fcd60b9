using System.Numerics;
using Backswing.Engine;
using Backswing.Game.UI;

namespace Backswing.Content.UI;

/// <summary>
/// The gear button under the level bar and the small panel that drops from it: sound, vibration
/// and privacy, each a round button with a pictogram. Off toggles turn grey.
/// </summary>
public static class SettingsLayout
{
    public const float Diameter = 140f;
    static readonly Vector2 GearAt = new(120, -300);

    public static readonly Sprite SoundOnSprite = new("sound on", SpriteShape.Speaker);
    public static readonly Sprite SoundOffSprite = new("sound off", SpriteShape.SpeakerMuted);
    public static readonly Sprite VibrationOnSprite = new("vibration on", SpriteShape.Vibration);
    public static readonly Sprite VibrationOffSprite = new("vibration off", SpriteShape.Vibration);

    public static SettingsUI Build(SceneObject canvas, ScreenButtonHandlers handlers, Action openPrivacy)
    {
        var holder = UiStyle.Holder(canvas, "SettingsUI");
        var main = UiStyle.Tab(holder, "Settings button tab");
        var gear = UiStyle.RoundButton(main, UiNames.SettingsButton, UiStyle.TopLeft, GearAt, Diameter, UiPalette.PanelLight, new Sprite("gear", SpriteShape.Gear));
        gear.Button.OnClick = () => handlers.Settings?.Invoke();
        var panel = Ui.Element(holder, "Settings panel", UiStyle.TopLeft, GearAt + new Vector2(0, -330), new Vector2(Diameter + 40, 3 * 170 + 20), active: false);
        UiStyle.Panel(panel, "Backing", UiStyle.Centre, Vector2.Zero, new Vector2(Diameter + 40, 3 * 170 + 20), UiPalette.Panel, 1f);
        var sound = UiStyle.RoundButton(panel, UiNames.SoundButton, UiStyle.Top, new Vector2(0, -95), Diameter, UiPalette.Sky, SoundOnSprite);
        sound.Button.OnClick = () => handlers.Sound?.Invoke();
        var soundButton = sound.Button.SceneObject.AddComponent<SoundButton>(s =>
        {
            s.soundImage = sound.Icon;
            s.soundOn = SoundOnSprite;
            s.soundOff = SoundOffSprite;
            s.soundOnColor = Color.White;
            s.soundOffColor = UiPalette.TextSoft.WithAlpha(0.7f);
        });
        var vibration = UiStyle.RoundButton(panel, UiNames.VibrationButton, UiStyle.Top, new Vector2(0, -265), Diameter, UiPalette.Sky, VibrationOnSprite);
        vibration.Button.OnClick = () => handlers.Vibration?.Invoke();
        var offMark = UiStyle.Picture(vibration.Button.SceneObject, "Off mark", new Vector2(1f, 0f), new Vector2(-22, 22), new Vector2(58, 58), UiPalette.Coral, new Sprite("off", SpriteShape.Cross));
        var vibrationButton = vibration.Button.SceneObject.AddComponent<VibrationButton>(v =>
        {
            v.vibrationImage = vibration.Icon;
            v.vibrationImageColor = vibration.Disc;
            v.vibrationOn = VibrationOnSprite;
            v.vibrationOff = VibrationOffSprite;
            v.vibrationOnColor = UiPalette.Sky;
            v.vibrationOffColor = UiPalette.Muted;
            v.offMark = offMark.SceneObject;
        });
        var privacy = UiStyle.RoundButton(panel, UiNames.PrivacyButton, UiStyle.Top, new Vector2(0, -435), Diameter, UiPalette.PanelLight, new Sprite("privacy", SpriteShape.Lock));
        privacy.Button.SceneObject.AddComponent<GDPRButton>();
        privacy.Button.OnClick = () =>
        {
            handlers.Privacy?.Invoke();
            openPrivacy();
        };
        return holder.AddComponent<SettingsUI>(s =>
        {
            s.mainSettingsTab = main;
            s.settingsTab = panel;
            s.soundButton = soundButton;
            s.vibrationButton = vibrationButton;
        });
    }
}
