using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Services;

namespace Backswing.Game.Player;

/// <summary>
/// Touch input and the routing of every screen button. The button handlers forward to the game
/// controller; the steering itself (and the delayed disconnection) the input subsystem fills in.
/// </summary>
public class GameInput : Component
{
    public bool canControl;
    public bool controling;
    GameCore? gameCore;

    public override void Awake() => gameCore = FindObjectOfType<GameCore>();

    public void ConnectController() => canControl = true;

    public void DisconnectController()
    {
        canControl = false;
        controling = false;
    }

    // The input subsystem fills this in with the woosh it starts while steering.
    public void StopPlayWoosh() { }

    public void PlayButtonPressed() => gameCore?.PlayButton();

    public void RestartButtonPressed() => gameCore?.RestartButton();

    public void NextLevelButtonPressed() => gameCore?.NextLevelButton();

    /// <summary>The unlock screen's button: the rewarded break is asked for, but nothing waits for it.</summary>
    public void UnlockCharacterButtonPressed()
    {
        AdManager.AdInstanceIn(Scene)?.showRewardVideo(false);
        gameCore?.GetUnlockedCharacterButton();
        gameCore?.NextLevelButton();
    }

    public void SoundButtonPressed() => gameCore?.SoundButton();

    public void VibrationButtonPressed() => gameCore?.VibrationButton();

    public void SettingsButtonPressed() => gameCore?.SettingsButton();

    public void GDPRButtonPressed() => gameCore?.GDPRButton();

    public void RewardedVideoButton() => gameCore?.ShowRewardedVideoResurrect();

    public void SkipButton() => gameCore?.ShowGameOverTabAfterContinue();
}
