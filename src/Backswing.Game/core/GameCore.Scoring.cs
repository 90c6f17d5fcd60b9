using System.Collections;
using System.Globalization;
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Player;

namespace Backswing.Game.Core;

// Hits, scoring, the perfect streak, slow motion and the power-up feedback.
public sealed partial class GameCore
{
    const float SlowTimeScale = 0.03f;
    const float FixedStepAtNormalTime = 0.02f;

    public void PerfectHit(Vector3 position)
    {
        SlowMotion();
        gameData.PerfectHitCount += 1;
        audio.PlayPerfect();
        vibration.VibratePerfect();
        gameData.Perfect += 1;
        Boy?.UpdatePerfect();
        gameInput.StopPlayWoosh();
        if (ScoreOn) ScoreUI.UpdatePerfect();
        if (PerfectsOn) PerfectScoringUI.SpawnFloatingPerfect(gameData.Perfect);
        BallHit(position);
    }

    /// <summary>
    /// The streak is dropped first, so the hit scores the plain level number.
    /// </summary>
    public void NotPerfectHit(Vector3 position)
    {
        ResetPerfect();
        BallHit(position);
    }

    /// <summary>
    /// Scores one bat hit and counts it toward the zone's quota (the onboarding course counts hits
    /// alone). Counting may meet the quota: Level then calls ZonePassed back at once, which takes
    /// away the balls still listed (the striking ball has left the list before its report); the
    /// points and the displays after it read nothing ZonePassed changes.
    /// </summary>
    public void BallHit(Vector3 position)
    {
        audio.PlayBitHit();
        vibration.VibrateHit();
        gameData.HitCount += 1;
        if (gameData.isOnBoardingLevel)
        {
            OnBoardingBallHit(position);
            return;
        }
        CurrentLevel?.BallHitted();
        var points = Capped.Product(gameData.Level, gameData.Perfect);
        gameData.Score = Capped.Add(gameData.Score, points);
        if (ScoreOn) ScoreUI.UpdateScore();
        if (LevelBarOn) LevelProgressUI.UpdateProgress();
        if (ScoreOn) PerfectScoringUI.SpawnFloatingScore(points.ToString(CultureInfo.InvariantCulture), position);
    }

    void OnBoardingBallHit(Vector3 position)
    {
        gameData.HittedBallsInOnboarding += 1;
        if (LevelBarOn) OnBoardingBar.UpdateProgress(gameData.HittedBallsInOnboarding / gameData.NeedBallsToPassOnBoarding);
        var points = gameData.Perfect;
        gameData.Score = Capped.Add(gameData.Score, points);
        if (ScoreOn)
        {
            ScoreUI.UpdateScore();
            PerfectScoringUI.SpawnFloatingScore(points.ToString(CultureInfo.InvariantCulture), position);
        }
        if (gameData.HittedBallsInOnboarding < gameData.NeedBallsToPassOnBoarding) return;
        ZonePassed();
        LevelPassed();
    }

    public void MissHit()
    {
        ResetPerfect();
        gameCamera.MissHit();
    }

    public void ResetPerfect()
    {
        var old = gameData.Perfect;
        gameData.Perfect = 1;
        if (old != 1) Boy?.UpdatePerfect();
        if (ScoreOn) ScoreUI.UpdatePerfect();
    }

    /// <summary>The end of a level or a run: a better score becomes the best; the streak ends.</summary>
    public void ProcessScore()
    {
        // Training points are practice: they show while training but never make a best score.
        if (!gameData.isOnBoardingLevel && gameData.BestScore < gameData.Score)
        {
            gameData.BestScore = gameData.Score;
            gameUI.NewRecord();
        }
        gameData.Perfect = 1;
    }

    /// <summary>A bomb sank a ship: every hit it still owed counts, at double points.</summary>
    public void BombHitShip(int shipHits)
    {
        vibration.VibrateHit();
        audio.PlayBombExplosion();
        CurrentLevel?.BombExploaded(shipHits - 1);
        var points = Capped.Product(shipHits, gameData.Level, gameData.Perfect, 2);
        gameData.Score = Capped.Add(gameData.Score, points);
        if (ScoreOn)
        {
            ScoreUI.UpdateScore();
            var at = Boy?.Transform.Position ?? Vector3.Zero;
            PerfectScoringUI.SpawnFloatingScore(points.ToString(CultureInfo.InvariantCulture) + "!", at);
        }
        if (LevelBarOn) LevelProgressUI.UpdateProgress();
    }

    public void TargetsOnPosition()
    {
        gameData.TargetsReadyToShot = true;
    }

    /// <summary>Drops time to a crawl and (re)starts the recovery; a new perfect during it starts afresh.</summary>
    public void SlowMotion()
    {
        SetTimeScale(SlowTimeScale);
        // The running recovery is stopped first, otherwise two routines would raise the scale
        // together and time would recover too fast.
        StopRoutine(slowMotionBackToNormalCoroutine);
        slowMotionBackToNormalCoroutine = StartRoutine(SlowMotionBackToNormalCoroutine());
    }

    /// <summary>Counted in frames, not seconds: from 0.03 time is back to normal on the 76th step.</summary>
    public IEnumerator SlowMotionBackToNormalCoroutine()
    {
        while (true)
        {
            // Reads the live scale instead of keeping its own, so when GameOver calls NormalTime
            // the routine finds 1 and ends.
            var scale = Scene.Time.TimeScale;
            if (scale >= 1f)
            {
                NormalTime();
                yield break;
            }
            // The step grows with the scale: 0.03 goes to 0.0356, then 0.041312, so time recovers
            // slowly at first and faster later.
            scale += scale / 50f + 0.005f;
            SetTimeScale(scale);
            // Trims the last step's overshoot to exactly 1; the next pass then ends the routine.
            if (scale >= 1f) SetTimeScale(1f);
            yield return null;
        }
    }

    public void NormalTime() => SetTimeScale(1f);

    public void FinalHitCam(Transform ball, Transform target)
    {
        SlowMotion();
        gameCamera.LastHitCam(ball, target);
    }

    public void PowerUpFeeling()
    {
        audio.PlayPowerUp();
        vibration.VibratePerfect();
        gameUI.Flash();
    }

    public void SuperBitPowerUp() => StartPowerUp(PowerUp.SuperBit);

    public void SuperSpinPowerUp() => StartPowerUp(PowerUp.SuperSpin);

    public void SuperClonesPowerUp() => StartPowerUp(PowerUp.Clones);

    public void PowerUpOver()
    {
        gameData.PowerUpName = GameData.PowerUpNameNull;
        audio.PlayPowerUpOver();
        vibration.VibrateHit();
        gameUI.Flash();
    }

    /// <summary>A power taken from a pick-up: felt, started on the boy, and named for the run's report.</summary>
    public void StartPowerUp(PowerUp power)
    {
        PowerUpFeeling();
        if (Boy is { } boy) power.Start(boy);
        gameData.PowerUpName = power.Name;
    }

    /// <summary>The fixed step always follows the time scale: scale x 0.02 s.</summary>
    void SetTimeScale(float scale)
    {
        Scene.Time.TimeScale = scale;
        // At 0.03 the step becomes 0.0006 s, so slowed movement is still stepped finely.
        Scene.Time.FixedDeltaTime = scale == 1f ? FixedStepAtNormalTime : scale * FixedStepAtNormalTime;
    }
}
