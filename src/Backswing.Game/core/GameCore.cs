using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Cameras;
using Backswing.Game.Course;
using Backswing.Game.Feedback;
using Backswing.Game.Player;
using Backswing.Game.Services;
using Backswing.Game.UI;

namespace Backswing.Game.Core;

/// <summary>
/// The game controller: it loads a level course into the scene, starts and stops play, reacts to
/// every hit and to the screen buttons, and tears the level down again for a restart or the next
/// level. The run's state lives in GameData; this part holds start-up and the run's life cycle.
/// </summary>
public sealed partial class GameCore : Component
{
    const int TargetFrameRate = 60;

    GameData gameData = null!;
    GameInput gameInput = null!;
    GameCamera gameCamera = null!;
    GameUI gameUI = null!;
    AudioManager audio = null!;
    VibrationManager vibration = null!;
    BallSpawner ballSpawner = null!;
    PowerUpsManager powerUps = null!;
    Dravik dravik = null!;
    Routine? slowMotionBackToNormalCoroutine;

    /// <summary>Totals over the whole run, kept across scene clears (the run counters are not).</summary>
    public RunStatistics Statistics { get; } = new();

    public override void Awake()
    {
        Scene.Time.TargetFrameRate = TargetFrameRate;
        Scene.Time.VSyncCount = -1;
        gameData = Require<GameData>();
        gameCamera = Require<GameCamera>();
        gameInput = Require<GameInput>();
        gameUI = Require<GameUI>();
        audio = Require<AudioManager>();
        vibration = Require<VibrationManager>();
        ballSpawner = Require<BallSpawner>();
        powerUps = Require<PowerUpsManager>();
        // The services object GameData holds: the scene has one, made by whoever asks first.
        dravik = CREATOR.GetDravik(Scene);
    }

    public override void Start()
    {
        dravik.StartGameTimer();
        gameData.UpdateCohort();
        InitScene();
        gameUI.ShowMainScreen();
        Marrowkit.SetInterstitialAdsDisplayConditions(Scene, 30, 30, 3);
        Marrowkit.ShowBanner(Scene);
    }

    /// <summary>Loads the course for the saved level: the onboarding course on a first launch (and starts it), else a normal one.</summary>
    public void InitScene()
    {
        // With the tester's "no onboarding" the first level is played as a normal one: the training's
        // own rules (balls from its one spawn point, no lives) would leave a normal course with no
        // ball to play and the main screen with no PLAY.
        gameData.isOnBoardingLevel = gameData.Level <= 1 && !gameData.OnBoardingPassed && !gameData.DEBUG_noOnboarding;
        if (gameData.isOnBoardingLevel)
        {
            InitOnBoardingScene();
            return;
        }
        OnBoardingBar.DeactivateTab();
        if (LevelBarOn) LevelProgressUI.ActivateTab();
        CreateLevel(gameData.Level > gameData.easyLevelCap ? gameData.CurrentLevelPrefab : gameData.CurrentEasyLevelPrefab);
        if (LevelBarOn) LevelProgressUI.ResetProgress();
        gameData.BoyCurrentLifes = gameData.BoyBasicLifes;
        gameData.boyWasKilled = false;
    }

    void InitOnBoardingScene()
    {
        if (LevelBarOn) LevelProgressUI.DeactivateTab();
        CreateLevel(gameData.OnBoardingLevel);
        gameData.BoyCurrentLifes = gameData.BoyBasicLifes;
        if (LevelBarOn)
        {
            OnBoardingBar.ActivateTab();
            OnBoardingBar.UpdateProgress(0);
        }
        PlayButton();
    }

    /// <summary>The course's own set-up runs while it is created, so CurrentLevel is set when this returns.</summary>
    void CreateLevel(Template? template)
    {
        if (template == null)
        {
            Scene.Log.Warn("GameCore: the scene has no level course for this level");
            return;
        }
        var copy = Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        var level = copy.GetComponent<Level>();
        if (level == null) Scene.Log.Warn($"GameCore: the course '{template.Name}' has no Level on its root");
        if (level != null) gameData.CurrentLevel = level;
    }

    /// <summary>Removes the level and everything flying.</summary>
    public void ClearScene()
    {
        if (gameData.Boy is { } boy && boy.SceneObject.Exists) boy.DestroyClones();
        ClearAnalytics();
        gameData.TargetsReadyToShot = false;
        ballSpawner.StopBallSpawning();
        ballSpawner.HardRemoveExistingBalls();
        PerfectScoringUI.ClearScreen();
        gameCamera.StopMoveAfterBoy();
        if (gameData.CurrentLevel is { } level) Destroy(level.SceneObject);
        DeleteAllBallsHard();
    }

    /// <summary>Zeroes the run counters, first adding them to the run's totals.</summary>
    public void ClearAnalytics()
    {
        Statistics.Fold(gameData);
        gameData.PerfectHitCount = 0;
        gameData.HitCount = 0;
        gameData.UserHitCount = 0;
        gameData.BallsSpawned = 0;
        gameData.BombsSpawned = 0;
        gameData.SequenceShotSpawned = 0;
        gameData.PowerUpSpawned = 0;
        gameData.PowerUpPicked = 0;
        gameData.UnlockedCharacterID = 0;
        gameData.ReasonPlayerDied = GameData.PowerUpNameNull;
        gameData.PowerUpName = GameData.PowerUpNameNull;
        gameData.UnlockedCharacterName = GameData.PowerUpNameNull;
    }

    public void DeleteAllBallsHard()
    {
        foreach (var ball in Scene.FindObjectsOfType<Ball>(true)) Destroy(ball.SceneObject);
    }

    public void PlayButton()
    {
        audio.PlayTap();
        vibration.VibrateTap();
        StartGame();
        gameCamera.ResetPositionSmooth();
    }

    /// <summary>Begins play on the level in the scene.</summary>
    public void StartGame()
    {
        dravik.StartRoundTimeStamp();
        gameData.boyIsAlive = true;
        // The count stops at the largest a record can hold: one more would save a negative count,
        // which the next launch would refuse, counting again from 0.
        gameData.Session = Math.Min(gameData.Session, int.MaxValue - 1) + 1;
        if (LevelBarOn) LevelProgressUI.ResetProgress();
        gameUI.ShowInGameUI();
        gameData.BoyIsPlaying = true;
        gameInput.ConnectController();
        ballSpawner.StartBallSpawning();
        gameCamera.StartMoveAfterBoy();
        // A level's first zone may offer a power-up from the start (the training course teaches the swing alone).
        if (!gameData.isOnBoardingLevel) powerUps.CheckForStartPowerUp();
        if (gameData.isOnBoardingLevel) dravik.FireRoundStartOnBoardingEvent();
        else dravik.FireRoundStartEvent(gameData.Level, gameData.Session);
    }

    /// <summary>Replaces the level and starts playing at once.</summary>
    public void ResetGame()
    {
        gameCamera.StopMoveAfterBoy();
        gameCamera.ResetPositionHard();
        ClearScene();
        InitScene();
        StartGame();
        gameUI.Flash();
    }

    Boy? Boy => gameData.Boy is { } boy && boy.SceneObject.Exists ? boy : null;
    Level? CurrentLevel => gameData.CurrentLevel;
    LevelProgressUI LevelProgressUI => gameUI.LevelProgressUI;
    OnBoardingBar OnBoardingBar => gameUI.OnBoardingBar;
    ScoreUI ScoreUI => gameUI.ScoreUI;
    PerfectScoringUI PerfectScoringUI => gameUI.PerfectScoringUI;
    bool LevelBarOn => DisplaySwitches.LevelBarOn(gameData);
    bool ScoreOn => DisplaySwitches.ScoreOn(gameData);
    bool PerfectsOn => DisplaySwitches.PerfectsOn(gameData);

    /// <summary>A progression event about the saved level: "level" + N with its state.</summary>
    void FireLevelState(string state)
    {
        ProgressAnalytics.LogEvent(Scene, "level" + gameData.Level, "state", state);
    }
}
