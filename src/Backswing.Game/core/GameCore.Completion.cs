using System.Numerics;
using Backswing.Game.Services;

namespace Backswing.Game.Core;

// Zone and level completion: stopping play at a met quota, the crossing to the next zone, the level's end.
public sealed partial class GameCore
{
    /// <summary>The zone's quota is met: play stops at once and the balls still coming are taken away.</summary>
    public void ZonePassed()
    {
        gameData.BoyCurrentLifes = gameData.BoyBasicLifes;
        gameData.BoyIsPlaying = false;
        gameInput.DisconnectController();
        Boy?.ResetMovement();
        gameData.TargetsReadyToShot = false;
        ballSpawner.StopBallSpawning();
        ballSpawner.RemoveExistingBalls();
    }

    public void LastBallHitted()
    {
        if (CurrentLevel is not { } level) return;
        var wasFinal = level.isFinalZone;
        level.NextZone();
        if (!wasFinal) gameCamera.BridgeRotation();
    }

    public void NextStageBar()
    {
        if (LevelBarOn) LevelProgressUI.NextStage();
    }

    /// <summary>The bridge is up: the boy crosses, on his own or steered, depending on the variant in force.</summary>
    public void MovePlayerToNextZone(Vector3 nextPlayPos)
    {
        var walkOnly = IsWalkOnlyCrossing(gameData);
        Scene.Log.Info(gameData.MyCohort + ":" + BoolText(gameData.DEBUG_thinBridge) + ":" + BoolText(!gameData.DEBUG_coinsOnWideBridge));
        gameData.BoyIsPlaying = false;
        if (walkOnly)
        {
            Scene.Log.Info("freezeBit");
            gameInput.DisconnectController();
            Boy?.FreezeBit();
        }
        else
        {
            gameInput.ConnectController();
        }
        audio.StartPlayFootstep();
        Boy?.MoveToNextZone(nextPlayPos);
    }

    /// <summary>The boy stands on the new zone: play resumes once its ships are in place.</summary>
    public void PlayerMovedToNextStage()
    {
        if (IsWalkOnlyCrossing(gameData))
        {
            Boy?.UnfreezeBit();
            gameInput.ConnectController();
        }
        audio.StopPlayFootstep();
        gameCamera.MainRotation();
        gameData.BoyIsPlaying = true;
        ballSpawner.StartBallSpawning();
        CurrentLevel?.RemoveBridge();
        // Each new zone may offer its own power-up, on the boy's side toward the middle.
        if (!gameData.isOnBoardingLevel) powerUps.CheckForNextStagePowerUp();
    }

    public void LevelPassed()
    {
        var onBoarding = gameData.isOnBoardingLevel;
        if (onBoarding) FinishOnBoarding(gameData);
        else AnnounceLevelPassed(gameData);
        vibration.VibrateLevelPassed();
        ProcessScore();
        gameUI.ShowLevelPassed();
        gameUI.Flash();
        FireLevelEndEvent(gameData, onBoarding);
        ProgressAnalytics.LogEvent(Scene, "level", "complete", gameData.Level);
        FireLevelState("complete");
        Statistics.LevelPassed();
    }

    void FinishOnBoarding(GameData data)
    {
        data.HittedBallsInOnboarding = 0;
        audio.PlayLevelPassedDelayed();
        data.OnBoardingPassed = true;
    }

    void AnnounceLevelPassed(GameData data)
    {
        audio.PlayLevelPassedDelayed();
        if (data.isAllSkinsUnlocked) return;
        if (data.PassThisLevelUnlockScreen) gameUI.ShowUnlockedCharacterDelayed();
        else gameUI.ShowNextSkinWinsBar();
    }

    void FireLevelEndEvent(GameData data, bool onBoarding)
    {
        if (onBoarding)
        {
            dravik.FireRoundOnBoardingEndEvent(data.HitCount, data.UserHitCount, dravik.GetRoundSeconds(), data.BallsSpawned, data.PerfectHitCount);
            return;
        }
        var stage = CurrentLevel?.GetCurrentStage() ?? 0;
        dravik.FireRoundEndEvent(data.Level, data.Session, data.Score, stage, data.PerfectHitCount, data.HitCount, data.BallsSpawned,
            data.BombsSpawned, data.SequenceShotSpawned, dravik.GetRoundSeconds(), data.PowerUpSpawned, data.PowerUpPicked);
    }

    static bool IsWalkOnlyCrossing(GameData data) =>
        data.MyCohort == GameData.CohortNoRunner || data.DEBUG_thinBridge || !data.DEBUG_coinsOnWideBridge;

    static string BoolText(bool value) => value ? "True" : "False";
}
