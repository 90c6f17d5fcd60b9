using System.Numerics;

namespace Backswing.Engine;

/// <summary>Plays one-shot clips: a sound device, or a recorder in the headless host.</summary>
public interface IAudioOutput
{
    /// <summary>False when there is no sound device; playing is then silent.</summary>
    bool Available { get; }

    void Play(AudioClip clip, Vector3 position, float volume);
}
