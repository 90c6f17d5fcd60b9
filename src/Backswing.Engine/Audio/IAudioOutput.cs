using System.Numerics;

namespace Backswing.Engine;

/// <summary>Plays one-shot clips: a sound device, or a recorder in the headless host.</summary>
public interface IAudioOutput
{
    /// <summary>False when there is no sound device; playing is then silent.</summary>
    bool Available { get; }

    void Play(AudioClip clip, Vector3 position, float volume);

    /// <summary>Holds every voice that is playing where it is (the world was paused).</summary>
    void PauseAll();

    /// <summary>Lets the held voices go on from where they stood.</summary>
    void ResumeAll();
}
