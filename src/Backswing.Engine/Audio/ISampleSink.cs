namespace Backswing.Engine;

/// <summary>Takes the finished mix, mono, in [-1, 1] (a WAV file, or a buffer in a test).</summary>
public interface ISampleSink
{
    void Write(ReadOnlySpan<float> samples);
}
