namespace Backswing.Game.Core;

// The screen buttons GameInput forwards: the next level, a restart, the unlocked character, and
// the settings panel's toggles; each is heard (and most are felt) as a tap.
public sealed partial class GameCore
{
    public void NextLevelButton()
    {
        audio.PlayTap();
        vibration.VibrateTap();
        if (!gameData.isOnBoardingLevel)
        {
            gameData.Level = Capped.Add(gameData.Level, 1);
            CheckCharacterUnlocked();
        }
        // Level 1 starts from nothing: the training's points were practice.
        else gameData.Score = 0;
        ResetGame();
        FireLevelState("start");
    }

    public void RestartButton()
    {
        audio.PlayTap();
        vibration.VibrateTap();
        gameData.Score = 0;
        ResetGame();
        FireLevelState("start");
    }

    /// <summary>The level now starting earns a character when it is passed: say so.</summary>
    public void CheckCharacterUnlocked()
    {
        var index = gameData.CurrentUnlockedCharacterIndex;
        if (index != 0) dravik.FireSingleEvent("character_unlocked", index);
    }

    public void GetUnlockedCharacterButton()
    {
        dravik.FireCharacterUnlocked(gameData.UnlockedCharacterID, gameData.UnlockedCharacterName, gameData.Session);
    }

    public void SoundButton()
    {
        gameData.Sound = !gameData.Sound;
        SettingToggled();
    }

    public void VibrationButton()
    {
        gameData.Vibration = !gameData.Vibration;
        SettingToggled();
    }

    /// <summary>A setting turned over (and saved): the toggles show it, and the press is heard and felt with the new setting.</summary>
    void SettingToggled()
    {
        audio.SettingsChanged();
        gameUI.UpdateButtons();
        audio.PlayTap();
        vibration.VibrateTap();
    }

    /// <summary>A comfort choice turned over in the settings panel, saved at once.</summary>
    public void ComfortButton(ComfortSetting setting)
    {
        ComfortSettings.Toggle(Scene, setting);
        audio.SettingsChanged();
        gameUI.UpdateButtons();
        audio.PlayTap();
    }

    /// <summary>A step of the volume pressed on the settings card: saved at once, and the tap that answers is heard at the new volume.</summary>
    public void VolumeButton(int step)
    {
        MasterVolume.Set(Scene, step);
        gameUI.UpdateButtons();
        audio.PlayTap();
    }

    public void SettingsButton()
    {
        audio.PlayTap();
        gameUI.ToggleSettings();
    }

    public void GDPRButton() => audio.PlayTap();
}
