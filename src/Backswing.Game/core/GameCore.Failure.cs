using Backswing.Engine;
using Backswing.Game.Services;

namespace Backswing.Game.Core;

// A ball or bomb that strikes the boy: lives, death, the one rewarded continue, the revive.
public sealed partial class GameCore
{
    public void BoyHit()
    {
        ResetPerfect();
        gameCamera.PlayerHit();
        if (!gameData.DEBUG_godMode) gameData.BoyCurrentLifes -= 1;
        gameData.UserHitCount += 1;
        audio.PlayMaleHurt();
        audio.PlayBitHit();
        vibration.VibrateHurt();
        if (gameData.BoyCurrentLifes <= 0)
        {
            GameOver();
            return;
        }
        if (gameData.DEBUG_godMode) Boy?.StaggerColor();
        else Boy?.Stagger();
    }

    /// <summary>A bomb on the boy ends the run, whatever the lives and even in god mode.</summary>
    public void BombBoyHit()
    {
        ResetPerfect();
        gameCamera.PlayerHit();
        gameData.BoyCurrentLifes = 0;
        gameData.UserHitCount += 1;
        audio.PlayMaleHurt();
        audio.PlayBombExplosion();
        vibration.VibrateHurt();
        GameOver();
    }

    /// <summary>On the onboarding course a ball on the boy costs nothing but a flash.</summary>
    public void BoyHitOnBoarding()
    {
        ResetPerfect();
        gameData.UserHitCount += 1;
        gameCamera.PlayerHit();
        audio.PlayMaleHurt();
        audio.PlayBitHit();
        vibration.VibrateHurt();
        Boy?.StaggerColor();
    }

    /// <summary>No life is left: the run fails, with a continue offered when all its conditions hold.</summary>
    public void GameOver()
    {
        FireRoundFailEvent();
        Statistics.Died();
        gameData.boyIsAlive = false;
        gameData.boyWasKilled = true;
        gameData.TargetsReadyToShot = false;
        ballSpawner.StopBallSpawning();
        ballSpawner.RemoveExistingBalls();
        vibration.VibrateTap();
        ProcessScore();
        NormalTime();
        Boy?.DeathAnim();
        gameCamera.DeathRotation();
        gameData.BoyIsPlaying = false;
        gameInput.DisconnectController();
        if (ContinueOffered())
        {
            Scene.Log.Info("ShowContinue");
            gameUI.ShowContinue();
            return;
        }
        gameUI.ShowGameOver();
        gameData.ContinueUsed = false;
        vibration.VibrateLevelFail();
        FireLevelState("fail");
    }

    public void ShowRewardedVideoResurrect()
    {
        audio.PlayTap();
        AdManager.AdInstanceIn(Scene)?.showRewardVideo(true);
    }

    public void RewardedReviveWatched(bool isWatched)
    {
        // The break answers the continue card of a dead boy. When the level was built afresh while
        // it played (the debug console closed meanwhile), that run is gone and the boy waits on
        // the main screen: the answer comes too late to revive or restart anything.
        if (gameData.boyIsAlive || !gameData.boyWasKilled) return;
        if (!isWatched)
        {
            RestartButton();
            return;
        }
        ResurrectBoy();
        gameData.ContinueUsed = true;
    }

    /// <summary>A fresh boy on the same zone, full lives, play resumes; score, counters and the zone stay.</summary>
    public void ResurrectBoy()
    {
        Statistics.Continued();
        gameUI.Flash();
        if (Boy is { } dead) Destroy(CharacterRoot(dead.Transform));
        CurrentLevel?.SpawnNewBoy();
        gameData.BoyCurrentLifes = gameData.BoyBasicLifes;
        gameData.BoyIsPlaying = true;
        gameData.boyIsAlive = true;
        gameData.boyWasKilled = false;
        gameInput.ConnectController();
        Boy?.ResetMovement();
        gameCamera.StartMoveAfterBoy();
        gameCamera.RessurrectRotation();
        gameData.TargetsReadyToShot = true;
        ballSpawner.StartBallSpawning();
        gameUI.ShowInGameUI();
        // A revived boy gets a power-up to help him back into the zone, whenever the level has one.
        if (!gameData.isOnBoardingLevel) powerUps.PowerUpAfterDeath();
    }

    /// <summary>The root of the character copy the level spawned: the boy's ancestor just under the level, never the level itself.</summary>
    SceneObject CharacterRoot(Transform boy)
    {
        var levelTransform = CurrentLevel?.SceneObject.Transform;
        var root = boy;
        while (root.Parent != null && root.Parent != levelTransform) root = root.Parent;
        return root.SceneObject;
    }

    public void ShowGameOverTabAfterContinue() => gameUI.ShowGameOver();

    bool ContinueOffered() =>
        !gameData.ContinueUsed && Marrowkit.IsRewardedVideoAvailable(Scene) && gameData.IsTimePassToShowRV && gameData.DEBUG_showAds;

    void FireRoundFailEvent()
    {
        var stage = (CurrentLevel?.GetCurrentStage() ?? 0) + 1;
        dravik.FireRoundFailEvent(gameData.Level, gameData.Session, gameData.Score, stage, gameData.PerfectHitCount, gameData.HitCount, dravik.GetRoundSeconds(),
            gameData.ReasonPlayerDied, gameData.BallsSpawned, gameData.BombsSpawned, gameData.SequenceShotSpawned, gameData.PowerUpName, gameData.PowerUpSpawned,
            gameData.PowerUpPicked);
    }
}
