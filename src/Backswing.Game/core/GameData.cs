using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Course;
using Backswing.Game.Feedback;
using Backswing.Game.Player;
using Backswing.Game.Services;

namespace Backswing.Game.Core;

/// <summary>
/// The one holder of what the game knows: the tuning values of every subsystem (set per scene,
/// with the defaults below), the scene's templates and managers, the saved record and the state
/// of the current run. It has no behaviour beyond its properties and the loading and saving of
/// the record, and never starts a timed routine.
/// </summary>
public sealed partial class GameData : Component
{
    // Difficulty
    public int easyLevelCap = 5;
    public int easyLevelCap2Stages = 3;
    public float[] speedModifierOnEasyLevels = [0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 0.1f];
    public float rateCap1 = 2f;
    public int rateCap1Level = 25;
    public float rateCap2 = 2.5f;
    public int rateCap2Level = 50;
    public List<float> rateABMod = [1f, 1.2f, 1.4f, 1.6f, 1.8f, 2f];
    public List<int> rateABLevel = [1, 10, 20, 30, 40, 50];
    public float speedCap = 1.5f;
    public int speedCapLevel = 15;
    public List<float> speedABMod = [1f, 1.1f, 1.2f, 1.3f, 1.4f, 1.5f];
    public List<int> speedABLevel = [1, 10, 20, 30, 40, 50];
    public List<Template> levels = [];
    public List<Template> easyLevels = [];

    // Sequential shots (volleys)
    public int sequentialShotsStartLevel = 15;
    public bool firstSeqeantialShot = true;
    public float sequentialShotChance = 0.05f;
    public int sequentialShotMinAmount = 3;
    public int sequentialShotMaxAmount = 5;
    public float sequentialShotSpawnTimer = 0.1f;

    // Characters
    public int finalLevelPeriod = 5;
    public int[] skinUnlockOnLevel = [0, 1, 3, 6, 10, 15, 20, 25];
    public Template[] inGamePlayers = [];
    public Template[] inGamePlayersRounded = [];
    public Template[] skins = [];
    public Template[] skinsRounded = [];

    // Boy
    public bool boyIsAlive = true;
    public float boyMoveSpeed = 0.1f;
    public float boyCurrentLifes = 3f;
    public float boyBasicLifes = 3f;
    public float boyBasicLifesLvl1 = 5f;
    public float boyDistanceToFall = 3f;
    public float boyDeathFallBackPower = 4f;
    public float boyRotationSpeed = 1f;
    public float boyStaggerTimer = 0.5f;
    public float boyStaggerColorTimer = 0.2f;
    public float boyStaggerColorLerpPercent = 0.5f;
    public Color boyStaggerColor;
    public float boyMoveToNextZoneTimer = 2.5f;
    public float boyMoveToNextZoneTimerNoRunner = 2.5f;

    // Power-ups
    public float powerUpTimer = 10f;
    public float boySuperSpinPowerUpRotationSpeed = 1450f;
    public float boySuperSpinPowerUpMoveSpeed = 11f;
    public float clonesSpawnDistance = 2f;
    public float clonesScale = 0.8f;
    public Template? hurricaneVfx;

    // Coins on bridges
    public int spawnCoinsStraightTillLevel = 1;
    public bool coinSpawnNewPattern = true;
    public int coinSpawnNewPatternSectionsAmount = 4;
    public int coinSpawnNewPatternXPosSectionsAmount = 3;
    public int coinSpawnNewPatternSectionCoinsAmount = 3;
    public int spawnAmountOnPartOfBridgeMin = 7;
    public int spawnAmountOnPartOfBridgeMax = 10;
    public Template? coinPrefab;
    public Template? coinPickParticle;

    // Input, bombs, targets, water
    public float inputMinFingerDistanceToMove = 0.1f;
    public int bombLevelStartSpawn = 5;
    public bool firstBombSpawn = true;
    public float bombSpawnChance = 0.1f;
    public Template? bombPrefab;
    public float downLength = 5f;
    public float sideRotation = 90f;
    public float deathTimer = 1f;
    public float arrivalTimer = 3f;
    public Template? waterSplashes;

    // Balls
    public List<Template> DEBUG_ballPrefabsList = [];
    public Template? ballPrefab;
    public float ballDistanceToNotBeHittedFromBack = 0.5f;
    public float ballSpawnMinWidth = 3f;
    public float ballSpawnMaxWidth = 3f;
    public float ballSpawnMissWidth = 9f;
    public float ballSpawnMissWidthChance = 0.1f;
    public float ballSpawnPushVerticalOffset = 1f;
    public float ballMoveDirectionCorrectionPercent = 0.1f;
    public float ballSpawnTimerMin = 0.3f;
    public float ballSpawnTimerMax = 1f;
    public float ballStartPushForceMin = 5f;
    public float ballStartPushForceMax = 5f;
    public float ballNearBoySpeedMin = 13f;
    public float ballNearBoySpeedMax = 17f;
    public float ballBounceForceMin = 5f;
    public float ballBounceForceMax = 5f;
    public float ballBounceWeakForceMin = 5f;
    public float ballBounceWeakForceMax = 5f;
    public float randomVectorMin = 0.5f;
    public float randomVectorMax = 1f;

    // The lane balls fly in: aim points and cannons stay this far either side of the course's
    // middle, so no ball meets a side border before the boy could meet it. The scene sets it
    // from its borders; the default bounds nothing.
    public float ballLaneHalfWidth = 1000f;

    // A boy who has not steered for a while is a sitting duck: the balls come at his body, just
    // wide of his bat, so standing still loses.
    public float standStillSeconds = 2f;
    public float standStillAimWidth = 0.675f;

    // Onboarding, advertising and cohort
    public Template? onboardingLevel;
    public Template? onboardingBall;
    public float needBallsToPass;
    public float hittedBallsInOnboarding;
    public float rewardedTimer = 30f;
    public string myCohort = "";
    public string myCohortKey = "myCohortKey";
    public bool myCohortChecked;

    // References to the scene
    public Boy? boy;
    public PowerUpsManager? powerUpsManager;
    public BallSpawner? ballSpawner;
    public AudioManager? audioManager;
    public VibrationManager? vibrationManager;
    public Dravik? dravik;

    // Saved record: created with the component and never replaced; loading copies into it.
    public readonly UserData userData = new();
    public const int USER_DATA_VERSION = 3;

    // Run state
    public bool isOnBoardingLevel = true;
    public int perfect = 1;
    public string reasonPlayerDied = PowerUpNameNull;
    public string powerUpName = PowerUpNameNull;
    public bool boyIsPlaying;
    public bool boyWasKilled;
    public bool targetsReadyToShot;
    public bool continueUsed;

    // Debug switches
    public float DEBUG_ballRate = 1f;
    public float DEBUG_ballSpeed = 1f;
    public bool DEBUG_showPlayer = true;
    public bool DEBUG_showScore = true;
    public bool DEBUG_showLevelBar = true;
    public bool DEBUG_showAds = true;
    public bool DEBUG_showPerfects = true;
    public bool DEBUG_coinsOnWideBridge = true;
    public bool DEBUG_freezeCameraRotation;
    public bool DEBUG_freezeBoyIndex;
    public bool DEBUG_freezeBallIndex;
    public bool DEBUG_freezeEnvIndex;
    public bool DEBUG_freezeBallRate;
    public bool DEBUG_freezeBallSpeed;
    public int DB_boyIndex;
    public int DB_ballIndex;
    public int DB_envIndex;
    public bool DEBUG_godMode;
    public bool DEBUG_noUI;
    public bool DEBUG_noOnboarding;
    public bool DEBUG_trackFinger;
    public bool DEBUG_coverBackground;
    public bool DEBUG_thinBridge;
    public bool DEBUG_voxelCharacters;

    /// <summary>When the scene is created: take the services object, then load the saved record.</summary>
    public override void Awake() => Init();

    public void Init()
    {
        dravik = CREATOR.GetDravik(Scene);
        LoadUserData();
    }
}
