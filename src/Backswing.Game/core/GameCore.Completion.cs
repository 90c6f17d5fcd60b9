using System.Numerics;
using Backswing.Game.Services;

namespace Backswing.Game.Core;

// Zone and level completion: stopping play at a met quota, the crossing to the next zone, the level's end.
public sealed partial class GameCore
{
    /// <summary>The zone's quota is met: play stops at once and the balls still coming are taken away.</summary>
    public void ZonePassed()
    {
        if (gameData is not { } data) return;
        data.BoyCurrentLifes = data.BoyBasicLifes;
        data.BoyIsPlaying = false;
        gameInput?.DisconnectController();
        Boy?.ResetMovement();
        data.TargetsReadyToShot = false;
        BallSpawner?.StopBallSpawning();
        BallSpawner?.RemoveExistingBalls();
    }

    public void LastBallHitted()
    {
        if (CurrentLevel is not { } level) return;
        var wasFinal = level.isFinalZone;
        level.NextZone();
        if (!wasFinal) gameCamera?.BridgeRotation();
    }

    public void NextStageBar()
    {
        if (LevelBarOn) LevelProgressUI?.NextStage();
    }

    /// <summary>The bridge is up: the boy crosses, on his own or steered, depending on the variant in force.</summary>
    public void MovePlayerToNextZone(Vector3 nextPlayPos)
    {
        if (gameData is not { } data) return;
        var walkOnly = IsWalkOnlyCrossing(data);
        Scene.Log.Info(data.MyCohort + ":" + BoolText(data.DEBUG_thinBridge) + ":" + BoolText(!data.DEBUG_coinsOnWideBridge));
        data.BoyIsPlaying = false;
        if (walkOnly)
        {
            Scene.Log.Info("freezeBit");
            gameInput?.DisconnectController();
            Boy?.FreezeBit();
        }
        else
        {
            gameInput?.ConnectController();
        }
        Audio?.StartPlayFootstep();
        Boy?.MoveToNextZone(nextPlayPos);
    }

    /// <summary>The boy stands on the new zone: play resumes once its ships are in place.</summary>
    public void PlayerMovedToNextStage()
    {
        if (gameData is not { } data) return;
        if (IsWalkOnlyCrossing(data))
        {
            Boy?.UnfreezeBit();
            gameInput?.ConnectController();
        }
        Audio?.StopPlayFootstep();
        gameCamera?.MainRotation();
        data.BoyIsPlaying = true;
        BallSpawner?.StartBallSpawning();
        CurrentLevel?.RemoveBridge();
        // Each new zone may offer its own power-up, on the boy's side toward the middle.
        if (!data.isOnBoardingLevel) PowerUps?.CheckForNextStagePowerUp();
    }

    public void LevelPassed()
    {
        if (gameData is not { } data) return;
        var onBoarding = data.isOnBoardingLevel;
        if (onBoarding) FinishOnBoarding(data);
        else AnnounceLevelPassed(data);
        Vibration?.VibrateLevelPassed();
        ProcessScore();
        gameUI?.ShowLevelPassed();
        gameUI?.Flash();
        FireLevelEndEvent(data, onBoarding);
        ProgressAnalytics.LogEvent(Scene, "level", "complete", data.Level);
        FireLevelState("complete");
        Statistics.LevelPassed();
    }

    void FinishOnBoarding(GameData data)
    {
        data.HittedBallsInOnboarding = 0;
        Audio?.PlayLevelPassedDelayed();
        data.OnBoardingPassed = true;
    }

    void AnnounceLevelPassed(GameData data)
    {
        Audio?.PlayLevelPassedDelayed();
        if (data.isAllSkinsUnlocked) return;
        if (data.PassThisLevelUnlockScreen) gameUI?.ShowUnlockedCharacterDelayed();
        else gameUI?.ShowNextSkinWinsBar();
    }

    void FireLevelEndEvent(GameData data, bool onBoarding)
    {
        if (Dravik is not { } dravik) return;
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
