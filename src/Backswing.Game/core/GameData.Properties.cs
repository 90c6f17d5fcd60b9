using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Course;
using Backswing.Game.Feedback;
using Backswing.Game.Player;
using Backswing.Game.Services;

namespace Backswing.Game.Core;

// The plain views of the fields: each returns (and where it has a setter, stores) one field unchanged.
public sealed partial class GameData
{
    public const string ReasonNatural = "natural";
    public const string ReasonBomb = "bomb";
    public const string ReasonSequenceShot = "seq_shot";
    public const string PowerUpNameBigBat = PowerUp.BigBatName;
    public const string PowerUpNameSuperSpin = PowerUp.SuperSpinName;
    public const string PowerUpNameClons = PowerUp.ClonesName;
    public const string PowerUpNameNull = "null";

    public int EasyLevelCap => easyLevelCap;
    public int EasyLevelCap2Stages => easyLevelCap2Stages;
    public float[] SpeedModifierOnEasyLevels => speedModifierOnEasyLevels;
    public float SequentialShotSpawnTimer => sequentialShotSpawnTimer;

    public Boy? Boy { get => boy; set => boy = value; }
    public bool BoyIsPlaying { get => boyIsPlaying; set => boyIsPlaying = value; }
    public float BoyCurrentLifes { get => boyCurrentLifes; set => boyCurrentLifes = value; }
    public float BoyMoveSpeed => boyMoveSpeed;
    public float BoyDistanceToFall => boyDistanceToFall;
    public float BoyDeathFallBackPower => boyDeathFallBackPower;
    public float BoyRotationSpeed => boyRotationSpeed;
    public float BoyStaggerTimer => boyStaggerTimer;
    public float BoyStaggerColorTimer => boyStaggerColorTimer;
    public float BoyStaggerColorLerpPercent => boyStaggerColorLerpPercent;
    public Color BoyStaggerColor => boyStaggerColor;

    public PowerUpsManager? PowerUpsManager => powerUpsManager ??= FindIfInScene<PowerUpsManager>();
    public float PowerUpTimer => powerUpTimer;
    public float BoySuperSpinPowerUpRotationSpeed => boySuperSpinPowerUpRotationSpeed;
    public float BoySuperSpinPowerUpMoveSpeed => boySuperSpinPowerUpMoveSpeed;
    public Template? HurricaneVfx => hurricaneVfx;
    public float ClonesSpawnDistance => clonesSpawnDistance;
    public float ClonesScale => clonesScale;

    public int SpawnCoinsStraightTillLevel => spawnCoinsStraightTillLevel;
    public int CoinSpawnNewPatternSectionsAmount => coinSpawnNewPatternSectionsAmount;
    public int CoinSpawnNewPatternXPosSectionsAmount => coinSpawnNewPatternXPosSectionsAmount;
    public int CoinSpawnNewPatternSectionCoinsAmount => coinSpawnNewPatternSectionCoinsAmount;
    public Template? CoinPrefab => coinPrefab;
    public Template? CoinPickParticle => coinPickParticle;
    public bool CoinSpawnNewPattern { get => coinSpawnNewPattern; set => coinSpawnNewPattern = value; }

    /// <summary>The drag, as a fraction of the screen's width, that starts a step.</summary>
    public float InpurMinFingerDistanceToMove => inputMinFingerDistanceToMove;

    public Template? BombPrefab => bombPrefab;
    public int BombLevelStartSpawn => bombLevelStartSpawn;
    public float BombSpawnChance => bombSpawnChance;

    public BallSpawner? BallSpawner => ballSpawner ??= FindIfInScene<BallSpawner>();
    public float BallDistanceToNotBeHittedFromBack => ballDistanceToNotBeHittedFromBack;
    public float BallSpawnMissWidth => ballSpawnMissWidth;
    public float BallSpawnMissWidthChance => ballSpawnMissWidthChance;
    public float BallSpawnMaxWidth => ballSpawnMaxWidth;
    public float BallSpawnPushVerticalOffset => ballSpawnPushVerticalOffset;
    public float BallMoveDirectionCorrectionPercent => ballMoveDirectionCorrectionPercent;

    public AudioManager? AudioManager => audioManager ??= FindIfInScene<AudioManager>();
    public VibrationManager? VibrationManager => vibrationManager ??= FindIfInScene<VibrationManager>();
    public Template? WaterSplashes => waterSplashes;

    public bool TargetsReadyToShot { get => targetsReadyToShot; set => targetsReadyToShot = value; }
    public float TargetDownLength => downLength;
    public float TargetSideRotation => sideRotation;
    public float TargetDeathTimer => deathTimer;
    public float ArrivalTimer => arrivalTimer;

    public Dravik? _Dravik => dravik;

    public Template? OnBoardingLevel => onboardingLevel;
    public Template? OnBoardingBall => onboardingBall;
    public float NeedBallsToPassOnBoarding => needBallsToPass;
    public float HittedBallsInOnboarding { get => hittedBallsInOnboarding; set => hittedBallsInOnboarding = value; }

    /// <summary>The level course now in the scene; the level sets it itself.</summary>
    public Level? CurrentLevel { get; set; }

    public int Score { get; set; }
    public int PerfectHitCount { get; set; }
    public int HitCount { get; set; }
    public int UserHitCount { get; set; }
    public int BallsSpawned { get; set; }
    public int BombsSpawned { get; set; }
    public int SequenceShotSpawned { get; set; }
    public int PowerUpSpawned { get; set; }
    public int PowerUpPicked { get; set; }
    public string UnlockedCharacterName { get; set; } = PowerUpNameNull;
    public int UnlockedCharacterID { get; set; }

    public int Perfect { get => perfect; set => perfect = value; }
    public bool ContinueUsed { get => continueUsed; set => continueUsed = value; }
    public string ReasonPlayerDied { get => reasonPlayerDied; set => reasonPlayerDied = value; }
    public string PowerUpName { get => powerUpName; set => powerUpName = value; }

    /// <summary>The ball look in use. While the ball index is frozen the debug choice wins over the given one.</summary>
    public Template? BallPrefab
    {
        get => ballPrefab;
        set
        {
            if (!DEBUG_freezeBallIndex)
            {
                ballPrefab = value;
                DEBUG_ballIndex = value == null ? -1 : DEBUG_ballPrefabsList.IndexOf(value);
                return;
            }
            ballPrefab = DEBUG_ballPrefabsList.Count > 0 ? DEBUG_ballPrefabsList[DB_ballIndex] : value;
        }
    }

    public int DEBUG_boyIndex { get => DB_boyIndex; set => DB_boyIndex = Wrap(value, inGamePlayers.Length); }
    public int DEBUG_ballIndex { get => DB_ballIndex; set => DB_ballIndex = Wrap(value, DEBUG_ballPrefabsList.Count); }
    public int DEBUG_envIndex { get => DB_envIndex; set => DB_envIndex = Wrap(value, levels.Count); }

    /// <summary>
    /// Brings an index into [0, count): the count is taken off a value at or above it, or added to
    /// a negative one, until it fits. An empty list has no valid index; it gives 0.
    /// </summary>
    public static int Wrap(int value, int count)
    {
        if (count <= 0) return 0;
        var r = value % count;
        return r < 0 ? r + count : r;
    }

    /// <summary>
    /// The managers are put into the scene after GameData, so its views of them search when first
    /// asked for; a scene built for one part of the game may have none. The game's components do
    /// not go through these views: each declares the managers it uses when it wakes.
    /// </summary>
    T? FindIfInScene<T>() where T : class => SceneObject?.Scene?.FindObjectOfType<T>();
}
