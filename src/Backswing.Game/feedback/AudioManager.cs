using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Feedback;

/// <summary>
/// Plays the game's one-shot sound effects at the listener, each at its own volume factor. Every
/// effect reads the saved sound setting at the moment it is asked for; nothing is muted globally.
/// Volume factors above 1 are louder than the clip as made: the mix keeps the headroom for them.
/// Besides the one-shots it keeps three small routines the game leaves optional: a level-passed
/// sting after a short delay, alternating footsteps while the boy walks a bridge and a soft woosh
/// at the start of each swing. Each also checks the setting before every clip it plays.
///
/// Two more sounds reward play: each ship that goes down sinks with a sound of its own, and the
/// perfect chime climbs a step with every perfect in a row. Their variants are drawn from a
/// random source of the sound's own, so they never move the game's draws: a seeded run plays the
/// same with them as without. Under play the sea may murmur (its own switch, off at first), and
/// the player's volume turns the whole mix down.
/// </summary>
public partial class AudioManager : Component
{
    public float footstepPause = 0.4f;
    public float levelPassedDelay = 0.4f;
    public float wooshDelay = 0.4f;

    public AudioClip[] bitHits = [];
    public AudioClip[] maleHurts = [];
    public AudioClip[] wooshs = [];
    public AudioClip[] targetAttack = [];
    public AudioClip[] targetHit = [];
    public AudioClip[] shipSinkings = [];

    /// <summary>The perfect chime of the second, third... perfect in a row; the streak climbs on the last one.</summary>
    public AudioClip[] perfectStreak = [];

    public AudioClip? footstep1;
    public AudioClip? footstep2;
    public AudioClip? tap;
    public AudioClip? bridgeFall;
    public AudioClip? perfect;
    public AudioClip? stageRaise;
    public AudioClip? levelPassed1;
    public AudioClip? levelPassed2;
    public AudioClip? backHit;
    public AudioClip? bombExplosion;
    public AudioClip? unlockingCharacter;
    public AudioClip? skinUnlocked;
    public AudioClip? powerUp;
    public AudioClip? powerUpOver;
    public AudioClip? coinCollect;

    /// <summary>The coin of the second, third... coin of a run; a longer run stays on the last one.</summary>
    public AudioClip[] coinRun = [];

    /// <summary>Coins picked up no further apart than this (seconds, unscaled) make a run that climbs.</summary>
    public float coinRunGap = 0.8f;
    public AudioClip? sea;

    /// <summary>A move that follows a stillness this long (seconds, unscaled) is a new swing, as is a turn the other way.</summary>
    public float swingRest = 0.25f;

    public GameData gameData = null!;
    public GameCore? gameCore;
    VibrationManager vibration = null!;
    public Transform? audioListinerTransfrom;

    Routine? footstepCoroutine;
    Routine? wooshCoroutine;
    GameRandom soundRandom = null!;
    float swingDirection;
    double stillSince = double.NegativeInfinity;
    double lastWooshAt = double.NegativeInfinity;
    double lastCoinAt = double.NegativeInfinity;
    int coinStep;
    bool seaWanted;
    bool seaPlaying;

    public override void Awake()
    {
        gameData = Require<GameData>();
        // The sounds never call the controller, so a scene of the sounds alone does without it.
        gameCore = Optional<GameCore>();
        vibration = Require<VibrationManager>();
        audioListinerTransfrom = FindListener();
        // The sound's own draws, seeded from the game's seed so a seeded run sounds the same every time.
        soundRandom = new GameRandom(unchecked(Scene.Random.Seed ^ 0x50FD));
        SettingsChanged();
    }

    /// <summary>A button tap is a sound of the screen: it plays while the world is paused too.</summary>
    public void PlayTap()
    {
        if (SoundOn) Scene.Audio.PlayScreenClip(tap, SoundVolumes.Tap);
    }

    public void PlayBitHit() => PlayIfOn(bitHits, SoundVolumes.BitHit);

    public void PlayMaleHurt() => PlayIfOn(maleHurts, SoundVolumes.MaleHurt);

    public void PlayTargetAttack() => PlayIfOn(targetAttack, SoundVolumes.TargetAttack);

    public void PlayTargetHit() => PlayIfOn(targetHit, SoundVolumes.TargetHit);

    /// <summary>A ship starts going down.</summary>
    public void PlayShipSinking()
    {
        if (SoundOn && shipSinkings.Length > 0) Play(shipSinkings[soundRandom.Range(0, shipSinkings.Length)], SoundVolumes.ShipSinking);
    }

    public void PlayStageRaise() => PlayIfOn(stageRaise, SoundVolumes.StageRaise);

    public void PlayBridgeFall() => PlayIfOn(bridgeFall, SoundVolumes.BridgeFall);

    /// <summary>A coin picked up: one soon after the last climbs a step, as a run of coins over a bridge is heard to.</summary>
    public void PlayCoinCollect()
    {
        if (!SoundOn) return;
        var now = Scene.Time.UnscaledElapsedAsDouble;
        coinStep = now - lastCoinAt <= coinRunGap ? coinStep + 1 : 0;
        lastCoinAt = now;
        Play(coinStep == 0 || coinRun.Length == 0 ? coinCollect : coinRun[Math.Min(coinStep, coinRun.Length) - 1], SoundVolumes.CoinCollect);
    }

    /// <summary>The chime of the streak's step: the first perfect in a row plays the first, each further one the next up.</summary>
    public void PlayPerfect()
    {
        if (!SoundOn) return;
        var step = gameData.Perfect - 1;
        var clip = step <= 0 || perfectStreak.Length == 0 ? perfect : perfectStreak[Math.Min(step, perfectStreak.Length) - 1];
        Play(clip, SoundVolumes.Perfect);
    }

    public void PlayPowerUp() => PlayIfOn(powerUp, SoundVolumes.PowerUp);

    public void PlayPowerUpOver() => PlayIfOn(powerUpOver, SoundVolumes.PowerUpOver);

    public void PlayBombExplosion() => PlayIfOn(bombExplosion, SoundVolumes.BombExplosion);

    public void PlayUnlockingCharacter() => PlayIfOn(unlockingCharacter, SoundVolumes.UnlockingCharacter);

    public void PlayBackHit() => PlayIfOn(backHit, SoundVolumes.BackHit);

    /// <summary>The reveal chord and the short sting start together and overlap.</summary>
    public void PlaySkinUnlocked()
    {
        if (!SoundOn) return;
        Play(skinUnlocked, SoundVolumes.SkinUnlocked);
        Play(levelPassed1, SoundVolumes.LevelPassed1WithUnlock);
    }

    /// <summary>Both stings, then the level-passed vibration (which also asks for an interstitial).</summary>
    public void PlayLevelPassed()
    {
        if (!SoundOn) return;
        PlayLevelPassedStings();
        vibration.VibrateLevelPassed();
    }

    void PlayLevelPassedStings()
    {
        Play(levelPassed2, SoundVolumes.LevelPassed2);
        Play(levelPassed1, SoundVolumes.LevelPassed1);
    }

    bool SoundOn => gameData.Sound;

    void PlayIfOn(AudioClip? clip, float volume)
    {
        if (SoundOn) Play(clip, volume);
    }

    void PlayIfOn(AudioClip[] clips, float volume)
    {
        if (SoundOn) Play(clips, volume);
    }

    /// <summary>One variant drawn uniformly, with no memory of the last; an empty set plays nothing.</summary>
    void Play(AudioClip[] clips, float volume) => Play(Draw(clips), volume);

    /// <summary>A variant from the game's random source (these draws are part of every seeded run); none from an empty set.</summary>
    AudioClip? Draw(AudioClip[] clips) => clips.Length == 0 ? null : clips[Scene.Random.Range(0, clips.Length)];

    void Play(AudioClip? clip, float volume) => Scene.Audio.PlayClipAtPoint(clip, ListenerPosition, volume);

    Vector3 ListenerPosition
    {
        get
        {
            if (audioListinerTransfrom == null || !audioListinerTransfrom.SceneObject.Exists) audioListinerTransfrom = FindListener();
            return audioListinerTransfrom.Position;
        }
    }

    /// <summary>The listener rides on the scene's camera; a scene without one hears at this object.</summary>
    Transform FindListener() => Camera.Main(Scene)?.Transform ?? Transform;
}
