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

    GameData? gameData;
    GameInput? gameInput;
    GameCamera? gameCamera;
    GameUI? gameUI;
    Routine? slowMotionBackToNormalCoroutine;

    /// <summary>Totals over the whole run, kept across scene clears (the run counters are not).</summary>
    public RunStatistics Statistics { get; } = new();

    public override void Awake()
    {
        Scene.Time.TargetFrameRate = TargetFrameRate;
        Scene.Time.VSyncCount = -1;
        gameData = Require<GameData>();
        // The game's scene has all three; a scene assembled for the rules alone (hits, the boy's
        // moves) plays on without the camera, the input or the screens it would have told.
        gameCamera = Optional<GameCamera>();
        gameInput = Optional<GameInput>();
        gameUI = Optional<GameUI>();
    }

    public override void Start()
    {
        Dravik?.StartGameTimer();
        gameData?.UpdateCohort();
        InitScene();
        gameUI?.ShowMainScreen();
        Marrowkit.SetInterstitialAdsDisplayConditions(Scene, 30, 30, 3);
        Marrowkit.ShowBanner(Scene);
    }

    /// <summary>Loads the course for the saved level: the onboarding course on a first launch (and starts it), else a normal one.</summary>
    public void InitScene()
    {
        if (gameData is not { } data) return;
        data.isOnBoardingLevel = data.Level <= 1 && !data.OnBoardingPassed;
        if (data.isOnBoardingLevel && !data.DEBUG_noOnboarding)
        {
            InitOnBoardingScene(data);
            return;
        }
        OnBoardingBar?.DeactivateTab();
        if (LevelBarOn) LevelProgressUI?.ActivateTab();
        CreateLevel(data.Level > data.easyLevelCap ? data.CurrentLevelPrefab : data.CurrentEasyLevelPrefab);
        if (LevelBarOn) LevelProgressUI?.ResetProgress();
        data.BoyCurrentLifes = data.BoyBasicLifes;
        data.boyWasKilled = false;
    }

    void InitOnBoardingScene(GameData data)
    {
        if (LevelBarOn) LevelProgressUI?.DeactivateTab();
        CreateLevel(data.OnBoardingLevel);
        data.BoyCurrentLifes = data.BoyBasicLifes;
        if (LevelBarOn)
        {
            OnBoardingBar?.ActivateTab();
            OnBoardingBar?.UpdateProgress(0);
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
        if (gameData != null && level != null) gameData.CurrentLevel = level;
    }

    /// <summary>Removes the level and everything flying.</summary>
    public void ClearScene()
    {
        if (gameData?.Boy is { } boy && boy.SceneObject.Exists) boy.DestroyClones();
        ClearAnalytics();
        if (gameData != null) gameData.TargetsReadyToShot = false;
        BallSpawner?.StopBallSpawning();
        BallSpawner?.HardRemoveExistingBalls();
        PerfectScoringUI?.ClearScreen();
        gameCamera?.StopMoveAfterBoy();
        if (gameData?.CurrentLevel is { } level) Destroy(level.SceneObject);
        DeleteAllBallsHard();
    }

    /// <summary>Zeroes the run counters, first adding them to the run's totals.</summary>
    public void ClearAnalytics()
    {
        if (gameData is not { } data) return;
        Statistics.Fold(data);
        data.PerfectHitCount = 0;
        data.HitCount = 0;
        data.UserHitCount = 0;
        data.BallsSpawned = 0;
        data.BombsSpawned = 0;
        data.SequenceShotSpawned = 0;
        data.PowerUpSpawned = 0;
        data.PowerUpPicked = 0;
        data.UnlockedCharacterID = 0;
        data.ReasonPlayerDied = GameData.PowerUpNameNull;
        data.PowerUpName = GameData.PowerUpNameNull;
        data.UnlockedCharacterName = GameData.PowerUpNameNull;
    }

    public void DeleteAllBallsHard()
    {
        foreach (var ball in Scene.FindObjectsOfType<Ball>(true)) Destroy(ball.SceneObject);
    }

    public void PlayButton()
    {
        Audio?.PlayTap();
        Vibration?.VibrateTap();
        StartGame();
        gameCamera?.ResetPositionSmooth();
    }

    /// <summary>Begins play on the level in the scene.</summary>
    public void StartGame()
    {
        if (gameData is not { } data) return;
        Dravik?.StartRoundTimeStamp();
        data.boyIsAlive = true;
        // The count stops at the largest a record can hold: one more would save a negative count,
        // which the next launch would refuse, counting again from 0.
        data.Session = Math.Min(data.Session, int.MaxValue - 1) + 1;
        if (LevelBarOn) LevelProgressUI?.ResetProgress();
        gameUI?.ShowInGameUI();
        data.BoyIsPlaying = true;
        gameInput?.ConnectController();
        BallSpawner?.StartBallSpawning();
        gameCamera?.StartMoveAfterBoy();
        // A level's first zone may offer a power-up from the start (the training course teaches the swing alone).
        if (!data.isOnBoardingLevel) PowerUps?.CheckForStartPowerUp();
        if (data.isOnBoardingLevel) Dravik?.FireRoundStartOnBoardingEvent();
        else Dravik?.FireRoundStartEvent(data.Level, data.Session);
    }

    /// <summary>Replaces the level and starts playing at once.</summary>
    public void ResetGame()
    {
        gameCamera?.StopMoveAfterBoy();
        gameCamera?.ResetPositionHard();
        ClearScene();
        InitScene();
        StartGame();
        gameUI?.Flash();
    }

    public void NextLevelButton()
    {
        if (gameData is not { } data) return;
        Audio?.PlayTap();
        Vibration?.VibrateTap();
        if (!data.isOnBoardingLevel)
        {
            data.Level += 1;
            CheckCharacterUnlocked();
        }
        ResetGame();
        FireLevelState("start");
    }

    public void RestartButton()
    {
        if (gameData is not { } data) return;
        Audio?.PlayTap();
        Vibration?.VibrateTap();
        data.Score = 0;
        ResetGame();
        FireLevelState("start");
    }

    /// <summary>The level now starting earns a character when it is passed: say so.</summary>
    public void CheckCharacterUnlocked()
    {
        if (gameData is not { } data) return;
        var index = data.CurrentUnlockedCharacterIndex;
        if (index != 0) Dravik?.FireSingleEvent("character_unlocked", index);
    }

    public void GetUnlockedCharacterButton()
    {
        if (gameData is not { } data) return;
        Dravik?.FireCharacterUnlocked(data.UnlockedCharacterID, data.UnlockedCharacterName, data.Session);
    }

    public void SoundButton()
    {
        if (gameData is not { } data) return;
        data.Sound = !data.Sound;
        gameUI?.UpdateButtons();
        Audio?.PlayTap();
        Vibration?.VibrateTap();
    }

    public void VibrationButton()
    {
        if (gameData is not { } data) return;
        data.Vibration = !data.Vibration;
        gameUI?.UpdateButtons();
        Audio?.PlayTap();
        Vibration?.VibrateTap();
    }

    /// <summary>A comfort choice turned over in the settings panel, saved at once.</summary>
    public void ComfortButton(ComfortSetting setting)
    {
        ComfortSettings.Toggle(Scene, setting);
        gameUI?.UpdateButtons();
        Audio?.PlayTap();
    }

    public void SettingsButton()
    {
        Audio?.PlayTap();
        gameUI?.ToggleSettings();
    }

    public void GDPRButton() => Audio?.PlayTap();

    Dravik? Dravik => gameData?._Dravik;
    AudioManager? Audio => gameData?.AudioManager;
    VibrationManager? Vibration => gameData?.VibrationManager;
    BallSpawner? BallSpawner => gameData?.BallSpawner;
    PowerUpsManager? PowerUps => gameData?.PowerUpsManager;
    Boy? Boy => gameData?.Boy is { } boy && boy.SceneObject.Exists ? boy : null;
    Level? CurrentLevel => gameData?.CurrentLevel;
    LevelProgressUI? LevelProgressUI => gameUI?.LevelProgressUI;
    OnBoardingBar? OnBoardingBar => gameUI?.OnBoardingBar;
    ScoreUI? ScoreUI => gameUI?.ScoreUI;
    PerfectScoringUI? PerfectScoringUI => gameUI?.PerfectScoringUI;
    bool UiOn => gameData is { DEBUG_noUI: false };
    bool LevelBarOn => UiOn && gameData!.DEBUG_showLevelBar;
    bool ScoreOn => UiOn && gameData!.DEBUG_showScore;
    bool PerfectsOn => UiOn && gameData!.DEBUG_showPerfects;

    /// <summary>A progression event about the saved level: "level" + N with its state.</summary>
    void FireLevelState(string state)
    {
        if (gameData is { } data) ProgressAnalytics.LogEvent(Scene, "level" + data.Level, "state", state);
    }
}
