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
        var walkOnly = IsWalkOnlyCrossing();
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
        if (IsWalkOnlyCrossing())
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
        if (onBoarding) FinishOnBoarding();
        else AnnounceLevelPassed();
        vibration.VibrateLevelPassed();
        ProcessScore();
        gameUI.ShowLevelPassed();
        gameUI.Flash();
        FireLevelEndEvent(onBoarding);
        ProgressAnalytics.LogEvent(Scene, "level", "complete", gameData.Level);
        FireLevelState("complete");
        Statistics.LevelPassed();
    }

    void FinishOnBoarding()
    {
        gameData.HittedBallsInOnboarding = 0;
        audio.PlayLevelPassedDelayed();
        gameData.OnBoardingPassed = true;
    }

    void AnnounceLevelPassed()
    {
        audio.PlayLevelPassedDelayed();
        if (gameData.isAllSkinsUnlocked) return;
        if (gameData.PassThisLevelUnlockScreen) gameUI.ShowUnlockedCharacterDelayed();
        else gameUI.ShowNextSkinWinsBar();
    }

    void FireLevelEndEvent(bool onBoarding)
    {
        if (onBoarding)
        {
            dravik.FireRoundOnBoardingEndEvent(gameData.HitCount, gameData.UserHitCount, dravik.GetRoundSeconds(), gameData.BallsSpawned, gameData.PerfectHitCount);
            return;
        }
        var stage = CurrentLevel?.GetCurrentStage() ?? 0;
        dravik.FireRoundEndEvent(gameData.Level, gameData.Session, gameData.Score, stage, gameData.PerfectHitCount, gameData.HitCount, gameData.BallsSpawned,
            gameData.BombsSpawned, gameData.SequenceShotSpawned, dravik.GetRoundSeconds(), gameData.PowerUpSpawned, gameData.PowerUpPicked);
    }

    bool IsWalkOnlyCrossing() =>
        gameData.MyCohort == GameData.CohortNoRunner || gameData.DEBUG_thinBridge || !gameData.DEBUG_coinsOnWideBridge;

    static string BoolText(bool value) => value ? "True" : "False";
}
