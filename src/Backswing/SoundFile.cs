using Backswing.Engine;

namespace Backswing;

/// <summary>
/// The WAV file of --sound-out: opened before the run, so a path that cannot be written stops the
/// program at once with one line instead of after a long run, and finished after it.
/// </summary>
internal sealed class SoundFile : IDisposable
{
    readonly string path;
    bool finished;

    SoundFile(string path, WavWriter writer)
    {
        this.path = path;
        Writer = writer;
    }

    public WavWriter Writer { get; }

    /// <summary>The file asked for, or null when none was.</summary>
    public static SoundFile? Open(string? path)
    {
        if (path == null) return null;
        try
        {
            return new SoundFile(path, WavWriter.Create(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new RunFailedException($"cannot write the sound to {path}: {e.Message}", e);
        }
    }

    /// <summary>The sound device, copying to the file when one is asked for; with no device the file alone gets the mix.</summary>
    public static IAudioOutput Output(RaylibAudioOutput audio, SoundFile? sound, ILog log)
    {
        if (sound == null) return audio;
        if (audio.Available)
        {
            audio.CaptureTo(sound.Writer);
            return audio;
        }
        log.Info("No sound device: the game's sound goes to the file only");
        return new MixedAudioOutput(sound.Writer);
    }

    /// <summary>Closes the file under its name; null, or the one line that says why there is no sound file.</summary>
    public string? Finish()
    {
        if (finished) return null;
        finished = true;
        try
        {
            Writer.Dispose();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot write the sound to {Quote.Clip(path)}: {e.Message}";
        }
    }

    /// <summary>A run that ended early still leaves what it mixed so far; errors then are not reported twice.</summary>
    public void Dispose() => Finish();
}
