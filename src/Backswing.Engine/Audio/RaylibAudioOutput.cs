using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Backswing.Engine;

/// <summary>
/// Plays the game's mix on the machine's sound device. Raylib plays one stream, and the sound
/// device's thread fills it from the game's own mixer (voices, master gain, soft limiter), so what
/// the player hears is exactly what the mixer makes, and what a headless run measures. With no
/// sound device Available is false and the scene's audio stays silent.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>About three seconds of sound kept for the copy to a file, should a frame stall.</summary>
    const int CaptureSamples = 1 << 17;

    /// <summary>How long the sound device may take to close at the end: a live one closes at once.</summary>
    static readonly TimeSpan CloseLimit = TimeSpan.FromSeconds(2);

    // Raylib calls a plain function on its thread; this is how it finds the mixer of the one device.
    static SoundMixer? live;
    static SampleRing? liveCapture;

    // Counted by the device's thread at every request for sound, so the main thread sees it stop asking.
    static long requests;

    readonly ILog log;
    readonly SoundMixer mixer = new();
    readonly float[] drain = new float[4096];
    readonly SoundWatchdog watchdog = new();
    AudioStream stream;
    ISampleSink? captureSink;
    SampleRing? capture;
    bool disposed;

    public RaylibAudioOutput(ILog log)
    {
        this.log = log;
        if (!SoundDeviceProbe.MightHaveOne())
        {
            log.Info("No sound card or sound server found");
            return;
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Info("The sound device did not open");
            return;
        }
        Available = OpenStream();
        log.Info(Available ? "Audio device ready" : "The sound device would not take the game's stream");
        if (!Available) Raylib.CloseAudioDevice();
    }

    public bool Available { get; private set; }

    /// <summary>True once the device stopped asking for sound mid-play (its sound server went away); the game is silent from then on.</summary>
    public bool Lost => watchdog.Lost;

    /// <summary>Copies everything the device is given to the sink too (written from the main thread at each frame's end).</summary>
    public void CaptureTo(ISampleSink sink)
    {
        captureSink = sink;
        capture = new SampleRing(CaptureSamples);
        Volatile.Write(ref liveCapture, capture);
    }

    public void Play(AudioClip clip, Vector3 position, float volume, bool world)
    {
        if (Available && !disposed) mixer.Start(clip, volume, world);
    }

    public void PlayLoop(AudioClip clip, float volume)
    {
        if (Available && !disposed) mixer.StartLoop(clip, volume);
    }

    public void StopLoop(AudioClip clip) => mixer.StopLoop(clip);

    public void SetVolume(float volume) => mixer.Volume = volume;

    public void PauseWorld() => mixer.PauseWorld();

    public void ResumeWorld() => mixer.ResumeWorld();

    public void EndFrame(float realSeconds)
    {
        DrainCapture();
        if (watchdog.Observe(Interlocked.Read(ref requests), realSeconds)) DeviceGone();
    }

    /// <summary>
    /// The device's thread waits for ever on the dead server and the device cannot be closed, so
    /// the one sound device the game has can never be opened again in this run: opened anew, it
    /// would be built over the one still stuck closing. The player hears of it once and plays on.
    /// </summary>
    void DeviceGone()
    {
        Available = false;
        log.Warn("The sound stopped: the sound device has asked for no sound for a second (its sound server went away or restarted). The game plays on silently; start it again to hear it");
    }

    bool OpenStream()
    {
        stream = Raylib.LoadAudioStream((uint)mixer.SampleRate, 32, 1);
        if (!Raylib.IsAudioStreamValid(stream)) return false;
        Volatile.Write(ref live, mixer);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return true;
    }

    /// <summary>The sound device's thread: the next frames of the mix (mono floats). No allocation, no lock of ours.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        Interlocked.Increment(ref requests);
        var output = new Span<float>(buffer, (int)frames);
        if (Volatile.Read(ref live) is not { } m)
        {
            output.Clear();
            return;
        }
        m.Render(output);
        Volatile.Read(ref liveCapture)?.Write(output);
    }

    void DrainCapture()
    {
        if (capture == null || captureSink == null) return;
        int n;
        while ((n = capture.Read(drain)) > 0) captureSink.Write(drain.AsSpan(0, n));
    }

    /// <summary>
    /// Unloading takes the stream out of Raylib's mixing under its lock (no fill runs after it);
    /// closing waits for the device's thread, which waits for ever on a sound server gone away.
    /// </summary>
    void CloseDevice()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (Lost) log.Info("The sound device that stopped is left unclosed: closing it would wait on its sound server for ever");
        else if (Available && !BoundedClose.Within(CloseDevice, CloseLimit))
            log.Warn($"The sound device did not close within {CloseLimit.TotalSeconds:F0} s (its sound server may have gone away); the game ends without closing it");
        Available = false;
        // Should the close still be stuck, the device's thread gets silence from here on.
        Volatile.Write(ref live, null);
        Volatile.Write(ref liveCapture, null);
        DrainCapture();
        if (capture is { Dropped: > 0 } c) log.Warn($"The copy of the sound lost {c.Dropped} samples while the game stalled");
    }
}
