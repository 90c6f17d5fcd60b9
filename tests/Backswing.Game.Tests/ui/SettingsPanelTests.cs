/*
 * Opens the settings card in a started scene, presses its toggles and compares words, sprites and
 * colours with the settings in game.Data. The toggles show the saved setting, with one exception:
 * SOUND reads LOST when it is on but the audio device has stopped. Other tests cover how the card
 * opens and closes, how it blocks the screen beneath it, and the privacy screen reached from it.
 * Most presses use game.Click; the one aimed beside the card moves the raw pointer, because the
 * button at that spot is covered.
 */
using Backswing.Content.UI;
using Backswing.Engine;

namespace Backswing.Game.Tests.UI;

/// <summary>The settings button and panel: when they are open, and how the toggles follow the saved settings. Presses go through the pointer.</summary>
public sealed class SettingsPanelTests
{
    [Fact]
    public void TheGear_OpensThePanel_AndAPressOnTheDimmedScreenRoundIt_ClosesIt()
    {
        using var game = new UiScene().Started();
        var settings = game.UI.settingsUI!;
        var gear = game.Button(UiNames.SettingsButton);
        game.Click(UiNames.SettingsButton);
        Assert.True(settings.IsPanelOpen);
        Assert.False(OverlayClicks.CanClick(gear), "the screen under the card still takes presses");
        Assert.False(OverlayClicks.CanClick(game.Button(UiNames.PlayButton)), "PLAY can be pressed under the card");
        // A control just shown takes no press until its arming time has passed, so a press made
        // sooner would not close the card.
        game.Host.RunSeconds(UiButton.DefaultArmSeconds);
        // The gear only lends its position here. It is covered, as checked above, so the press
        // lands on the dimmed area over it.
        game.Host.Pointer.Press(gear.ScreenRect.Center);
        game.Host.RunFrame();
        game.Host.Pointer.Release();
        game.Host.RunFrame();
        Assert.False(settings.IsPanelOpen);
        Assert.False(game.Data.BoyIsPlaying, "the press that closed the card started play");
    }

    [Fact]
    public void OpenOnGameOver_ThenRestart_HidesIt_AndTheNextLevelPassedShowsTheGearWithThePanelClosed()
    {
        using var game = new UiScene().Started();
        var settings = game.UI.settingsUI!;
        game.UI.ShowInGameUI();
        game.UI.ShowGameOver();
        game.Click(UiNames.SettingsButton);
        Assert.True(settings.IsPanelOpen);
        // Stands for the restart: going back to play must close the card and hide the gear as
        // well.
        game.UI.ShowInGameUI();
        Assert.False(settings.IsPanelOpen);
        Assert.False(settings.IsButtonShown);
        // The gear returns with the screen, but the card that was open at game over must not come
        // back with it.
        game.UI.ShowLevelPassed();
        Assert.True(settings.IsButtonShown);
        Assert.False(settings.IsPanelOpen);
    }

    /// <summary>Every toggle says in words whether it is on, at the card's opening and after each press.</summary>
    [Theory]
    [InlineData(UiNames.SoundButton)]
    [InlineData(UiNames.VibrationButton)]
    [InlineData(UiNames.ReducedMotionButton)]
    [InlineData(UiNames.ShapeMarkersButton)]
    public void EachToggle_SaysOnOrOff_InWords(string name)
    {
        using var game = new UiScene().Started();
        game.Click(UiNames.SettingsButton);
        var state = game.Button(name).GetComponent<Backswing.Game.UI.ToggleState>()!;
        // The test takes whichever word it finds, as the toggles need not all start the same way,
        // and then expects the other word after one press and the first again after two.
        var first = state.label!.Text;
        Assert.Contains(first, new[] { UiTexts.On, UiTexts.Off });
        game.Click(name);
        Assert.Equal(first == UiTexts.On ? UiTexts.Off : UiTexts.On, state.label.Text);
        // Needed for the next check to mean anything: with equal colours, the label would match
        // whichever state it was in.
        Assert.NotEqual(state.onColor, state.offColor);
        Assert.Equal(state.label.Text == UiTexts.On ? state.onColor : state.offColor, state.label.Color);
        game.Click(name);
        Assert.Equal(first, state.label.Text);
        Assert.True(OverlayClicks.CanClick(game.Button(name)), "the word covers its own toggle");
    }

    /// <summary>A device that stops mid-run: SOUND says LOST instead of ON (on the card open then, and each time after), OFF still reads OFF.</summary>
    [Fact]
    public void ADeviceThatStops_TurnsTheSoundOnIntoLost_WhileTheSettingStaysTheSame()
    {
        using var game = new UiScene().Started();
        var device = new DeviceThatStops();
        // In place before the card opens, so the toggle first reads ON with a working device and
        // the change to LOST can be put down to the device alone.
        game.Host.Audio.Next = device;
        game.Data.Sound = true;
        game.Click(UiNames.SettingsButton);
        var state = game.Button(UiNames.SoundButton).GetComponent<Backswing.Game.UI.ToggleState>()!;
        Assert.Equal(UiTexts.On, state.label!.Text);

        device.Lost = true;
        // One frame is enough for the open card to notice the loss; the player need not press or
        // reopen anything.
        game.Host.RunFrame();
        Assert.Equal((UiTexts.SoundLost, state.offColor), (state.label.Text, state.label.Color));
        Assert.True(game.Data.Sound, "the saved setting changed with the machine's device");
        // LOST stands for a setting that is on, so the first press turns sound off and reads OFF,
        // and the second turns it on again and reads LOST, since the device is still gone.
        game.Click(UiNames.SoundButton);
        Assert.Equal(UiTexts.Off, state.label.Text);
        game.Click(UiNames.SoundButton);
        Assert.Equal(UiTexts.SoundLost, state.label.Text);
        // Closing and opening again shows that the word is worked out from the device whenever the
        // card appears.
        game.Click(UiNames.SettingsCloseButton);
        game.Click(UiNames.SettingsButton);
        Assert.Equal(UiTexts.SoundLost, state.label.Text);
        Assert.True(OverlayClicks.CanClick(game.Button(UiNames.SoundButton)), "the word covers its own toggle");
    }

    [Fact]
    public void WithSoundOff_TheSoundToggleShowsOffEachTimeItIsShown_AndAfterEachToggle()
    {
        using var game = new UiScene().Started();
        // Changed after the scene has started but before the card is opened, so the toggle can
        // only be right if it reads the setting when it is shown.
        game.Data.Sound = false;
        var sound = game.UI.settingsUI!.soundButton!;
        game.Click(UiNames.SettingsButton);
        Assert.Equal(SettingsLayout.SoundOffSprite, sound.soundImage!.Sprite);
        Assert.Equal(sound.soundOffColor, sound.soundImage.Color);
        Assert.Equal(sound.backingOffColor, sound.soundBacking!.Color);
        game.Click(UiNames.SoundButton);
        // The press must change the saved setting as well as the picture; both are checked after
        // each press.
        Assert.True(game.Data.Sound);
        Assert.Equal(SettingsLayout.SoundOnSprite, sound.soundImage.Sprite);
        game.Click(UiNames.SoundButton);
        Assert.False(game.Data.Sound);
        Assert.Equal(SettingsLayout.SoundOffSprite, sound.soundImage.Sprite);
        Assert.Equal(sound.soundOffColor, sound.soundImage.Color);
    }

    [Fact]
    public void BothTogglesOff_LookAlike_AGreyDiscAndAWhitePictogramWithTheOffCross()
    {
        using var game = new UiScene().Started();
        game.Data.Sound = false;
        game.Data.Vibration = false;
        var settings = game.UI.settingsUI!;
        game.Click(UiNames.SettingsButton);
        // The two toggles name their parts differently: soundBacking and vibrationImageColor are
        // the discs, soundImage and vibrationImage the pictograms. The colours must be equal,
        // while each sprite keeps its own muted shape.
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
        // Vibration is on in a scene left at its defaults, so this reads the on look before the
        // press below turns it off.
        Assert.Equal(SettingsLayout.VibrationOnSprite, vibration.vibrationImage!.Sprite);
        Assert.Equal(vibration.vibrationOnColor, vibration.vibrationImageColor!.Color);
        game.Click(UiNames.VibrationButton);
        Assert.False(game.Data.Vibration);
        Assert.Equal(SettingsLayout.VibrationOffSprite, vibration.vibrationImage.Sprite);
        Assert.Equal(vibration.vibrationOffColor, vibration.vibrationImageColor.Color);
        // The sound toggle must keep its on sprite: a press on one toggle may not redraw the other
        // as off. The card also stays open after it.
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
        // Reads the text constant and not a label on the screen, so it guards the wording of the
        // promise itself.
        Assert.Contains("Nothing is sent anywhere", UiTexts.PrivacyBody, StringComparison.Ordinal);
        Assert.False(privacy.details!.ActiveSelf);
        Assert.True(privacy.summary!.ActiveSelf);
        Assert.Equal(UiTexts.LearnMore, privacy.learnMoreLabel!.Text);
        // One button works both ways: it swaps summary for details and back, showing one of them
        // at a time, and its label names what the next press will do.
        game.Click(UiNames.PrivacyLearnMoreButton);
        Assert.True(privacy.details.ActiveSelf);
        Assert.False(privacy.summary.ActiveSelf);
        Assert.Equal(UiTexts.Back, privacy.learnMoreLabel.Text);
        game.Click(UiNames.PrivacyLearnMoreButton);
        Assert.True(privacy.summary.ActiveSelf);
        Assert.Equal(UiTexts.LearnMore, privacy.learnMoreLabel.Text);
        var learnMore = game.Button(UiNames.PrivacyLearnMoreButton).ScreenRect;
        var ok = game.Button(UiNames.PrivacyOkButton).ScreenRect;
        // OK lies below LEARN MORE, and the gap runs from the bottom of one to the top of the
        // other. It must be at least 2% of the screen height, so 20 on a screen 1000 high.
        Assert.True(ok.Y - learnMore.Max.Y >= game.Scene.ScreenSize.Y * 0.02f, $"LEARN MORE {learnMore} and OK {ok} nearly touch");
        game.Click(UiNames.PrivacyOkButton);
        Assert.False(privacy.IsOpen);
    }
}
