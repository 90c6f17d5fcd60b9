using System.Numerics;
using Backswing.Engine;

namespace Backswing.Game.Tests.UI;

/// <summary>A sound device that plays until a test stops it, as one whose sound server went away mid-run.</summary>
public sealed class DeviceThatStops : IAudioOutput
{
    public bool Lost { get; set; }

    public bool Available => !Lost;

    public void Play(AudioClip clip, Vector3 position, float volume, bool world) { }

    public void PlayLoop(AudioClip clip, float volume) { }

    public void StopLoop(AudioClip clip) { }

    public void SetVolume(float volume) { }

    public void PauseWorld() { }

    public void ResumeWorld() { }

    public void EndFrame(float realSeconds) { }
}
