using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// The headless audio output: remembers every clip played, in order, and passes everything on to
/// the next output when there is one (a mix written to a file, or measured by a test).
/// </summary>
public sealed class RecordingAudio : IAudioOutput
{
    readonly List<(AudioClip Clip, Vector3 Position, float Volume, bool Screen)> played = [];

    public bool Available => true;

    /// <summary>Where the sounds go on to, besides the record.</summary>
    public IAudioOutput? Next { get; set; }

    public IReadOnlyList<(AudioClip Clip, Vector3 Position, float Volume, bool Screen)> Played => played;

    /// <summary>True between a pause of the world's voices and the resume that follows.</summary>
    public bool Paused { get; private set; }

    public void Play(AudioClip clip, Vector3 position, float volume, bool world)
    {
        played.Add((clip, position, volume, !world));
        Next?.Play(clip, position, volume, world);
    }

    public void Clear() => played.Clear();

    public void PauseWorld()
    {
        Paused = true;
        Next?.PauseWorld();
    }

    public void ResumeWorld()
    {
        Paused = false;
        Next?.ResumeWorld();
    }

    public void EndFrame(float realSeconds) => Next?.EndFrame(realSeconds);
}
