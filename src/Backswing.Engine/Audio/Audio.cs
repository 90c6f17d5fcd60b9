using System.Numerics;

namespace Backswing.Engine;

/// <summary>The scene's sound: one-shot clips at a point. With no device the game runs silent and says so once.</summary>
public sealed class Audio(ILog log)
{
    bool warned;

    public IAudioOutput? Output { get; set; }

    public void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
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
