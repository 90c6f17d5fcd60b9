using System.Numerics;

namespace Backswing.Engine;

/// <summary>Where the scene's sounds go: the sound device, a mix written to a file, or a recorder in the headless host.</summary>
public interface IAudioOutput
{
    /// <summary>False when there is no sound device; playing is then silent.</summary>
    bool Available { get; }

    /// <summary>True once a device that played stopped for good mid-run (its sound server went away): the game is silent, and the player is told.</summary>
    bool Lost => false;

    /// <summary>
    /// Starts a clip at a volume factor (1 is the clip as made; factors above 1 are louder still,
    /// the output keeps the headroom for them). A world sound waits while the world is paused; a
    /// screen sound (world false) plays on.
    /// </summary>
    void Play(AudioClip clip, Vector3 position, float volume, bool world);

    /// <summary>Starts a world clip playing over and over (or lets a running loop of it play on at the new volume).</summary>
    void PlayLoop(AudioClip clip, float volume);

    /// <summary>The clip's loop fades out and ends.</summary>
    void StopLoop(AudioClip clip);

    /// <summary>The player's volume (0 to 1) over everything, applied after the mix is limited.</summary>
    void SetVolume(float volume);

    /// <summary>Holds the world's voices where they are (the world was paused).</summary>
    void PauseWorld();

    /// <summary>Lets the world's held voices go on from where they stood.</summary>
    void ResumeWorld();

    /// <summary>Main thread, after every frame, with the real time it took: an output that is not driven by a device mixes that much sound now.</summary>
    void EndFrame(float realSeconds);
}
