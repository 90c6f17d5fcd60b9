using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// The scene's sound: one-shot clips at a point. World sounds stand still with the world (none
/// starts while it is paused, those playing wait); screen sounds such as button taps play in any
/// case. A clip starts at most once per frame: two starts of one clip in a frame would sound in
/// phase, as one sound twice as loud. With no device the game runs silent and says so once.
/// </summary>
public sealed class Audio(ILog log)
{
    /// <summary>The loudest volume factor passed on; the game's loudest is 2.</summary>
    public const float MaxVolume = 4f;

    readonly List<AudioClip> startedThisFrame = [];
    bool warned;
    float volume = 1f;
    IAudioOutput? output;

    /// <summary>Where the sound goes; a new output takes the player's volume at once.</summary>
    public IAudioOutput? Output
    {
        get => output;
        set
        {
            output = value;
            if (value is { Available: true }) value.SetVolume(volume);
        }
    }

    /// <summary>The player's volume over all the game's sound, 0 to 1 (a nonsense value reads as full).</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            if (Output is { Available: true } o) o.SetVolume(volume);
        }
    }

    /// <summary>True once the sound device stopped mid-run: the game plays on silently, and the sound setting says so.</summary>
    public bool DeviceLost => Output is { Lost: true };

    /// <summary>True while the world is paused: world clips are not started and the voices playing wait.</summary>
    public bool WorldPaused { get; private set; }

    /// <summary>A sound of the world (a hit, a cannon, a splash).</summary>
    public void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (WorldPaused) return;
        Start(clip, position, volume, world: true);
    }

    /// <summary>A sound of the screen (a button tap): it plays while the world is paused too.</summary>
    public void PlayScreenClip(AudioClip? clip, float volume = 1f) => Start(clip, Vector3.Zero, volume, world: false);

    /// <summary>
    /// A world sound that plays over and over until StopLoop (the sea). It waits with the world
    /// like the others; asked again while it plays, it only takes the new volume.
    /// </summary>
    public void PlayLoop(AudioClip? clip, float volume = 1f)
    {
        if (clip == null || Output is not { Available: true } o) return;
        o.PlayLoop(clip, float.IsFinite(volume) ? Math.Clamp(volume, 0f, MaxVolume) : 0f);
    }

    public void StopLoop(AudioClip? clip)
    {
        if (clip != null && Output is { Available: true } o) o.StopLoop(clip);
    }

    internal void SetWorldPaused(bool paused)
    {
        if (WorldPaused == paused) return;
        WorldPaused = paused;
        if (Output is not { Available: true } output) return;
        if (paused) output.PauseWorld();
        else output.ResumeWorld();
    }

    /// <summary>The frame is over: clips may start again, and an output with no device of its own mixes the frame's sound.</summary>
    internal void EndFrame(float realSeconds)
    {
        startedThisFrame.Clear();
        if (Output is { Available: true } output) output.EndFrame(realSeconds);
    }

    void Start(AudioClip? clip, Vector3 position, float volume, bool world)
    {
        if (clip == null) return;
        if (Output is not { Available: true } output)
        {
            // A device lost mid-run has said so already, in its own words.
            if (!warned && !DeviceLost) log.Warn("No audio device: the game runs silent");
            warned = true;
            return;
        }
        if (startedThisFrame.Contains(clip)) return;
        startedThisFrame.Add(clip);
        output.Play(clip, position, float.IsFinite(volume) ? Math.Clamp(volume, 0f, MaxVolume) : 0f, world);
    }
}
