using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// The headless audio output: remembers every clip played, in order, and passes everything on to
/// the next output when there is one (a mix written to a file, or measured by a test).
/// </summary>
public sealed class RecordingAudio : IAudioOutput
{
    readonly List<(AudioClip Clip, Vector3 Position, float Volume, bool Screen)> played = [];
    readonly Dictionary<AudioClip, float> loops = [];

    public bool Available => true;

    /// <summary>The next output's device stopped (a test's device taken away).</summary>
    public bool Lost => Next is { Lost: true };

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

    /// <summary>The loops playing now, each with its volume factor.</summary>
    public IReadOnlyDictionary<AudioClip, float> Loops => loops;

    /// <summary>The player's volume last set.</summary>
    public float Volume { get; private set; } = 1f;

    public void PlayLoop(AudioClip clip, float volume)
    {
        loops[clip] = volume;
        Next?.PlayLoop(clip, volume);
    }

    public void StopLoop(AudioClip clip)
    {
        loops.Remove(clip);
        Next?.StopLoop(clip);
    }

    public void SetVolume(float volume)
    {
        Volume = volume;
        Next?.SetVolume(volume);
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
