using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// The scene's sound: one-shot clips at a point. World sounds stand still with the world (none
/// starts while it is paused, those playing wait); screen sounds such as button taps play in any
/// case. With no device the game runs silent and says so once.
/// </summary>
public sealed class Audio(ILog log)
{
    bool warned;

    public IAudioOutput? Output { get; set; }

    /// <summary>True while the world is paused: world clips are not started and the voices playing wait.</summary>
    public bool WorldPaused { get; private set; }

    /// <summary>A sound of the world (a hit, a cannon, a splash).</summary>
    public void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (WorldPaused) return;
        Start(clip, position, volume);
    }

    /// <summary>A sound of the screen (a button tap): it plays while the world is paused too.</summary>
    public void PlayScreenClip(AudioClip? clip, float volume = 1f) => Start(clip, Vector3.Zero, volume);

    internal void SetWorldPaused(bool paused)
    {
        if (WorldPaused == paused) return;
        WorldPaused = paused;
        if (Output is not { Available: true } output) return;
        if (paused) output.PauseAll();
        else output.ResumeAll();
    }

    void Start(AudioClip? clip, Vector3 position, float volume)
    {
        if (clip == null) return;
        if (Output is not { Available: true } output)
        {
            if (!warned) log.Warn("No audio device: the game runs silent");
            warned = true;
            return;
        }
        output.Play(clip, position, Math.Clamp(volume, 0f, 1f));
    }
}
