using System.Numerics;

namespace Backswing.Engine;

/// <summary>
/// The game's mix with no sound device behind it: after every frame it mixes the frame's length
/// of sound and hands it to the sink, so a headless run (or a window on a machine with no sound
/// card) still produces exactly what a device would have played.
/// </summary>
public sealed class MixedAudioOutput(ISampleSink sink, int sampleRate = AudioClip.DefaultSampleRate) : IAudioOutput
{
    const int BlockSamples = 1024;

    readonly float[] block = new float[BlockSamples];
    double owed;

    public SoundMixer Mixer { get; } = new(sampleRate);

    public bool Available => true;

    public void Play(AudioClip clip, Vector3 position, float volume, bool world) => Mixer.Start(clip, volume, world);

    public void PlayLoop(AudioClip clip, float volume) => Mixer.StartLoop(clip, volume);

    public void StopLoop(AudioClip clip) => Mixer.StopLoop(clip);

    public void SetVolume(float volume) => Mixer.Volume = volume;

    public void PauseWorld() => Mixer.PauseWorld();

    public void ResumeWorld() => Mixer.ResumeWorld();

    public void EndFrame(float realSeconds)
    {
        if (!(realSeconds > 0) || !float.IsFinite(realSeconds)) return;
        // Whole samples per frame, the fractions carried on, so the mix keeps time with the run.
        owed += realSeconds * Mixer.SampleRate;
        var count = (long)owed;
        owed -= count;
        while (count > 0)
        {
            var n = (int)Math.Min(count, BlockSamples);
            Mixer.Render(block.AsSpan(0, n));
            sink.Write(block.AsSpan(0, n));
            count -= n;
        }
    }
}
