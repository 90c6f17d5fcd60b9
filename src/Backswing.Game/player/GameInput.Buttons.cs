using Backswing.Game.Core;
using Backswing.Game.Services;

namespace Backswing.Game.Player;

// The screen buttons, bound here by the layouts, each forwarded to the controller.
public sealed partial class GameInput
{
    public void PlayButtonPressed() => gameCore.PlayButton();

    public void RestartButtonPressed() => gameCore.RestartButton();

    /// <summary>
    /// The level-passed screen's button. While a character unlock is on its way or on screen it
    /// does nothing: the unlock's own button goes on, so a tap cannot skip the reveal (the wait
    /// before it is scaled time, which the last hit's slow motion stretches past the button's arming).
    /// </summary>
    public void NextLevelButtonPressed()
    {
        if (gameUI.UnlockOnItsWay) return;
        gameCore.NextLevelButton();
    }

    /// <summary>The rewarded break is only started; the character is given and the next level follows without waiting for it.</summary>
    public void UnlockCharacterButtonPressed()
    {
        AdManager.AdInstanceIn(Scene)?.showRewardVideo(isContinue: false);
        gameCore.GetUnlockedCharacterButton();
        gameCore.NextLevelButton();
    }

    public void SoundButtonPressed() => gameCore.SoundButton();

    public void VibrationButtonPressed() => gameCore.VibrationButton();

    public void SettingsButtonPressed() => gameCore.SettingsButton();

    public void ComfortButtonPressed(ComfortSetting setting) => gameCore.ComfortButton(setting);

    public void VolumeButtonPressed(int step) => gameCore.VolumeButton(step);

    public void GDPRButtonPressed() => gameCore.GDPRButton();

    public void RewardedVideoButton() => gameCore.ShowRewardedVideoResurrect();

    public void SkipButton() => gameCore.ShowGameOverTabAfterContinue();
}
