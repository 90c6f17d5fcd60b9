using System.Collections;
using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Feedback;

/// <summary>
/// Plays the game's one-shot sound effects at the listener, each at its own volume factor. Every
/// effect reads the saved sound setting at the moment it is asked for; nothing is muted globally.
/// Volume factors above 1 are louder than the clip as made: the mix keeps the headroom for them.
/// Besides the one-shots it keeps three small loops the game leaves optional: a level-passed sting
/// after a short delay, alternating footsteps while the boy walks a bridge and soft wooshes while
/// the finger moves. Each loop also checks the setting before every clip it plays.
/// </summary>
public class AudioManager : Component
{
    public float footstepPause = 0.4f;
    public float levelPassedDelay = 0.4f;
    public float wooshDelay = 0.4f;

    public AudioClip[] bitHits = [];
    public AudioClip[] maleHurts = [];
    public AudioClip[] wooshs = [];
    public AudioClip[] targetAttack = [];
    public AudioClip[] targetHit = [];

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

    public GameData gameData = null!;
    public GameCore? gameCore;
    VibrationManager vibration = null!;
    public Transform? audioListinerTransfrom;

    Routine? footstepCoroutine;
    Routine? wooshCoroutine;

    /// <summary>The footstep loop is running (a walk is under way with sound on).</summary>
    public bool IsPlayingFootsteps => footstepCoroutine is { IsRunning: true };

    /// <summary>The woosh loop is running (the finger is moving with sound on).</summary>
    public bool IsPlayingWoosh => wooshCoroutine is { IsRunning: true };

    public override void Awake()
    {
        gameData = Require<GameData>();
        // The sounds never call the controller, so a scene of the sounds alone does without it.
        gameCore = Optional<GameCore>();
        vibration = Require<VibrationManager>();
        audioListinerTransfrom = FindListener();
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

    public void PlayStageRaise() => PlayIfOn(stageRaise, SoundVolumes.StageRaise);

    public void PlayBridgeFall() => PlayIfOn(bridgeFall, SoundVolumes.BridgeFall);

    public void PlayCoinCollect() => PlayIfOn(coinCollect, SoundVolumes.CoinCollect);

    public void PlayPerfect() => PlayIfOn(perfect, SoundVolumes.Perfect);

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

    public void PlayLevelPassedDelayed()
    {
        if (!SoundOn) return;
        StartRoutine(PlayLevelPassedDelayedCoroutine());
    }

    public void StartPlayFootstep()
    {
        if (!SoundOn) return;
        StopRoutine(footstepCoroutine);
        footstepCoroutine = StartRoutine(FootstepCoroutine());
    }

    public void StopPlayFootstep() => StopRoutine(footstepCoroutine);

    public void StartPlayWoosh()
    {
        if (!SoundOn) return;
        StopRoutine(wooshCoroutine);
        wooshCoroutine = StartRoutine(WooshCoroutine());
    }

    public void StopPlayWoosh() => StopRoutine(wooshCoroutine);

    /// <summary>
    /// The stings come a moment after the pass, once the last ship's crash has had its moment.
    /// The level-passed vibration is the controller's own call, so it is not repeated here.
    /// </summary>
    IEnumerator PlayLevelPassedDelayedCoroutine()
    {
        yield return Wait.Seconds(levelPassedDelay);
        if (SoundOn) PlayLevelPassedStings();
    }

    /// <summary>Left, right, left... every pause, until the walk ends.</summary>
    IEnumerator FootstepCoroutine()
    {
        var left = true;
        while (true)
        {
            yield return Wait.Seconds(MathF.Max(footstepPause, 0.05f));
            if (SoundOn) Play(left ? footstep1 : footstep2, SoundVolumes.Footstep);
            left = !left;
        }
    }

    /// <summary>The first woosh comes with the first move; then one every delay while the finger keeps moving.</summary>
    IEnumerator WooshCoroutine()
    {
        while (true)
        {
            if (SoundOn) Play(wooshs, SoundVolumes.Woosh);
            yield return Wait.Seconds(MathF.Max(wooshDelay, 0.05f));
        }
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
    void Play(AudioClip[] clips, float volume)
    {
        if (clips.Length == 0) return;
        Play(clips[Scene.Random.Range(0, clips.Length)], volume);
    }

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
