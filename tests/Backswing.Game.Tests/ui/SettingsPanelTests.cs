/*
 * Drives the settings button, its panel, the two toggles and the privacy screen through pointer
 * clicks, then reads the result from the UI components and from the game data. Each test builds
 * its own UiScene over a fresh data folder and runs the first frame before it touches the overlay,
 * so no setting carries over between tests. A click fails the test by itself if the named button
 * is not shown or something covers it.
 */
using Backswing.Engine;
using Backswing.Content.UI;

namespace Backswing.Game.Tests.UI;

/// <summary>The settings button and panel: when they are open, and how the toggles follow the saved settings. Presses go through the pointer.</summary>
public sealed class SettingsPanelTests
{
    [Fact]
    public void TheGear_OpensAndClosesThePanel()
    {
        using var game = new UiScene().Started();
        var settings = game.UI.settingsUI!;
        game.Click(UiNames.SettingsButton);
        Assert.True(settings.IsPanelOpen);
        game.Click(UiNames.SettingsButton);
        Assert.False(settings.IsPanelOpen);
    }

    /// <summary>
    /// ShowInGameUI stands in for the restart. It has to hide the button and also close the panel,
    /// because otherwise the panel would still be open when ShowLevelPassed brings the button back.
    /// </summary>
    [Fact]
    public void OpenOnGameOver_ThenRestart_HidesIt_AndTheNextLevelPassedShowsTheGearWithThePanelClosed()
    {
        using var game = new UiScene().Started();
        var settings = game.UI.settingsUI!;
        game.UI.ShowInGameUI();
        game.UI.ShowGameOver();
        game.Click(UiNames.SettingsButton);
        Assert.True(settings.IsPanelOpen);
        game.UI.ShowInGameUI();
        Assert.False(settings.IsPanelOpen);
        Assert.False(settings.IsButtonShown);
        game.UI.ShowLevelPassed();
        Assert.True(settings.IsButtonShown);
        Assert.False(settings.IsPanelOpen);
    }

    [Fact]
    public void WithSoundOff_TheSoundToggleShowsOffEachTimeItIsShown_AndAfterEachToggle()
    {
        using var game = new UiScene().Started();
        // The setting changes after the first frame but before the panel opens, so the toggle must
        // read the saved value when it is shown; a look fixed at start-up would still show the on
        // sprite.
        game.Data.Sound = false;
        var sound = game.UI.settingsUI!.soundButton!;
        game.Click(UiNames.SettingsButton);
        Assert.Equal(SettingsLayout.SoundOffSprite, sound.soundImage!.Sprite);
        Assert.Equal(sound.soundOffColor, sound.soundImage.Color);
        Assert.Equal(sound.backingOffColor, sound.soundBacking!.Color);
        game.Click(UiNames.SoundButton);
        Assert.True(game.Data.Sound);
        Assert.Equal(SettingsLayout.SoundOnSprite, sound.soundImage.Sprite);
        game.Click(UiNames.SoundButton);
        Assert.False(game.Data.Sound);
        Assert.Equal(SettingsLayout.SoundOffSprite, sound.soundImage.Sprite);
        Assert.Equal(sound.soundOffColor, sound.soundImage.Color);
    }

    /// <summary>
    /// The two toggles name their parts differently: vibrationImageColor is the disc that matches
    /// soundBacking, while vibrationImage is the pictogram that matches soundImage. Shapes are
    /// compared as a pair, since the colours alone would not show that the crossed-out pictures are
    /// in use.
    /// </summary>
    [Fact]
    public void BothTogglesOff_LookAlike_AGreyDiscAndAWhitePictogramWithTheOffCross()
    {
        using var game = new UiScene().Started();
        game.Data.Sound = false;
        game.Data.Vibration = false;
        var settings = game.UI.settingsUI!;
        game.Click(UiNames.SettingsButton);
        var (sound, vibration) = (settings.soundButton!, settings.vibrationButton!);
        Assert.Equal(sound.soundBacking!.Color, vibration.vibrationImageColor!.Color);
        Assert.Equal(sound.soundImage!.Color, vibration.vibrationImage!.Color);
        Assert.Equal((SpriteShape.SpeakerMuted, SpriteShape.VibrationMuted), (sound.soundImage.Sprite!.Shape, vibration.vibrationImage.Sprite!.Shape));
    }

    [Fact]
    public void TheVibrationToggle_MirrorsItsSetting_AndLeavesTheSoundLookAlone()
    {
        using var game = new UiScene().Started();
        var settings = game.UI.settingsUI!;
        var vibration = settings.vibrationButton!;
        var sound = settings.soundButton!;
        game.Click(UiNames.SettingsButton);
        // Nothing sets the vibration beforehand, so this also relies on a new record starting with
        // it on.
        Assert.Equal(SettingsLayout.VibrationOnSprite, vibration.vibrationImage!.Sprite);
        Assert.Equal(vibration.vibrationOnColor, vibration.vibrationImageColor!.Color);
        game.Click(UiNames.VibrationButton);
        Assert.False(game.Data.Vibration);
        Assert.Equal(SettingsLayout.VibrationOffSprite, vibration.vibrationImage.Sprite);
        Assert.Equal(vibration.vibrationOffColor, vibration.vibrationImageColor.Color);
        // Sound was never touched, so its on sprite shows that the vibration click changed only
        // its own toggle; the panel must also stay open after the click.
        Assert.Equal(SettingsLayout.SoundOnSprite, sound.soundImage!.Sprite);
        Assert.True(settings.IsPanelOpen);
    }

    [Fact]
    public void Privacy_OpensAScreenThatSaysWhatIsKept_AndClosesWithItsButton()
    {
        using var game = new UiScene().Started();
        game.Click(UiNames.SettingsButton);
        game.Click(UiNames.PrivacyButton);
        var privacy = game.Scene.FindObjectOfType<Backswing.Game.UI.PelmoraGDPRPrivacyScreen>()!;
        Assert.True(privacy.IsOpen);
        Assert.Contains("Nothing is sent anywhere", UiTexts.PrivacyBody, StringComparison.Ordinal);
        // Summary and details take turns: the screen opens on the summary, and the same button
        // swaps to the details and back.
        Assert.False(privacy.details!.ActiveSelf);
        Assert.True(privacy.summary!.ActiveSelf);
        game.Click(UiNames.PrivacyLearnMoreButton);
        Assert.True(privacy.details.ActiveSelf);
        Assert.False(privacy.summary.ActiveSelf);
        game.Click(UiNames.PrivacyLearnMoreButton);
        Assert.True(privacy.summary.ActiveSelf);
        game.Click(UiNames.PrivacyOkButton);
        Assert.False(privacy.IsOpen);
    }
}
