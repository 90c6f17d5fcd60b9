using System.Collections;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.Feedback;

// The sounds that run for a while: the sea under play, the delayed level-passed stings, the
// footsteps of a walk and the woosh of a swing; each checks the sound setting before every clip.
public partial class AudioManager
{
    /// <summary>The footstep loop is running (a walk is under way with sound on).</summary>
    public bool IsPlayingFootsteps => footstepCoroutine is { IsRunning: true };

    /// <summary>The woosh loop is running (the finger is moving with sound on).</summary>
    public bool IsPlayingWoosh => wooshCoroutine is { IsRunning: true };

    /// <summary>The sea follows the sound switch and its own.</summary>
    public override void Update() => UpdateSea();

    void UpdateSea()
    {
        var want = seaWanted && SoundOn && sea != null;
        if (want == seaPlaying) return;
        seaPlaying = want;
        if (want) Scene.Audio.PlayLoop(sea, SoundVolumes.Sea);
        else Scene.Audio.StopLoop(sea);
    }

    /// <summary>
    /// Reads the player's volume and the sea's switch again, and starts or stops the sea at once
    /// (at waking, and after the settings card changed a setting, even with the world paused).
    /// </summary>
    public void SettingsChanged()
    {
        Scene.Audio.Volume = MasterVolume.Gain(MasterVolume.Step(Scene));
        seaWanted = ComfortSettings.IsOn(Scene, ComfortSetting.Sea);
        UpdateSea();
    }

    /// <summary>The sea is playing under the game now.</summary>
    public bool IsPlayingSea => seaPlaying;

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

    public void StartPlayWoosh() => StartPlayWoosh(0f);

    /// <summary>
    /// The finger (or a key) starts moving the boy, to the right (direction above 0) or the left.
    /// Only a new swing wooshes: a move after a stillness of swingRest, or a turn the other way;
    /// the stops and starts of one drag (a few frames apart) are the same swing.
    /// </summary>
    public void StartPlayWoosh(float direction)
    {
        if (!SoundOn) return;
        var now = Scene.Time.UnscaledElapsedAsDouble;
        var newSwing = (MathF.Sign(direction) != MathF.Sign(swingDirection) || now - stillSince >= swingRest) && now - lastWooshAt >= swingRest;
        swingDirection = direction;
        StopRoutine(wooshCoroutine);
        wooshCoroutine = StartRoutine(WooshCoroutine(newSwing));
    }

    /// <summary>
    /// The boy turns the other way while the finger keeps moving: the bat swings anew and
    /// wooshes (not when it turned back within swingRest, a wobble of the finger). The variant
    /// comes from the sound's own draws, so the game's are the same whether the boy turns or not.
    /// </summary>
    public void TurnSwing(float direction)
    {
        if (!SoundOn || MathF.Sign(direction) == MathF.Sign(swingDirection)) return;
        swingDirection = direction;
        if (Scene.Time.UnscaledElapsedAsDouble - lastWooshAt < swingRest || wooshs.Length == 0) return;
        PlayWoosh(wooshs[soundRandom.Range(0, wooshs.Length)]);
    }

    public void StopPlayWoosh()
    {
        if (wooshCoroutine is { IsRunning: true }) stillSince = Scene.Time.UnscaledElapsedAsDouble;
        StopRoutine(wooshCoroutine);
    }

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

    /// <summary>
    /// The woosh of a new swing comes with its first move; the swing goes on silent. A variant is
    /// still drawn from the game's random source every delay while the finger moves, heard or
    /// not: the draws after it (the balls, the ships) then do not hang on how a swing sounds, and
    /// replays recorded by earlier builds of the game play on the same.
    /// </summary>
    IEnumerator WooshCoroutine(bool newSwing)
    {
        var first = true;
        while (true)
        {
            if (SoundOn)
            {
                var clip = Draw(wooshs);
                if (first && newSwing) PlayWoosh(clip);
            }
            first = false;
            yield return Wait.Seconds(MathF.Max(wooshDelay, 0.05f));
        }
    }

    void PlayWoosh(AudioClip? clip)
    {
        lastWooshAt = Scene.Time.UnscaledElapsedAsDouble;
        Play(clip, SoundVolumes.Woosh);
    }
}
