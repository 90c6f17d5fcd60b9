using System.Numerics;
using Raylib_cs;

namespace Backswing.Engine;

/// <summary>
/// Plays clips on the machine's sound device through Raylib. Each clip becomes a Raylib sound
/// the first time it plays and is kept; overlapping plays of one clip get extra voices (aliases
/// that share the samples), up to a few, after which the voice that started longest ago is
/// restarted. With no sound device Available is false and the scene's audio stays silent.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>Voices one clip may sound with at once.</summary>
    public const int VoicesPerClip = 4;

    readonly Dictionary<AudioClip, ClipVoices?> loaded = new(ReferenceEqualityComparer.Instance);
    readonly ILog log;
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
        Available = Raylib.IsAudioDeviceReady();
        log.Info(Available ? "Audio device ready" : "The sound device did not open");
    }

    public bool Available { get; private set; }

    /// <summary>Clips turned into sounds so far.</summary>
    public int LoadedClips => loaded.Count;

    public void Play(AudioClip clip, Vector3 position, float volume)
    {
        if (!Available || disposed || clip.Samples.Length == 0) return;
        if (!loaded.TryGetValue(clip, out var voices))
        {
            voices = Load(clip);
            loaded[clip] = voices;
        }
        if (voices == null) return;
        var voice = voices.Next();
        Raylib.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(voice);
    }

    public void PauseAll()
    {
        if (!Available || disposed) return;
        foreach (var voices in loaded.Values) voices?.Pause();
    }

    public void ResumeAll()
    {
        if (!Available || disposed) return;
        foreach (var voices in loaded.Values) voices?.Resume();
    }

    ClipVoices? Load(AudioClip clip)
    {
        var sound = LoadSound(clip);
        if (Raylib.IsSoundValid(sound)) return new ClipVoices(sound);
        log.Warn($"Could not load the sound '{clip.Name}'; it stays silent");
        return null;
    }

    static unsafe Sound LoadSound(AudioClip clip)
    {
        var pcm = Pcm16.FromSamples(clip.Samples);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // Raylib copies the samples into its own buffer, so the array can go once this returns.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var voices in loaded.Values) voices?.Unload();
        loaded.Clear();
        if (Available) Raylib.CloseAudioDevice();
        Available = false;
    }

    /// <summary>One clip's sound and its aliases.</summary>
    sealed class ClipVoices(Sound sound)
    {
        readonly List<Sound> voices = [sound];
        int oldest;

        public Sound Next()
        {
            foreach (var v in voices)
                if (!Raylib.IsSoundPlaying(v)) return v;
            if (voices.Count < VoicesPerClip)
            {
                var alias = Raylib.LoadSoundAlias(voices[0]);
                voices.Add(alias);
                return alias;
            }
            var reused = voices[oldest];
            oldest = (oldest + 1) % voices.Count;
            Raylib.StopSound(reused);
            return reused;
        }

        // Raylib's pause keeps a voice's place; a voice that is not playing is left as it is.
        public void Pause()
        {
            foreach (var v in voices)
                if (Raylib.IsSoundPlaying(v)) Raylib.PauseSound(v);
        }

        public void Resume()
        {
            foreach (var v in voices) Raylib.ResumeSound(v);
        }

        public void Unload()
        {
            for (var i = voices.Count - 1; i >= 1; i--) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
    }
}
