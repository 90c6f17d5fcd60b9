using System.Numerics;

namespace Backswing.Engine;

/// <summary>The headless audio output: remembers every clip played, in order.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    readonly List<(AudioClip Clip, Vector3 Position, float Volume)> played = [];

    public bool Available => true;

    public IReadOnlyList<(AudioClip Clip, Vector3 Position, float Volume)> Played => played;

    public void Play(AudioClip clip, Vector3 position, float volume) => played.Add((clip, position, volume));

    public void Clear() => played.Clear();

    /// <summary>True between a pause of every voice and the resume that follows.</summary>
    public bool Paused { get; private set; }

    public void PauseAll() => Paused = true;

    public void ResumeAll() => Paused = false;
}
